using System.Collections;
using Ravelin.Engine.Timing;
using Ravelin.Game.assists;
using Ravelin.Game.content;
using Ravelin.Game.meta;
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    public const int POINTS_REWARD_PER_ROUND = 4;
    public const int POINTS_REWARD_PER_DAILY_CHALLENGE = 10;

    /// <summary>The third group was found: rewards, the last group completes itself, the tabs drum, then the level-complete screen.</summary>
    private IEnumerator RoundComplete()
    {
        LevelManager? levelManager = LevelManager.instance;
        int previousRounds = levelManager?.completedLevelsCount ?? 0;
        int coinReward = isDailyChallenge ? COIN_REWARD_PER_DAILY_CHALLENGE : COIN_REWARD_PER_LEVEL;
        int previousPointsBeforeBonus = PointsManager.instance?.currentPoints ?? 0;
        if (!isSkipping)
        {
            levelManager?.OnLevelComplete(isDailyChallenge);
        }
        int currentRound = levelManager?.completedLevelsCount ?? 0;
        RankManager? ranks = RankManager.instance;
        if (!isSkipping) ranks?.OnRoundComplete(currentRound);
        int pointsReward = isDailyChallenge ? POINTS_REWARD_PER_DAILY_CHALLENGE : POINTS_REWARD_PER_ROUND;
        if (!isSkipping) PointsManager.instance?.AddPoints(pointsReward);
        int levelUpCoinReward = 0;
        if (ranks != null && ranks.HasLeveledUp(previousRounds, currentRound))
            levelUpCoinReward = ranks.HasLeveledUpMajor(previousRounds, currentRound) ? COIN_REWARD_MAJOR_RANK_UP : COIN_REWARD_MINOR_RANK_UP;
        if (!isSkipping) CoinManager.instance?.AddCoins(coinReward + levelUpCoinReward, false);
        yield return new WaitForSeconds(1.25f);
        if (remainingWordGroups.Count > 0) StartSequence(AutoCompleteWordGroup(remainingWordGroups[0], 0.2f, shouldAnimate: true, showWordGroup: true));
        yield return new WaitForSeconds(4f);
        for (int i = 0; i < wordGroupTabs.Length; i++)
        {
            AudioManager.instance?.PlaySound("06 tom-toms__05_mezzo-forte_struck-singly_row" + (i + 1));
            wordGroupTabs[i].Pulse();
            yield return new WaitForSeconds(0.5f);
        }
        yield return new WaitForSeconds(1.25f);
        int currentPoints = PointsManager.instance?.currentPoints ?? 0;
        // Everything this round added counts up from before it: the round's points and any streak bonus.
        int previousPoints = Math.Min(currentPoints - pointsReward, previousPointsBeforeBonus);
        levelCompleteScreen?.Show(previousPoints, currentPoints, coinReward, levelUpCoinReward, currentRound);
        if (!isSkipping) SetAllHintInteractable(true);
        isOnCorrectWordsExecuting = false;
    }

    /// <summary>Selects the group's unsolved tiles one by one (animated) or shows them solved at once.</summary>
    private IEnumerator AutoCompleteWordGroup(string wordGroup, float delay, bool shouldAnimate, bool showWordGroup)
    {
        if (isAutoCompleteExecuting) yield break;
        isAutoCompleteExecuting = true;
        if (!shouldAnimate)
        {
            ShowUnsolvedAsSolved(wordGroup);
            yield return new WaitForSeconds(delay);
            AudioManager.instance?.PlaySound("WORD_GROUP_WOOSH_" + correctWordGroupCount);
            FinishGroup(wordGroup);
            isAutoCompleteExecuting = false;
            yield break;
        }
        int n = 0;
        foreach (Tile t in tiles.Values.ToArray())
        {
            if (t.GetTileState() == TileState.answer || !round!.BelongsTo(t.GetWord(), wordGroup)) continue;
            t.SetSelectState();
            AudioManager.instance?.PlaySound("SELECT_TILE_" + n);
            n++;
            yield return new WaitForSeconds(0.5f);
        }
        if (showWordGroup)
        {
            ShowUnsolvedAsSolved(wordGroup);
            yield return new WaitForSeconds(delay);
            AudioManager.instance?.PlaySound("WORD_GROUP_WOOSH_" + correctWordGroupCount);
            FinishGroup(wordGroup);
        }
        yield return new WaitForSeconds(0.75f);
        isAutoCompleteExecuting = false;
    }

    private void ShowUnsolvedAsSolved(string wordGroup)
    {
        foreach (Tile t in tiles.Values)
            if (t.GetTileState() != TileState.answer && round!.BelongsTo(t.GetWord(), wordGroup)) t.SetCorrectState();
    }

    /// <summary>The book-keeping every completion ends with: the round solves the group where its words stand, and its tab shows.</summary>
    private void FinishGroup(string wordGroup)
    {
        int row = correctWordGroupCount;
        round!.CompleteGroup(wordGroup, moveIntoNextRow: false);
        ShowWordGroupTab(row, wordGroup);
    }

    /// <summary>The home button: keeps the unfinished round and goes back to the menu.</summary>
    public void ReturnToMainMenu()
    {
        AudioManager.instance?.PlaySound("GENERIC_BUTTON_CLICK");
        PushService.instance?.SetInAppTrigger("round_completion_trigger", "false");
        GameManager.instance?.LoadMainMenu();
    }
}
