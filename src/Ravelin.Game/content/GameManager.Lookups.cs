namespace Ravelin.Game.content;

public sealed partial class GameManager
{
    public int GetTotalNumberOfLevels() => levels?.levels.Count ?? 0;

    public Level GetLevel(int index) => levels!.levels[index];

    /// <summary>-1 while the daily-challenge file is still loading or gave no table.</summary>
    public int GetDailyChallengesLength() => dailyChallenges?.levels.Count ?? -1;

    public bool IsDailyChallengeAvailable(int currentDayIndex) =>
        dailyChallenges != null && currentDayIndex >= 0 && currentDayIndex < dailyChallenges.levels.Count;

    public Level GetDailyChallenge(int index) => dailyChallenges!.levels[index];

    /// <summary>The first topic with this name, in file order; the file's first topic when none matches.</summary>
    public Topic GetTopic(string topicName)
    {
        IReadOnlyList<Topic> all = topics!.topics;
        foreach (Topic t in all)
            if (string.Equals(t.topicName, topicName, StringComparison.Ordinal)) return t;
        return all[0];
    }
}
