/*
 * Holds the state and scene references that the board's setup, selection and round-end code share.
 * The widgets are assigned from outside, and most may stay null, in which case their step is
 * skipped; the tile template and the two holders are needed before LoadLevel. Progress lives in a
 * few fields that must move together: the selection list with its count, and the unsolved groups
 * with the solved count. Most setters are private so that only the board moves them.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Widgets;
using Ravelin.Game.assists;
using Ravelin.Game.content;
using Ravelin.Game.progression;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

/// <summary>
/// The round board: owns the sixteen tiles, the player's selection and the round's progress. Setup
/// is here; play is in the partial files beside it.
/// </summary>
public sealed partial class RavelinGameplay : Component
{
    public const int TOTAL_WORD_GROUPS = 4;
    public const int WORD_GROUP_LENGTH = 4;
    /// <summary>
    /// Compared with correctWordGroupCount, which doubles as the index of the row being played. The
    /// player fills rows 0 to 2, and a wrong guess on row 2 costs a life; row 3 is filled by the
    /// round's end.
    /// </summary>
    public const int LAST_INTERACTABLE_ROW_INDEX = 2;
    public const int MAX_TILES_TO_SELECT = 4;
    public const int SMALL_HINT_TILES_TO_SELECT = 3;
    public const int MEDIUM_HINT_TILES_TO_SELECT = 2;
    public const int BIG_HINT_TILES_TO_SELECT = 1;

    public static int COIN_REWARD_PER_LEVEL { get; } = 3;
    public static int COIN_REWARD_PER_DAILY_CHALLENGE { get; } = 4;
    public static int COIN_REWARD_MAJOR_RANK_UP { get; } = 5;
    public static int COIN_REWARD_MINOR_RANK_UP { get; } = 3;

    /// <summary>Builds one tile (or dummy tile) under a parent; set by the scene builder.</summary>
    public Func<GameObject, Tile>? tileTemplate { get; set; }
    public GameObject? tileHolder { get; set; }
    public GridLayout? dummyTileHolder { get; set; }
    public StatusText? statusText { get; set; }
    public Lives? lives { get; set; }
    public HintText? hintText { get; set; }
    public LevelText? currentLevelText { get; set; }
    /// <summary>
    /// Indexed by the order in which groups are solved, not by their order in the level.
    /// </summary>
    public WordGroupTab[] wordGroupTabs { get; set; } = [];
    public LevelCompleteScreen? levelCompleteScreen { get; set; }
    public PopupScreen? gameoverScreen { get; set; }
    public PopupScreen? hintsPopup { get; set; }
    public CoinManager? coins { get; set; }
    public TweenPulse outOfLivesButtonsHolder { get; set; } = new();
    public Animator[] sparkleAnimators { get; set; } = [];
    public Animator? gridCoverAnimator { get; set; }
    public GameObject? normalLevelBackground { get; set; }
    public GameObject? dailyChallengeBackground { get; set; }
    public GameObject? skipButton { get; set; }
    public GameObject? previousDCButton { get; set; }
    public Button[] hintButtons { get; set; } = [];

    /// <summary>The shuffle's random source; the executable seeds it from --seed.</summary>
    public IRandomSource randomSource { get; set; } = new SeededRandom();

    /// <summary>
    /// Holds the same keys as dummyTiles, both filled by ConstructWordGrid. Selection checks also
    /// use the keys to ask whether a text belongs to a group, so entries stay after a tile is
    /// solved.
    /// </summary>
    public Dictionary<Word, Tile> tiles { get; } = new();
    public Dictionary<Word, Tile> dummyTiles { get; } = new();
    /// <summary>
    /// In order of picking, which sets the places in the solved row and can settle a tie between
    /// groups. Change it only together with selectedCount, which is kept by hand.
    /// </summary>
    public List<Tile> selectedTiles { get; } = new();
    public List<string> remainingWordGroups { get; } = new();
    public int selectedCount { get; private set; }
    /// <summary>
    /// Runs from 0 to 4: three groups found by the player and one completed at the end. It also
    /// serves as the row, tab and sound index of the next group.
    /// </summary>
    public int correctWordGroupCount { get; private set; }
    public bool isDailyChallenge { get; private set; }
    public int levelIndex { get; private set; }
    public Level? currLevel { get; private set; }
    /// <summary>
    /// Stays true from a correct guess until its handling ends, which after the third group means
    /// until the level-complete screen has been shown.
    /// </summary>
    public bool isOnCorrectWordsExecuting { get; private set; }
    public bool isOnIncorrectWordsExecuting { get; private set; }
    public bool isSwitchToLivesExecuting { get; private set; }
    public bool isAutoCompleteExecuting { get; private set; }
    /// <summary>
    /// Set from outside; in the board's tap handler it silences the select sound.
    /// </summary>
    public bool isSelectingHintTile { get; set; }
    /// <summary>
    /// While set, taps give no feedback, no rewards are booked, and finished guesses do not hand
    /// input back to the player.
    /// </summary>
    public bool isSkipping { get; set; }
    public int numberOfGuesses { get; private set; }
    public int numberOfGuessesLastLine { get; private set; }

    /// <summary>
    /// These getters return the live collections, not copies, so a caller sees later changes.
    /// </summary>
    public IReadOnlyDictionary<Word, Tile> GetTiles() => tiles;
    public IReadOnlyDictionary<Word, Tile> GetDummyTiles() => dummyTiles;
    public IReadOnlyList<string> GetRemainingWordGroups() => remainingWordGroups;
    public bool IsDailyChallenge() => isDailyChallenge;
    public int GetRoundNumber() => levelIndex + 1;
    public int GetNumberOfGuesses() => numberOfGuesses;
    public int GetNumberOfGuessesLastLine() => numberOfGuessesLastLine;
    /// <summary>
    /// LoadLevel sets both guess counters to zero, so values to be kept must be set after it.
    /// </summary>
    public void SetNumberOfGuesses(int value) => numberOfGuesses = value;
    public void SetNumberOfGuessesLastLine(int value) => numberOfGuessesLastLine = value;
}
