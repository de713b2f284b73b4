namespace Ravelin.Game.persistence;

/// <summary>An unfinished round, as the round-resume store keeps it.</summary>
public sealed record LevelSaveData
{
    /// <summary>The file of an unfinished standard round; its name is fixed, not scene data.</summary>
    public const string LEVEL_FILE_NAME = "levelresumedata";

    /// <summary>The file of an unfinished daily challenge.</summary>
    public const string DAILY_CHALLENGE_FILE_NAME = "dailychallengeresumedata";

    /// <summary>One entry per board slot in slot order, row by row from the top; sixteen when saved.</summary>
    public TileSaveData[] tileSaveData { get; set; } = [];

    /// <summary>The groups not yet solved, in the board's order.</summary>
    public string[] remainingWordGroups { get; set; } = [];

    public int remainingLives { get; set; }

    /// <summary>The standard-round index when saved; written, not read back.</summary>
    public int levelIndex { get; set; }

    /// <summary>The moment of saving, as a file time of the local clock.</summary>
    public long dateSaved { get; set; }

    public int numberOfGuesses { get; set; }

    /// <summary>Guesses evaluated while two groups were solved.</summary>
    public int numberOfGuessesLastLine { get; set; }
}
