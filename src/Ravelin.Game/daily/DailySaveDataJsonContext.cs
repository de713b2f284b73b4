using System.Text.Json.Serialization;

namespace Ravelin.Game.daily;

/// <summary>Source-generated readers and writers of this folder's save records (no reflection at run time).</summary>
[JsonSerializable(typeof(DailyChallengeSaveData))]
public sealed partial class DailySaveDataJsonContext : JsonSerializerContext
{
}
