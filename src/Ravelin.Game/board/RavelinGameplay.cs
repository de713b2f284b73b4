/*
 * Holds the board's scene references, its word-to-tile maps and the flags that tell what is being
 * played out, and exposes the round's progress to other code. Start checks the references;
 * LoadLevel then builds the tiles and, from the same words, the RoundModel. Progress is not stored
 * here: the properties read it from the round each time, and give empty, zero or false while there
 * is none. Tiles are found through their Word, so the maps must cover every word of the round.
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
public sealed partial class RavelinGameplay : Component, IRoundBoard
{
    /// <summary>
    /// These four repeat the model's values by reference, so the board and the rules cannot drift
    /// apart.
    /// </summary>
    public const int TOTAL_WORD_GROUPS = RoundModel.TOTAL_WORD_GROUPS;
    public const int WORD_GROUP_LENGTH = RoundModel.WORD_GROUP_LENGTH;
    /// <summary>
    /// Rows count from 0, so 2 is the third row, the one being filled once two groups are solved.
    /// Row 3 is left to complete itself.
    /// </summary>
    public const int LAST_INTERACTABLE_ROW_INDEX = RoundModel.LAST_INTERACTABLE_ROW_INDEX;
    public const int MAX_TILES_TO_SELECT = RoundModel.MAX_TILES_TO_SELECT;
    public const int SMALL_HINT_TILES_TO_SELECT = 3;
    public const int MEDIUM_HINT_TILES_TO_SELECT = 2;
    public const int BIG_HINT_TILES_TO_SELECT = 1;

    // The scene references the board cannot play without are checked as it starts (see Start); the
    // previous-challenge button is optional.

    /// <summary>Builds one tile (or dummy tile) under a parent; set by the scene builder.</summary>
    public Func<GameObject, Tile> tileTemplate { get; set; } = null!;
    public GameObject tileHolder { get; set; } = null!;
    /// <summary>
    /// Lays out the dummy tiles. ConstructWordGrid forces its layout and then copies each dummy's
    /// local position to the visible tile under tileHolder, which therefore needs no layout of its
    /// own.
    /// </summary>
    public GridLayout dummyTileHolder { get; set; } = null!;
    public StatusText statusText { get; set; } = null!;
    public Lives lives { get; set; } = null!;
    public HintText hintText { get; set; } = null!;
    public LevelText currentLevelText { get; set; } = null!;
    public WordGroupTab[] wordGroupTabs { get; set; } = [];
    public LevelCompleteScreen levelCompleteScreen { get; set; } = null!;
    public PopupScreen gameoverScreen { get; set; } = null!;
    public PopupScreen hintsPopup { get; set; } = null!;
    public CoinManager coins { get; set; } = null!;
    public TweenPulse outOfLivesButtonsHolder { get; set; } = new();
    public Animator[] sparkleAnimators { get; set; } = [];
    public Animator gridCoverAnimator { get; set; } = null!;
    public GameObject normalLevelBackground { get; set; } = null!;
    public GameObject dailyChallengeBackground { get; set; } = null!;
    public Button skipButton { get; set; } = null!;
    public GameObject? previousDCButton { get; set; }

    /// <summary>The shuffle's random source; the executable seeds it from --seed.</summary>
    public IRandomSource randomSource { get; set; } = new SeededRandom();

    /// <summary>
    /// The one list behind selectedTiles. Each read empties and refills it, so a caller that keeps
    /// the result sees it change, and reading the property again inside a loop over it breaks that
    /// loop.
    /// </summary>
    private readonly List<Tile> selectedView = new();

    /// <summary>
    /// Keyed by text and group together: the same text in two groups makes two tiles, while a
    /// repeat within one group is refused by ConstructWordGrid.
    /// </summary>
    public Dictionary<Word, Tile> tiles { get; } = new();
    public Dictionary<Word, Tile> dummyTiles { get; } = new();

    /// <summary>The round's rules and state; the board shows it. Null until a level is loaded.</summary>
    public RoundModel? round { get; private set; }

    /// <summary>The selected tiles in selection order (a view of the round's selection, reused between reads).</summary>
    public IReadOnlyList<Tile> selectedTiles
    {
        get
        {
            selectedView.Clear();
            // The lookup cannot miss for a round made by LoadLevel, because its tiles are built
            // from the same pool before the round is.
            if (round != null)
                foreach (Word w in round.Selection) selectedView.Add(tiles[w]);
            return selectedView;
        }
    }

    /// <summary>
    /// This is the model's live list, not a copy: it shrinks as groups are solved. Automatic
    /// completion therefore takes element 0 anew on each pass instead of looping over it.
    /// </summary>
    public IReadOnlyList<string> remainingWordGroups => round?.RemainingGroups ?? [];
    /// <summary>
    /// Counts in the model directly and so leaves the shared list behind selectedTiles untouched.
    /// </summary>
    public int selectedCount => round?.Selection.Count ?? 0;
    /// <summary>
    /// Groups completed automatically count too, so this can reach 4 although the round is won at
    /// 3.
    /// </summary>
    public int correctWordGroupCount => round?.SolvedCount ?? 0;
    public bool isDailyChallenge { get; private set; }
    /// <summary>
    /// Zero-based: index 7 is shown as "ROUND 8".
    /// </summary>
    public int levelIndex { get; private set; }
    public Level? currLevel { get; private set; }
    /// <summary>
    /// The four flags below can be read anywhere but set only by the board itself, unlike
    /// isSelectingHintTile, which other classes may set.
    /// </summary>
    public bool isOnCorrectWordsExecuting { get; private set; }
    public bool isOnIncorrectWordsExecuting { get; private set; }
    public bool isSwitchToLivesExecuting { get; private set; }
    public bool isAutoCompleteExecuting { get; private set; }
    public bool isSelectingHintTile { get; set; }
    public bool isSkipping => round?.IsSkipping ?? false;
    public int numberOfGuesses => round?.Guesses ?? 0;
    public int numberOfGuessesLastLine => round?.GuessesLastRow ?? 0;

    protected override void Start()
    {
        // A failed check ends Start here, before a missing object is used below. A new reference
        // the board depends on belongs in this list; nameof keeps each reported name in step with
        // its property.
        if (!RequireReferences(
            (nameof(tileTemplate), tileTemplate), (nameof(tileHolder), tileHolder), (nameof(dummyTileHolder), dummyTileHolder),
            (nameof(statusText), statusText), (nameof(lives), lives), (nameof(hintText), hintText), (nameof(currentLevelText), currentLevelText),
            (nameof(levelCompleteScreen), levelCompleteScreen), (nameof(gameoverScreen), gameoverScreen), (nameof(coins), coins),
            (nameof(gridCoverAnimator), gridCoverAnimator), (nameof(normalLevelBackground), normalLevelBackground),
            (nameof(dailyChallengeBackground), dailyChallengeBackground), (nameof(hintsPopup), hintsPopup), (nameof(skipButton), skipButton),
            (nameof(selectTileScreen), selectTileScreen), (nameof(selectTileHolder), selectTileHolder), (nameof(smallHintPopup), smallHintPopup),
            (nameof(mediumHintPopup), mediumHintPopup), (nameof(bigHintPopup), bigHintPopup), (nameof(veryBigHintPopup), veryBigHintPopup),
            (nameof(smallHintButton), smallHintButton), (nameof(mediumHintButton), mediumHintButton), (nameof(bigHintButton), bigHintButton),
            (nameof(veryBigHintButton), veryBigHintButton), (nameof(buyLifeButton), buyLifeButton), (nameof(skipPopup), skipPopup),
            (nameof(skipPopupScreen), skipPopupScreen), (nameof(magnifyButton), magnifyButton), (nameof(magnifyIcon), magnifyIcon),
            (nameof(magnifyOnSprite), magnifyOnSprite), (nameof(magnifyOffSprite), magnifyOffSprite), (nameof(magnifyAnimator), magnifyAnimator),
            (nameof(magnifyPopup), magnifyPopup), (nameof(magnifyScrollViewObj), magnifyScrollViewObj), (nameof(magnifyContentHolder), magnifyContentHolder),
            (nameof(tileHolderHolder), tileHolderHolder), (nameof(wordGroupTabHolder), wordGroupTabHolder), (nameof(upperTextHolder), upperTextHolder),
            (nameof(homeButton), homeButton), (nameof(levelSaveLoadManager), levelSaveLoadManager), (nameof(packCompleteScreen), packCompleteScreen),
            (nameof(answersPanel), answersPanel))) return;
        magnifyScrollViewObj.SetActive(false);
    }

    /// <summary>
    /// Both maps are handed out as read-only views of the live dictionaries, so callers see later
    /// changes.
    /// </summary>
    public IReadOnlyDictionary<Word, Tile> GetTiles() => tiles;
    public IReadOnlyDictionary<Word, Tile> GetDummyTiles() => dummyTiles;
    public IReadOnlyList<string> GetRemainingWordGroups() => remainingWordGroups;
    public bool IsDailyChallenge() => isDailyChallenge;
    public int GetRoundNumber() => levelIndex + 1;
    public int GetNumberOfGuesses() => numberOfGuesses;
    public int GetNumberOfGuessesLastLine() => numberOfGuessesLastLine;
    /// <summary>
    /// The model sets both counters in one call, so each setter passes the other's current value
    /// back. With 5 guesses and 2 on the last row, setting 7 here calls SetGuesses(7, 2). Negative
    /// values become 0, and without a round nothing happens.
    /// </summary>
    public void SetNumberOfGuesses(int value) => round?.SetGuesses(value, numberOfGuessesLastLine);
    public void SetNumberOfGuessesLastLine(int value) => round?.SetGuesses(numberOfGuesses, value);
}
