using System.Text.Json.Serialization;

namespace Ravelin.Game.services;

/// <summary>Source-generated readers and writers of this folder's save records (no reflection at run time).</summary>
[JsonSerializable(typeof(AdManagerSaveData))]
public sealed partial class ServicesSaveDataJsonContext : JsonSerializerContext
{
}
