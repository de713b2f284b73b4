using System.Collections;
using Ravelin.Engine.Timing;
using Ravelin.Game.content;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>What the won round earned: granted when the third group is found, or by whatever finished the round for the player.</summary>
    public RoundResult? roundResult { get; set; }

    private SequenceHandle? roundEnd;

    /// <summary>Whether the won round's closing show (the last group, the tabs' drum roll) is still on before the level-complete screen.</summary>
    public bool isRoundEnding => roundEnd is { isRunning: true };

    /// <summary>Jumps the closing show to its end, and the level-complete screen it opens to the end of its count-up.</summary>
    public void HurryRoundEnd()
    {
        if (roundEnd != null) Runtime.Sequences.Hurry(roundEnd);
    }

    /// <summary>The third group was found: rewards, the last group completes itself, the tabs drum, then the level-complete screen.</summary>
    private IEnumerator RoundComplete()
    {
        RoundOutcome outcome = numberOfGuessesLastLine - 1 >= RoundModel.MAX_LIVES ? RoundOutcome.Lost : RoundOutcome.Won;
        if (packRound is { } pack) FinishPackRound(pack, outcome);
        else
        {
            EndUnfinishedRound();
            roundResult ??= FinishRound(outcome);
        }
        yield return new WaitForSeconds(1.25f);
        if (remainingWordGroups.Count > 0) StartSequence(AutoCompleteWordGroup(remainingWordGroups[0], 0.2f, shouldAnimate: true, showWordGroup: true));
        yield return new WaitForSeconds(4f);
        for (int i = 0; i < wordGroupTabs.Length; i++)
        {
            Sounds?.PlaySound("06 tom-toms__05_mezzo-forte_struck-singly_row" + (i + 1));
            wordGroupTabs[i].Pulse();
            yield return new WaitForSeconds(0.5f);
        }
        yield return new WaitForSeconds(1.25f);
        if (packRound is { } solved) ShowPackRoundComplete(solved);
        else levelCompleteScreen.Show(roundResult!);
        if (!isSkipping) SetAllHintInteractable(true);
        isOnCorrectWordsExecuting = false;
    }

    /// <summary>
    /// Grants the round's rewards and counts it in the statistics, once a round. A round solved after
    /// its last-row mistakes used up every life was lost and rescued, not won.
    /// </summary>
    private RoundResult FinishRound(RoundOutcome outcome)
    {
        var finished = new FinishedRound(isDailyChallenge, levelIndex, currLevel!, numberOfGuesses, numberOfGuessesLastLine);
        RoundResult result = RoundRewards.Grant(Runtime.Registry, finished);
        Runtime.Registry.Find<StatisticsManager>()?.OnRoundFinished(finished, outcome, result.dailyStreak);
        return result;
    }

    /// <summary>The home button: keeps the unfinished round and goes back to the menu.</summary>
    public void ReturnToMainMenu()
    {
        Sounds?.PlaySound("GENERIC_BUTTON_CLICK");
        PushService.instance?.SetInAppTrigger("round_completion_trigger", "false");
        OnHomeButtonClicked();
        GameManager.instance?.LoadMainMenu();
    }
}
