using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;
using Ravelin.Game.content;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>Shown under the board once the answers are laid out: the way back to the menu.</summary>
    public PopupScreen answersPanel { get; set; } = null!;

    public bool isShowingAnswers { get; private set; }

    /// <summary>
    /// The game-over screen's "Show answers": the round ends lost, as going home from there would
    /// end it, and pays nothing; the groups still open slide into the free rows, solved, with their
    /// names, one after another. A round whose answers are out is not kept to come back to.
    /// </summary>
    public void ShowAnswers()
    {
        if (round is not { IsGameOver: true } || isShowingAnswers) return;
        isShowingAnswers = true;
        Sounds?.PlaySound("GENERIC_BUTTON_CLICK");
        PushService.instance?.SetInAppTrigger("round_completion_trigger", "false");
        levelSaveLoadManager.OnLevelComplete();
        // Given up with its groups half found, as going home would leave it.
        if (!isDailyChallenge && packRound == null) PushService.instance?.SetTag("round_abandoned", true);
        // Over and not won: the statistics count it lost, or the win rate would leave it out.
        FinishedRound finished = packRound is { } pack
            ? new FinishedRound(false, pack.roundIndex, pack.level, numberOfGuesses, numberOfGuessesLastLine)
            : new FinishedRound(isDailyChallenge, levelIndex, currLevel!, numberOfGuesses, numberOfGuessesLastLine);
        Runtime.Registry.Find<StatisticsManager>()?.OnRoundFinished(finished, RoundOutcome.Lost, 0);
        gameoverScreen.Hide();
        StartSequence(LayOutAnswers());
    }

    private IEnumerator LayOutAnswers()
    {
        gridCoverAnimator.gameObject.SetActive(false);
        ClearOneAway();
        ResetSelectedWords(true);
        foreach (Word w in tiles.Keys) ClearHints(w);
        yield return new WaitForSeconds(0.4f);
        while (remainingWordGroups.Count > 0)
        {
            string group = remainingWordGroups[0];
            int row = correctWordGroupCount;
            IReadOnlyList<Word> members = round!.CompleteGroup(group, moveIntoNextRow: true);
            MoveTilesToTheirPlaces();
            Sounds?.PlaySound("WORD_GROUP_WOOSH_" + row);
            yield return new WaitForSeconds(0.25f);
            foreach (Word w in members) tiles[w].SetCorrectState();
            ShowWordGroupTab(row, group);
            yield return new WaitForSeconds(0.6f);
        }
        answersPanel.Show();
    }

    /// <summary>The answers panel's button: the round is over, so nothing of it is kept.</summary>
    public void LeaveAnswers()
    {
        Sounds?.PlaySound("GENERIC_BUTTON_CLICK");
        GameManager.instance?.LoadMainMenu();
    }
}
