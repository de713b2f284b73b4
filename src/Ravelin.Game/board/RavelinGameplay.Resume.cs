using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>The store of the unfinished round.</summary>
    public LevelSaveLoad levelSaveLoadManager { get; set; } = null!;

    private IRoundWalkthrough? Walkthrough => Runtime.Registry.Find<IRoundWalkthrough>();

    /// <summary>Takes the round to the store and puts back what it kept of it; true when a stored round came back.</summary>
    private bool TryResume(Word[] pool)
    {
        Func<long, bool> isSavedToday = isDailyChallenge
            ? t => Runtime.Registry.Find<DailyChallengeManager>()?.IsTodaysChallenge(t) == true
            : _ => true;
        levelSaveLoadManager.Begin(new RoundResumeMatch(isDailyChallenge, pool, [.. currLevel!.wordGroups.Select(g => g.name)], isSavedToday));
        if (levelSaveLoadManager.Load() is { } resumed) Restore(resumed);
        return levelSaveLoadManager.CanLoadData();
    }

    /// <summary>
    /// Puts a stored round back on the board as it was left: places, hint marks with their tiles
    /// selected, the solved groups in their rows with their tabs, the guess counts and the lives.
    /// The store has checked the record whole, so nothing here can half apply it.
    /// </summary>
    private void Restore(ResumedRound resumed)
    {
        LevelSaveData saved = resumed.record;
        bool hasHint = saved.tileSaveData.Any(t => t.isHint1 || t.isHint2 || t.isHint3);
        round!.Restore([.. saved.tileSaveData.Select(t => t.word)], saved.numberOfGuesses, saved.numberOfGuessesLastLine, hasHint);
        MoveTilesToTheirPlaces(instantly: true);
        foreach (TileSaveData t in saved.tileSaveData)
        {
            if (t.isHint1) SetIsHint1(t.word);
            if (t.isHint2) SetIsHint2(t.word);
            if (t.isHint3) SetIsHint3(t.word);
            if (!t.isHint1 && !t.isHint2 && !t.isHint3) continue;
            tiles[t.word].SetSelectState();
            SetAllHintInteractable(false);
        }
        foreach (string group in resumed.solvedGroups) InstantlyCompleteWordGroup(group);
        // Last, so that the hinted tiles could still join the selection of a round saved with no lives.
        round.SetLives(saved.remainingLives);
        lives.SetRemainingLives(saved.remainingLives);
        if (round.IsGameOver) ShowGameOverScreen();
    }

    /// <summary>The round as it stands, for the store: words in place order with their hint marks, the unsolved groups, lives and guesses.</summary>
    public LevelSaveData GetSaveData()
    {
        RoundModel r = round!;
        return new LevelSaveData
        {
            // The marks of a guess already judged are on their way out, as are the tiles' looks.
            tileSaveData = [.. r.Places.Select(w => Snapshot(w, r.IsHintInEffect ? r.HintsOf(w) : HintMarks.None))],
            remainingWordGroups = [.. r.RemainingGroups],
            remainingLives = r.Lives,
            levelIndex = LevelManager.instance?.currentLevelIndex ?? 0,
            dateSaved = Runtime.Platform.Now.ToFileTime(),
            numberOfGuesses = r.Guesses,
            numberOfGuessesLastLine = r.GuessesLastRow,
        };
    }

    private static TileSaveData Snapshot(Word w, HintMarks marks) => new()
    {
        word = w,
        isHint1 = marks.HasFlag(HintMarks.Hint1),
        isHint2 = marks.HasFlag(HintMarks.Hint2),
        isHint3 = marks.HasFlag(HintMarks.Hint3),
    };

    /// <summary>
    /// The player leaves for the main menu. A daily round's clock stops first, whatever else
    /// happens: a round under the walkthrough is not kept, and its clock must not run on in the menu.
    /// </summary>
    public void OnHomeButtonClicked()
    {
        if (isDailyChallenge) Runtime.Registry.Find<DailyChallengeManager>()?.HasLeftGame();
        if (Walkthrough?.IsOnboarding() == true) return;
        KeepUnfinishedRound();
    }

    /// <summary>The game quits with the round on screen: it is kept as on going home.</summary>
    protected override void OnApplicationQuit()
    {
        if (Walkthrough?.IsOnboarding() == true) return;
        KeepUnfinishedRound();
    }

    /// <summary>An in-app message sends the player from this round to the daily challenge: the round is kept, walkthrough or not.</summary>
    public void OnMovingToDailyChallenge() => KeepUnfinishedRound();

    /// <summary>
    /// Writes the round unless it is over: completed, skipped, or won and on its way to the rewards.
    /// A standard round left with a group solved tells the push service it was abandoned.
    /// </summary>
    private void KeepUnfinishedRound()
    {
        if (round == null || round.IsWon || !levelSaveLoadManager.Save(GetSaveData())) return;
        if (!isDailyChallenge && round.RemainingGroups.Count <= TOTAL_WORD_GROUPS - 1) PushService.instance?.SetTag("round_abandoned", true);
    }

    /// <summary>The round is over (completed or skipped): its stored state goes, and a standard round is no longer abandoned.</summary>
    private void EndUnfinishedRound()
    {
        if (levelSaveLoadManager.isLevelComplete) return;
        levelSaveLoadManager.OnLevelComplete();
        if (!isDailyChallenge) PushService.instance?.SetTag("round_abandoned", false);
    }
}
