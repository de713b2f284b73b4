using System.Text.Json.Serialization;

namespace Ravelin.Game.persistence;

/// <summary>
/// Source-generated readers and writers of the round-resume record (no reflection at run time).
/// Each folder registers its own managers' records in a context of its own.
/// </summary>
[JsonSerializable(typeof(LevelSaveData))]
public sealed partial class SaveDataJsonContext : JsonSerializerContext
{
}
