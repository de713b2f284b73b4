using System.Collections;
using Ravelin.Engine.Timing;
using Ravelin.Game.assists;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>The skip confirmation's content: its price and its offer.</summary>
    public SkipPopup skipPopup { get; set; } = null!;

    /// <summary>The skip confirmation itself, closed once a skip goes through.</summary>
    public PopupScreen skipPopupScreen { get; set; } = null!;

    /// <summary>
    /// Whether the board takes a skip now: the round accepts one (not twice, not once it is won or
    /// lost, not over a whole guess), it is no pack round (a pack is there to be solved and pays
    /// nothing) and no guess's outcome or hint is being played out, which the automatic play would run into.
    /// </summary>
    public bool AcceptsSkipNow() => round is { AcceptsSkip: true } && packRound == null && !IsPlayingOut() && !isShowHintAfterDelayExecuting;

    /// <summary>The skip confirmation's button: a free skip while any are left, otherwise one for coins.</summary>
    public void OnSkipUseButtonClicked()
    {
        if (!AcceptsSkipNow()) return;
        SkipsManager? skips = SkipsManager.instance;
        if (skips != null && skips.GetSkips() > 0)
        {
            AnalyticsService.instance?.LogEvent(Gameplay.ID_FREE_SKIP_USED, GetLevelParameters(currLevel!));
            skips.RemoveSkip();
        }
        else
        {
            if (!coins.TryUseCoins(skipPopup.GetCost(), VirtualCurrency.ITEM_BUY_SKIP, GetRoundEventString())) return;
            AnalyticsService.instance?.LogEvent(Gameplay.ID_PAID_SKIP_USED, GetLevelParameters(currLevel!));
        }
        skipPopupScreen.Hide();
        SkipRound();
    }

    /// <summary>Grants the won round's rewards at once, then lets the board play the rest of the round by itself.</summary>
    private void SkipRound()
    {
        EndUnfinishedRound();
        // The round's result is kept, so the end of the round shows what the skip granted (a level gained
        // included) and grants nothing again.
        roundResult = FinishRound(RoundOutcome.Skipped);
        // A partly built guess or a hint's tiles would join the automatic picks and make a wrong guess.
        foreach (Tile t in selectedTiles)
        {
            t.ClearHint();
            t.SetDeselectState();
        }
        round!.Skip();
        if (hintText.IsActive()) hintText.Hide();
        statusText.SetMaxTilesToSelect(MAX_TILES_TO_SELECT);
        SetAllHintInteractable(false);
        InhibitTiles(true);
        skipButton.interactable = false;
        StartSequence(AutoCompleteAllRemainingWordGroups());
    }

    /// <summary>Solves all but the last unsolved group tile by tile; the third solved group's own flow completes the last.</summary>
    private IEnumerator AutoCompleteAllRemainingWordGroups()
    {
        int total = remainingWordGroups.Count - 1;
        for (int i = 0; i < total; i++)
        {
            string first = remainingWordGroups[0];
            Runtime.Log.Info("remaingWordGroups: " + first + " (length: " + remainingWordGroups.Count + ")");
            yield return StartSequence(AutoCompleteWordGroup(first, 0.2f, shouldAnimate: true, showWordGroup: false));
            yield return new WaitForSeconds(0.5f);
        }
        yield return null;
    }
}
