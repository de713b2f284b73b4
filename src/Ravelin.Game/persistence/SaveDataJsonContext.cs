using System.Text.Json.Serialization;
using Ravelin.Game.assists;
using Ravelin.Game.daily;
using Ravelin.Game.meta;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Game.persistence;

/// <summary>Source-generated readers and writers of the save records (no reflection at run time).</summary>
[JsonSerializable(typeof(AdManagerSaveData))]
[JsonSerializable(typeof(CoinsSaveData))]
[JsonSerializable(typeof(DailyChallengeSaveData))]
[JsonSerializable(typeof(LevelManagerSaveData))]
[JsonSerializable(typeof(LevelSaveData))]
[JsonSerializable(typeof(MagnifySaveData))]
[JsonSerializable(typeof(OnboardingSaveData))]
[JsonSerializable(typeof(PointsSaveData))]
[JsonSerializable(typeof(ProfileSaveData))]
[JsonSerializable(typeof(SettingsData))]
[JsonSerializable(typeof(SkipsSaveData))]
public sealed partial class SaveDataJsonContext : JsonSerializerContext
{
}
