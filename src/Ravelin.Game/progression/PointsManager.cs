/*
 * Holds the running point total and keeps the saved record in step with it: AddPoints changes the
 * total, saves it, then asks for a score report.
 */
using Ravelin.Game.persistence;
using Ravelin.Game.services;

namespace Ravelin.Game.progression;

/// <summary>The player's total points, saved on every change and reported to the leaderboard.</summary>
public sealed class PointsManager() : Saveable<PointsSaveData>(SaveDataJsonContext.Default.PointsSaveData)
{
    public static PointsManager? instance { get; private set; }

    /// <summary>Points of a new player; scene data.</summary>
    public int initialPoints { get; set; }

    public int currentPoints { get; private set; }

    protected override void Awake()
    {
        // Set first, so code run by the base Awake can already reach this manager.
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override PointsSaveData GetCurrentData() => new() { points = currentPoints };

    public override PointsSaveData GetDefaultData() => new() { points = initialPoints };

    public override void UseData(PointsSaveData data) => currentPoints = data.points;

    public void AddPoints(int points)
    {
        // The report below is passed no total, so the new one must be in place first.
        currentPoints += points;
        SaveData(GetCurrentData());
        SocialServicesManager.instance?.ReportLatestScore();
    }

    public int GetPoints() => currentPoints;
}
