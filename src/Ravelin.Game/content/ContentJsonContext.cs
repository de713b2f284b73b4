using System.Text.Json.Serialization;

namespace Ravelin.Game.content;

/// <summary>Source-generated readers for the content files (no reflection at run time).</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(Levels))]
[JsonSerializable(typeof(Topics))]
public sealed partial class ContentJsonContext : JsonSerializerContext
{
}
