/*
 * Plays out the timed count-up that Show starts, as one of two scripts: StandardSequence or
 * DailySequence. Each script launches icon flights through ShowCoins and ShowPoints, which start
 * separate sequences, and then waits a fixed time meant to cover the flight, so the delays and
 * durations here must be changed together. Both end the same way: PointsAndUnlock, then PopIn,
 * then ClosingPrompts. The flights share counters on the screen object: the sent counts restart
 * with each flight, while the received counts run on from the zero Show gave them. Nothing is
 * granted here; the figures come from the RoundResult and the balances before it.
 */
using System.Collections;
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.persistence;
using Ravelin.Game.services;
using Ravelin.Game.ui;

namespace Ravelin.Game.progression;

public sealed partial class LevelCompleteScreen
{
    private IEnumerator StandardSequence(RoundResult result)
    {
        int levelUpCoinReward = result.levelUpCoinReward;
        SetNumber(coinRewardText, result.coinReward);
        yield return new WaitForSeconds(0.35f);
        ShowCoins(result.coinReward, RECEIVE_COINS_DURATION, false);
        // Matches SEND_COINS_DELAY plus RECEIVE_COINS_DURATION, 0.75 + 1.25 = 2 seconds, so the
        // last coin has nominally landed before the bar moves.
        yield return new WaitForSeconds(2f);
        yield return new WaitForSeconds(0.25f);
        // Show filled the bar to completedRoundsAfter - 1, so this step moves it by just the round
        // that was won.
        progressBar?.SetLevelProgress(result.completedRoundsAfter);
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(0.5f);
        // The level-up coins are a second flight, started only after the first has had its time,
        // because both use the same label, coinsSent and currentCoinReward.
        if (result.hasLeveledUp)
        {
            yield return new WaitForSeconds(2f);
            // The before and after levels are filled in ahead of Show, so the popup opens with its
            // values in place.
            SetRankAndLevel(result.completedRoundsAfter);
            if (levelUpCoinAmountText != null) levelUpCoinAmountText.text = "+ " + levelUpCoinReward + " Coins";
            levelUpPopup?.Show();
            yield return new WaitForSeconds(0.5f);
            SetNumber(coinRewardText, levelUpCoinReward);
            yield return new WaitForSeconds(3f);
            levelUpPopup?.Hide();
            yield return new WaitForSeconds(0.5f);
            ShowCoins(levelUpCoinReward, RECEIVE_COINS_DURATION_LEVEL_UP, false);
            yield return new WaitForSeconds(2f);
        }
        // Checks the manager's current index, not the result: the teaser shows when the index plus
        // one is a multiple of ROUNDS_PER_MINOR_LEVEL.
        if (LevelManager.instance is { } levels && (levels.currentLevelIndex + 1) % RankManager.ROUNDS_PER_MINOR_LEVEL == 0)
        {
            progressBar?.StartNextLevelFillAnimation();
            progressBar?.ShowNextLevelParticles();
            levelUpNextRoundText?.SetActive(true);
        }
        yield return new WaitForSeconds(0.75f);
        yield return PointsAndUnlock(result.pointsBefore, result.pointsAfter);
        PopIn(nextRoundTween, shareTween);
        yield return new WaitForSeconds(0.25f);
        ClosingPrompts();
    }

    /// <summary>
    /// Runs the daily layout, with its own coin label, holder and tweens. It has no progress bar or
    /// level-up step; a streak milestone takes their place before the points fly.
    /// </summary>
    private IEnumerator DailySequence(RoundResult result)
    {
        SetNumber(coinRewardTextDC, result.coinReward);
        yield return new WaitForSeconds(0.35f);
        ShowCoins(result.coinReward, RECEIVE_COINS_DURATION, true);
        yield return new WaitForSeconds(2f);
        yield return new WaitForSeconds(0.75f);
        if (isStreakMilestone)
        {
            dailyChallengeCurrentStreak?.SetActive(false);
            dailyChallengeStreakMilestone?.SetActive(true);
            dailyChallengeMileStonePulse.Play();
            // Raises the label to the reward plus the streak bonus before the flight; SendPoints
            // then rewrites it from the difference between the two balances.
            SetPointsReward(result.pointsReward + result.streakBonusPoints);
            yield return new WaitForSeconds(1f);
        }
        yield return new WaitForSeconds(0.5f);
        yield return PointsAndUnlock(result.pointsBefore, result.pointsAfter);
        yield return new WaitForSeconds(0.25f);
        showDailyChallengeBottomTween.Play();
        yield return new WaitForSeconds(0.15f);
        PopIn(nextRoundTweenDC, shareTweenDC);
        yield return new WaitForSeconds(0.25f);
        ClosingPrompts();
    }

    /// <summary>The points fly in, then the very big hint is announced when these points unlocked it.</summary>
    private IEnumerator PointsAndUnlock(int previousPoints, int currentPoints)
    {
        showPointsTween.Play();
        // Flying the difference between the balances brings in any streak bonus they include,
        // without adding it separately.
        ShowPoints(currentPoints - previousPoints, RECEIVE_POINTS_DURATION);
        yield return new WaitForSeconds(2f);
        yield return new WaitForSeconds(0.15f);
        hidePointsTween.Play();
        yield return new WaitForSeconds(0.5f);
        // True only for the round that crosses the threshold: with 200, going from 190 to 200
        // announces the hint, but going from 200 to 210 does not.
        if (previousPoints < veryBigHintXpUnlock && veryBigHintXpUnlock <= currentPoints)
        {
            veryBigHintUnlockedPopup?.Show();
            yield return new WaitForSeconds(5.5f);
            veryBigHintUnlockedPopup?.Hide();
            yield return new WaitForSeconds(0.5f);
        }
    }

    private void PopIn(TweenScale nextRound, TweenScale share)
    {
        // Ends isCountingUp here, although the sequence itself still has a short wait and the
        // closing prompts to run.
        isWayOnShown = true;
        nextRound.Play();
        // The share button's object is switched on before its tween plays, so the scaling happens
        // on an active object.
        share.GetTargetObject()?.gameObject.SetActive(true);
        share.Play();
    }

    /// <summary>
    /// Raises the in-app triggers once the way on is showing. Without a LevelManager only
    /// round_complete_prompt is sent.
    /// </summary>
    private void ClosingPrompts()
    {
        PushService? push = PushService.instance;
        LevelManager? levels = LevelManager.instance;
        bool daily = IsDailyChallenge();
        push?.SetInAppTrigger("round_complete_prompt", "true");
        if (!daily && levels != null) push?.SetTag("round_complete_screen_finished", levels.completedLevelsCount);
        if (levels != null)
        {
            int any = levels.completedLevelsAnyCount;
            // The chain raises at most one dialog, the earlier case winning: a count of 40 divides
            // by both 8 and 5 and gets only the rate prompt, while 10 gets the share prompt. The
            // first two cases are for standard rounds only.
            if (levels.isBeingSentToNewRounds && !daily) Prompt(push, "send_to_new_rounds_prompt", "Send to new round Dialog");
            else if (levels.IsOnLastRound() && !daily) Prompt(push, "all_rounds_complete_prompt", "Show All Rounds Complete Dialog");
            else if (any % 8 == 0) Prompt(push, "rate_us_prompt", "Show Rate Us Dialog");
            else if (any % 5 == 0) Prompt(push, Runtime.Platform.PlatformName == "iOS" ? "share_prompt" : "share_prompt_android", "Show Share Dialog");
            // Stands outside the chain and uses the other counter, so it can be raised alongside
            // one of the dialogs above.
            if (levels.completedLevelsCount % 7 == 0) push?.SetInAppTrigger("completion_of_a_seventh_round", "true");
        }
    }

    /// <summary>
    /// The log line is written even when there is no push service to receive the trigger.
    /// </summary>
    private void Prompt(PushService? push, string trigger, string logLine)
    {
        push?.SetInAppTrigger(trigger, "true");
        Runtime.Log.Info(logLine);
    }

    private void ShowCoins(int coinReward, float receiveDuration, bool isDailyChallenge)
    {
        // Only the sent count restarts. coinsReceived is left alone so a level-up flight continues
        // the counter: from 100 coins, a reward of 5 ends at 105 and the next flight starts with
        // 106.
        coinsSent = 0;
        currentCoinReward = coinReward;
        SetNumber(isDailyChallenge ? coinRewardTextDC : coinRewardText, coinReward);
        sparkles?.Play("PlaySparkles");
        levelText?.Pulse();
        Sounds?.PlaySound("LEVEL_COMPLETE_JINGLE");
        Sounds?.PlaySound("END_COINS");
        StartSequence(SendCoins(coinReward, receiveDuration, isDailyChallenge));
    }

    private IEnumerator SendCoins(int count, float receiveDuration, bool isDailyChallenge)
    {
        GameObject? holder = isDailyChallenge ? coinHolderDC : coinHolder;
        GameObject? from = isDailyChallenge ? fromTransformDC : fromTransform;
        GameObject? to = isDailyChallenge ? toTransformDC : toTransform;
        yield return new WaitForSeconds(SEND_COINS_DELAY);
        // With a missing scene object or nothing to fly, the flight ends here, leaving the label
        // and the coin counter as they were.
        if (holder == null || from == null || to == null || coinIconTemplate == null || count <= 0) yield break;
        var icons = new List<GameObject>();
        for (int i = 0; i < count; i++) icons.Add(PlaceAt(coinIconTemplate(holder), Scattered(from, 0.5f)));
        // Coins fly one after another, each taking an equal share of the duration: 5 coins in 1.25
        // seconds get 0.25 seconds each.
        float d = receiveDuration / count;
        foreach (GameObject icon in icons)
        {
            StartSequence(LerpObject(icon, to, d));
            coinsSent++;
            // Counts down as coins leave: a reward of 3 shows 2, then 1, then an empty label
            // rather than 0.
            int left = currentCoinReward - coinsSent;
            SetText(isDailyChallenge ? coinRewardTextDC : coinRewardText, left > 0 ? left.ToString() : "");
            yield return new WaitForSeconds(d);
            coinsReceived++;
            // The counter is worked out from the balance before the round plus the coins landed so
            // far, not read from the coin manager.
            coins?.SetCoinsText(Saturating.Add(coinsBefore, coinsReceived));
            // Destroying the icon also stops its LerpObject if that is still running, since its
            // loop checks isDestroyed.
            icon.Destroy();
        }
    }

    /// <summary>
    /// Sets the countdown's start before launching the flight; pointsReceived is reset in Show, not
    /// here.
    /// </summary>
    private void ShowPoints(int pointsReward, float receiveDuration)
    {
        pointsSent = 0;
        currentPointsReward = pointsReward;
        StartSequence(SendPoints(pointsReward, receiveDuration));
    }

    private IEnumerator SendPoints(int count, float receiveDuration)
    {
        yield return new WaitForSeconds(SEND_POINTS_DELAY);
        Sounds?.PlaySound("Solo_Harp_Positive_09_stereo");
        if (pointsHolder == null || pointsFromTransform == null || pointsToTransform == null || pointIconTemplate == null || count <= 0) yield break;
        var icons = new List<GameObject>();
        for (int i = 0; i < count; i++) icons.Add(PlaceAt(pointIconTemplate(pointsHolder), Scattered(pointsFromTransform, 0.1f)));
        // Same pacing as the coins: 10 points in 1.25 seconds land 0.125 seconds apart.
        float d = receiveDuration / count;
        foreach (GameObject icon in icons)
        {
            StartSequence(LerpObject(icon, pointsToTransform, d));
            pointsSent++;
            // Unlike the coin label, this one keeps its text to the end and finishes on "+0
            // points".
            SetPointsReward(currentPointsReward - pointsSent);
            Sounds?.PlaySound("GLASS_SINGLE");
            yield return new WaitForSeconds(d);
            pointsReceived++;
            pointsDisplay?.SetPointsText(Saturating.Add(pointsBefore, pointsReceived));
            icon.Destroy();
        }
    }

    /// <summary>Flies an icon in a straight line to where the target stood when the flight began.</summary>
    private IEnumerator LerpObject(GameObject icon, GameObject target, float duration)
    {
        Vector2 start = icon.transform.LocalToWorld(Vector2.Zero), end = target.transform.LocalToWorld(Vector2.Zero);
        float elapsed = 0;
        while (elapsed < duration && !icon.isDestroyed)
        {
            elapsed += Time.deltaTime;
            // The fraction is capped at 1 because Vector2.Lerp would carry on past the end when a
            // long frame overshoots the duration.
            PlaceAt(icon, new Vector3(Vector2.Lerp(start, end, MathF.Min(elapsed / duration, 1)), 0));
            yield return null;
        }
    }

    /// <summary>
    /// Compares the state one round earlier with the state now, so 12 completed rounds look up 11
    /// and 12. Level indexes count from zero, hence the + 1 for display. Without a RankManager the
    /// popup keeps its previous values.
    /// </summary>
    private void SetRankAndLevel(int roundsComplete)
    {
        RankManager? ranks = RankManager.instance;
        if (ranks == null) return;
        beforeLevel?.SetLevel(ranks.GetLevelIndex(roundsComplete - 1) + 1);
        beforeLevel?.SetRankSprite(ranks.GetRankSprite(ranks.GetRankIndex(roundsComplete - 1)));
        afterLevel?.SetLevel(ranks.GetLevelIndex(roundsComplete) + 1);
        afterLevel?.SetRankSprite(ranks.GetRankSprite(ranks.GetRankIndex(roundsComplete)));
    }

    /// <summary>
    /// Converts a world position into the parent's space, or uses it directly for an object with no
    /// parent. Depth is dropped to 0, and the object is returned so a new icon can be placed and
    /// listed in one expression.
    /// </summary>
    private static GameObject PlaceAt(GameObject o, Vector3 world)
    {
        Vector2 local = o.parent is { } p ? p.transform.WorldToLocal(new Vector2(world.X, world.Y)) : new Vector2(world.X, world.Y);
        o.transform.localPosition = new Vector3(local, 0);
        return o;
    }

    private static void SetNumber(TextLabel? label, int value) => SetText(label, value.ToString());

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.text = text;
    }
}
