using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

/// <summary>
/// The previous day's solution: after a rewarded advertisement, a second board that cannot be
/// played shows the previous daily challenge with each group on its own row under its tab.
/// </summary>
public sealed partial class RavelinGameplay
{
    public GameObject? tileHolderPreviousDC { get; set; }
    public GridLayout? dummyTileHolderPreviousDC { get; set; }
    public PopupScreen? previousDailyChallengePopupActual { get; set; }

    /// <summary>The offer: watch an advertisement to see the previous day's answers.</summary>
    public PopupScreen? previousDailyChallengeOfferPopup { get; set; }
    public WordGroupTab[] wordGroupTabsPreviousDC { get; set; } = [];
    public Dictionary<Word, Tile> tilesPreviousDC { get; } = new();
    public Dictionary<Word, Tile> dummyTilesPreviousDC { get; } = new();
    public List<string> remainingWordGroupsPreviousDC { get; } = new();

    /// <summary>The index of the puzzle the view shows, or -1 when there is none.</summary>
    /// <remarks>
    /// Counted from the puzzle on the board, not from today: a challenge started before midnight
    /// and solved after it would otherwise be shown its own answers. The day before the first of a
    /// repeating schedule is its last puzzle; on the schedule's very first day there is no day before.
    /// </remarks>
    public int GetPreviousDailyChallengeIndex()
    {
        GameManager? game = GameManager.instance;
        if (game == null) return -1;
        int length = isDailyChallenge ? game.GetDailyChallengesLength() : game.GetTotalNumberOfLevels();
        if (length < 2) return -1;
        if (levelIndex > 0) return levelIndex - 1;
        bool hasWrapped = isDailyChallenge && DailyChallengeManager.instance is { } daily && (Runtime.Platform.Now - daily.startDate).TotalDays >= length;
        return hasWrapped ? length - 1 : -1;
    }

    public bool HasPreviousDailyChallenge() => GetPreviousDailyChallengeIndex() >= 0;

    /// <summary>The previous-challenge button: offers the view for an advertisement.</summary>
    public void OnPreviousDailyChallengeButton()
    {
        if (HasPreviousDailyChallenge()) previousDailyChallengeOfferPopup?.Show();
    }

    public void OnPreviousDailyChallengeUseButton()
    {
        previousDailyChallengeOfferPopup?.Hide();
        if (AdManager.instance is not { } ads)
        {
            Runtime.Log.Warning("OnPreviousDailyChallengeUseButton - Reward Ad failed.");
            return;
        }
        ads.TryShowRewardAd(OpenPreviousDailyChallenge, () => Runtime.Log.Warning("OnPreviousDailyChallengeUseButton - Reward Ad failed."));
    }

    private void OpenPreviousDailyChallenge()
    {
        if (currLevel == null || !HasPreviousDailyChallenge()) return;
        AnalyticsService.instance?.LogEvent(Gameplay.ID_PREVIOUS_DAILY_CHALLENGE_VIEWED, GetLevelParameters(currLevel));
        previousDailyChallengePopupActual?.Show();
        ConstructPreviousDailyChallengeGrid();
        for (int g = 0; g < remainingWordGroupsPreviousDC.Count; g++)
        {
            string name = remainingWordGroupsPreviousDC[g];
            int k = 0;
            var texts = new HashSet<string>(StringComparer.Ordinal);
            // At most one tile a text and four a row: a word shared by two groups cannot overfill a row.
            foreach ((Word w, Tile t) in tilesPreviousDC)
            {
                if (k == WORD_GROUP_LENGTH) break;
                if (t.GetTileState() == TileState.answer || w.group != name || !texts.Add(w.word)) continue;
                t.SetCorrectState();
                dummyTilesPreviousDC[w].gameObject.SetSiblingIndex(WORD_GROUP_LENGTH * g + k);
                k++;
            }
            PlacePreviousDailyChallengeTiles();
            if (g < wordGroupTabsPreviousDC.Length)
            {
                wordGroupTabsPreviousDC[g].SetText(name);
                wordGroupTabsPreviousDC[g].Show();
            }
        }
    }

    private void ConstructPreviousDailyChallengeGrid()
    {
        GameManager game = GameManager.instance!;
        int index = GetPreviousDailyChallengeIndex();
        Level level = isDailyChallenge ? game.GetDailyChallenge(index) : game.GetLevel(index);
        remainingWordGroupsPreviousDC.Clear();
        foreach (WordGroup g in level.wordGroups) remainingWordGroupsPreviousDC.Add(g.name);
        Word[] pool = ConstructWordPool(level);
        Shuffle(pool, randomSource);
        foreach (GameObject holder in new[] { dummyTileHolderPreviousDC!.gameObject, tileHolderPreviousDC! })
            foreach (GameObject child in holder.Children.ToArray())
            {
                // Destroyed at the end of the frame: out of the layout now, so the new tiles take places 0 to 15.
                child.SetActive(false);
                child.SetParent(holder.parent ?? holder);
                child.Destroy();
            }
        tilesPreviousDC.Clear();
        dummyTilesPreviousDC.Clear();
        foreach (Word w in pool)
        {
            Tile dummy = tileTemplate!(dummyTileHolderPreviousDC.gameObject);
            dummy.gameObject.name = "Dummy Tile (" + w.word + ")";
            dummy.SetWord(w);
            dummyTilesPreviousDC[w] = dummy;
            Tile tile = tileTemplate(tileHolderPreviousDC!);
            tile.gameObject.name = "Tile (" + w.word + ")";
            tile.SetWord(w);
            tilesPreviousDC[w] = tile;
        }
        float f = GetMinimumFontSize(tilesPreviousDC.Values);
        foreach (Tile t in tilesPreviousDC.Values.Concat(dummyTilesPreviousDC.Values))
        {
            t.DisableFontAutoSizing();
            t.SetFontSize(f);
        }
        PlacePreviousDailyChallengeTiles();
    }

    private void PlacePreviousDailyChallengeTiles()
    {
        dummyTileHolderPreviousDC!.ForceRebuild();
        foreach ((Word w, Tile t) in tilesPreviousDC) t.SetLocalPosition(dummyTilesPreviousDC[w].GetLocalPosition());
    }
}
