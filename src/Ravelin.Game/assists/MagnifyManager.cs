using Ravelin.Engine.Core;
using Ravelin.Game.persistence;

namespace Ravelin.Game.assists;

/// <summary>Remembers across runs that the player has seen the magnify view explained.</summary>
public sealed class MagnifyManager() : Saveable<MagnifySaveData>(AssistsSaveDataJsonContext.Default.MagnifySaveData)
{
    /// <summary>The MagnifyManager of the runtime being stepped (an alias over its registry).</summary>
    public static MagnifyManager? instance => EngineRuntime.Current?.Registry.Find<MagnifyManager>();

    public bool hasBeenOnboarded { get; private set; }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        base.Awake();
    }

    protected override void OnDestroy() => Runtime.Registry.Remove(this);

    public override MagnifySaveData GetCurrentData() => new() { hasBeenOnboarded = hasBeenOnboarded };

    // A fresh file carries the flag as it stands, false on a new installation.
    public override MagnifySaveData GetDefaultData() => new() { hasBeenOnboarded = hasBeenOnboarded };

    public override void UseData(MagnifySaveData data) => hasBeenOnboarded = data.hasBeenOnboarded;

    public bool HasBeenOnboarded() => hasBeenOnboarded;

    public void SetHasBeenOnboarded(bool state)
    {
        hasBeenOnboarded = state;
        SaveData(GetCurrentData());
    }
}
