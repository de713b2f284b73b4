using Ravelin.Game.meta;
using Ravelin.Game.persistence;

namespace Ravelin.SaveLoop;

/// <summary>
/// A store of the profile record that opens the saveable base's operations to its caller, so the
/// save loop and the tests can drive the base directly. A record without a username fails to apply.
/// </summary>
public sealed class ProfileStore() : Saveable<ProfileSaveData>(MetaSaveDataJsonContext.Default.ProfileSaveData)
{
    public ProfileSaveData current { get; set; } = new();

    /// <summary>How many records have been applied, defaults included.</summary>
    public int timesApplied { get; private set; }

    public override ProfileSaveData GetCurrentData() => current;

    public override ProfileSaveData GetDefaultData() => new();

    public override void UseData(ProfileSaveData data)
    {
        ArgumentNullException.ThrowIfNull(data.username);
        current = data;
        timesApplied++;
    }

    public void Save() => SaveData(current);

    public void Load() => LoadData();

    public void Delete() => DeleteFile();
}
