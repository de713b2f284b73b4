using Ravelin.Engine.Core;
using Ravelin.Game.persistence;

namespace Ravelin.Game.assists;

/// <summary>The stock of free skips: a new player's few, spent one per free skip and never refilled.</summary>
public sealed class SkipsManager() : Saveable<SkipsSaveData>(AssistsSaveDataJsonContext.Default.SkipsSaveData)
{
    /// <summary>The SkipsManager of the runtime being stepped (an alias over its registry).</summary>
    public static SkipsManager? instance => EngineRuntime.Current?.Registry.Find<SkipsManager>();

    /// <summary>Free skips of a new player; scene data.</summary>
    public int initialSkips { get; set; } = 3;

    /// <summary>Free skips left, never below 0.</summary>
    public int currentSkips { get; private set; }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        base.Awake();
    }

    protected override void OnDestroy() => Runtime.Registry.Remove(this);

    public override SkipsSaveData GetCurrentData() => new() { skips = currentSkips };

    public override SkipsSaveData GetDefaultData() => new() { skips = initialSkips };

    public override void UseData(SkipsSaveData data) => currentSkips = data.skips;

    public int GetSkips() => currentSkips;

    public void RemoveSkip()
    {
        currentSkips = Math.Max(currentSkips - 1, 0);
        SaveData(GetCurrentData());
    }
}
