using System.Text.Json.Serialization;

namespace Ravelin.Game.assists;

/// <summary>Source-generated readers and writers of this folder's save records (no reflection at run time).</summary>
[JsonSerializable(typeof(CoinsSaveData))]
[JsonSerializable(typeof(MagnifySaveData))]
[JsonSerializable(typeof(SkipsSaveData))]
public sealed partial class AssistsSaveDataJsonContext : JsonSerializerContext
{
}
