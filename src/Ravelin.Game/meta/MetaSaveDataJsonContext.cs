using System.Text.Json.Serialization;

namespace Ravelin.Game.meta;

/// <summary>Source-generated readers and writers of this folder's save records (no reflection at run time).</summary>
[JsonSerializable(typeof(AccessibilitySaveData))]
[JsonSerializable(typeof(OnboardingSaveData))]
[JsonSerializable(typeof(ProfileSaveData))]
[JsonSerializable(typeof(SettingsData))]
public sealed partial class MetaSaveDataJsonContext : JsonSerializerContext
{
}
