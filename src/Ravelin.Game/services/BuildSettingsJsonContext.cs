using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelin.Game.services;

/// <summary>Source-generated reader of the build settings (no reflection at run time).</summary>
// A null where the record has no null is damage, not a value.
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(BuildSettings))]
internal sealed partial class BuildSettingsJsonContext : JsonSerializerContext
{
}
