using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelin.Game.services;

/// <summary>Source-generated reader of the local services' settings.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(LocalServiceSettings))]
[JsonSerializable(typeof(InAppMessageCatalogue))]
internal sealed partial class LocalServiceSettingsJsonContext : JsonSerializerContext
{
}
