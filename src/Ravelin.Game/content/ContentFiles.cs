namespace Ravelin.Game.content;

/// <summary>Resource paths of the three content files of a regional set.</summary>
public sealed record ContentFiles(string TopicsPath, string LevelsPath, string DailyChallengesPath)
{
    public const string TOPICS_PREFIX = "Topics/";
    public const string LEVELS_PREFIX = "Levels/";

    public static ContentFiles ForRegion(string? isoCode)
    {
        string suffix = ContentRegion.SuffixFor(isoCode);
        return new ContentFiles(TOPICS_PREFIX + "topics" + suffix, LEVELS_PREFIX + "levels" + suffix, LEVELS_PREFIX + "daily_challenges" + suffix);
    }
}
