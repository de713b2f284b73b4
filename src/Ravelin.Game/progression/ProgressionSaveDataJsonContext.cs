using System.Text.Json.Serialization;

namespace Ravelin.Game.progression;

/// <summary>Source-generated readers and writers of this folder's save records (no reflection at run time).</summary>
[JsonSerializable(typeof(LevelManagerSaveData))]
[JsonSerializable(typeof(PointsSaveData))]
[JsonSerializable(typeof(StatisticsSaveData))]
[JsonSerializable(typeof(PacksSaveData))]
public sealed partial class ProgressionSaveDataJsonContext : JsonSerializerContext
{
}
