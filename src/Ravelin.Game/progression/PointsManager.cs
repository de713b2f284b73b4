/*
 * Holds the running point total, which changes in two places: UseData takes it from a record, and
 * AddPoints adds to it, saves it and then asks for a score report. The object is registered under
 * its own type and two interfaces, so lookups by any of them reach the same total.
 */
using Ravelin.Engine.Core;
using Ravelin.Game.assists;
using Ravelin.Game.persistence;
using Ravelin.Game.services;

namespace Ravelin.Game.progression;

/// <summary>The player's total points, saved on every change and reported to the leaderboard.</summary>
public sealed class PointsManager() : Saveable<PointsSaveData>(ProgressionSaveDataJsonContext.Default.PointsSaveData), IPointBalance, ITotalPoints
{
    /// <summary>The PointsManager of the runtime being stepped (an alias over its registry).</summary>
    public static PointsManager? instance => EngineRuntime.Current?.Registry.Find<PointsManager>();

    /// <summary>Points of a new player; scene data.</summary>
    public int initialPoints { get; set; }

    public int currentPoints { get; private set; }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<IPointBalance>(this);
        Runtime.Registry.Add<ITotalPoints>(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<IPointBalance>(this);
        Runtime.Registry.Remove<ITotalPoints>(this);
    }

    public override PointsSaveData GetCurrentData() => new() { points = currentPoints };

    public override PointsSaveData GetDefaultData() => new() { points = initialPoints };

    /// <summary>
    /// Zero is a valid total; a negative one is rejected.
    /// </summary>
    protected override bool IsInRange(PointsSaveData data) => data.points >= 0;

    public override void UseData(PointsSaveData data) => currentPoints = data.points;

    public void AddPoints(int points)
    {
        // Saturates instead of wrapping, since an overflow to a negative total would be saved and
        // then fail IsInRange.
        currentPoints = Saturating.Add(currentPoints, points);
        SaveData(GetCurrentData());
        // The call passes no total, so it comes after currentPoints is updated.
        SocialServicesManager.instance?.ReportLatestScore();
    }

    public int GetPoints() => currentPoints;
}
