using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.assists;
using Ravelin.Game.services;
using Ravelin.Game.ui;

namespace Ravelin.Game.progression;

/// <summary>
/// The popup that closes every finished round and counts up its rewards: coins fly into the
/// counter, the progress bar fills, a level-up popup pays its coins, points fly into their counter,
/// then the way on pops in and the closing prompts are raised. The rewards were granted before it
/// opens; it only shows them. The sequences are in the partial file beside it.
/// </summary>
public sealed partial class LevelCompleteScreen : Component
{
    /// <summary>
    /// Time for a whole batch of coins, not for each one. Together with SEND_COINS_DELAY it makes 2
    /// seconds, the wait the sequences place after ShowCoins; the points pair adds up the same way.
    /// </summary>
    public const float RECEIVE_COINS_DURATION = 1.25f;
    public const float SEND_COINS_DELAY = 0.75f;
    public const float RECEIVE_POINTS_DURATION = 1.25f;
    public const float SEND_POINTS_DELAY = 0.75f;
    public const float RECEIVE_COINS_DURATION_LEVEL_UP = 1.25f;

    public PopupScreen? popupScreen { get; set; }
    public LevelText? levelText { get; set; }
    public Animator? sparkles { get; set; }
    public CoinManager? coins { get; set; }
    public GameObject? dailyChallengeHolder { get; set; }
    public GameObject? standardRoundHolder { get; set; }
    public ProgressBar? progressBar { get; set; }
    public TextLabel? dailyChallengeStreakText { get; set; }
    public GameObject? dailyChallengeStreakMilestone { get; set; }
    public GameObject? dailyChallengeCurrentStreak { get; set; }
    public TweenPulse dailyChallengeMileStonePulse { get; set; } = new();
    public PopupScreen? levelUpPopup { get; set; }
    public ProgressLevel? beforeLevel { get; set; }
    public ProgressLevel? afterLevel { get; set; }
    public TextLabel? levelUpCoinAmountText { get; set; }
    public TextLabel? pointsRewardText { get; set; }

    /// <summary>Creates one flying coin under a parent.</summary>
    public Func<GameObject, GameObject>? coinIconTemplate { get; set; }
    public TextLabel? todaysTimeText { get; set; }
    public PopupScreen? veryBigHintUnlockedPopup { get; set; }
    public GameObject? levelUpNextRoundText { get; set; }
    public TextLabel? coinRewardText { get; set; }
    public GameObject? coinHolder { get; set; }
    public GameObject? fromTransform { get; set; }
    public GameObject? toTransform { get; set; }
    public TextLabel? coinRewardTextDC { get; set; }
    public GameObject? coinHolderDC { get; set; }
    public GameObject? fromTransformDC { get; set; }
    public GameObject? toTransformDC { get; set; }

    /// <summary>Creates one flying point under a parent.</summary>
    public Func<GameObject, GameObject>? pointIconTemplate { get; set; }
    public GameObject? pointsHolder { get; set; }
    public GameObject? pointsFromTransform { get; set; }
    public GameObject? pointsToTransform { get; set; }
    public PointsDisplay? pointsDisplay { get; set; }
    public TweenScale nextRoundTween { get; set; } = new();
    public TweenScale shareTween { get; set; } = new();
    public TweenScale nextRoundTweenDC { get; set; } = new();
    public TweenScale shareTweenDC { get; set; } = new();
    public TweenScale showPointsTween { get; set; } = new();
    public TweenScale hidePointsTween { get; set; } = new();
    public TweenScale showDailyChallengeBottomTween { get; set; } = new();

    /// <summary>The share buttons of both layouts, each told which round it shares.</summary>
    public List<ShareButtonBase> shareButtons { get; } = new();

    /// <summary>The result on show; null before the first <see cref="Show"/>.</summary>
    public RoundResult? result { get; private set; }

    public int coinsSent { get; private set; }
    /// <summary>
    /// Reset by Show alone, so it runs on across the round's coins and the level-up coins.
    /// </summary>
    public int coinsReceived { get; private set; }
    public int coinsBefore { get; private set; }
    public int currentCoinReward { get; private set; }
    public int pointsSent { get; private set; }
    public int pointsBefore { get; private set; }
    public int pointsReceived { get; private set; }
    public int currentPointsReward { get; private set; }
    public bool isStreakMilestone { get; private set; }
    /// <summary>
    /// Points total at which the very big hint counts as unlocked; PointsAndUnlock compares the
    /// totals before and after the round with it.
    /// </summary>
    public int veryBigHintXpUnlock { get; set; } = 200;

    private SequenceHandle? countUp;

    /// <summary>The random source of the icons' scatter; scenes may seed it.</summary>
    public Random scatter { get; set; } = new();

    public void SetAsLevel(int level)
    {
        levelText?.SetText("You've completed Round " + level);
        standardRoundHolder?.SetActive(true);
        dailyChallengeHolder?.SetActive(false);
    }

    public void SetAsDailyChallenge()
    {
        levelText?.SetText("You've completed the Daily Challenge!");
        standardRoundHolder?.SetActive(false);
        dailyChallengeHolder?.SetActive(true);
    }

    public void SetDailyChallengeStreakText(int streak, bool isStreakMilestone)
    {
        if (dailyChallengeStreakText != null) dailyChallengeStreakText.text = streak.ToString(System.Globalization.CultureInfo.InvariantCulture);
        dailyChallengeCurrentStreak?.SetActive(true);
        // The parameter hides the property of the same name, so "this." is needed. Show and
        // DailySequence read the stored flag later.
        this.isStreakMilestone = isStreakMilestone;
    }

    public bool IsDailyChallenge() => result is { round.isDailyChallenge: true };

    /// <summary>
    /// Reads the layout from the scene instead of asking the gameplay object. With no standard
    /// holder assigned it is false, and Show takes the daily path.
    /// </summary>
    private bool IsStandardLayout => standardRoundHolder is { activeSelf: true };

    /// <summary>Opens on a won round's result and counts its rewards up from the balances before it.</summary>
    public void Show(RoundResult result)
    {
        this.result = result;
        FinishedRound round = result.round;
        var shared = new SharedRound(round.levelIndex + 1, round.isDailyChallenge,
            round.isDailyChallenge ? RoundLabels.Daily(round.levelIndex) : RoundLabels.Standard(round.levelIndex));
        foreach (ShareButtonBase button in shareButtons) button.SetRound(shared);
        if (result.round.isDailyChallenge && result.dailyStreak > 0) SetDailyChallengeStreakText(result.dailyStreak, result.isStreakMilestone);
        pointsBefore = result.pointsBefore;
        pointsReceived = 0;
        coinsReceived = 0;
        coinsBefore = result.coinsBefore;
        pointsDisplay?.SetPointsText(result.pointsBefore);
        SetPointsReward(result.pointsReward);
        if (IsStandardLayout) progressBar?.InstantlyFillBar(result.completedRoundsAfter - 1);
        else if (todaysTimeText != null) todaysTimeText.text = FormatTodaysTime(daily.DailyChallengeManager.instance?.todaysTimeSeconds ?? 0);
        popupScreen?.Show();
        isWayOnShown = false;
        countUp = StartSequence(IsStandardLayout ? StandardSequence(result) : DailySequence(result));
    }

    /// <summary>Whether the rewards are still being counted up: the way on has not begun to pop in.</summary>
    public bool isCountingUp => countUp is { isRunning: true } && !isWayOnShown;

    private bool isWayOnShown;

    /// <summary>Jumps the count-up to its end: the same steps run at once, without their sounds.</summary>
    public void Hurry()
    {
        if (countUp != null) Runtime.Sequences.Hurry(countUp);
    }

    /// <summary>Minutes and seconds, with hours in front from one hour on: 04m07s, 01h00m05s.</summary>
    public static string FormatTodaysTime(float seconds)
    {
        TimeSpan t = TimeSpan.FromSeconds(seconds);
        // The backslashes make h, m and s literal letters, as custom TimeSpan formats require.
        // Fractions of a second are cut, not rounded: 247.9 seconds gives 04m07s.
        return t.Hours >= 1 ? t.ToString(@"hh\hmm\mss\s", System.Globalization.CultureInfo.InvariantCulture) : t.ToString(@"mm\mss\s", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetPointsReward(int points)
    {
        if (pointsRewardText != null) pointsRewardText.text = "+" + points + " points";
    }

    /// <summary>A start position scattered down and to the left of the start object, by up to <paramref name="spread"/>.</summary>
    private Vector3 Scattered(GameObject from, float spread)
    {
        Vector2 p = from.transform.LocalToWorld(Vector2.Zero);
        // NextDouble stays below 1, so the offset never quite reaches the spread. X is drawn
        // before Y, and swapping them would change the layout a seeded source produces.
        return new Vector3(p.X - (float)scatter.NextDouble() * spread, p.Y - (float)scatter.NextDouble() * spread, 0);
    }

    protected override void Start() => RequireReferences(
        (nameof(popupScreen), popupScreen), (nameof(levelText), levelText), (nameof(sparkles), sparkles), (nameof(coins), coins),
        (nameof(dailyChallengeHolder), dailyChallengeHolder), (nameof(standardRoundHolder), standardRoundHolder), (nameof(progressBar), progressBar),
        (nameof(dailyChallengeStreakText), dailyChallengeStreakText), (nameof(dailyChallengeStreakMilestone), dailyChallengeStreakMilestone),
        (nameof(dailyChallengeCurrentStreak), dailyChallengeCurrentStreak), (nameof(levelUpPopup), levelUpPopup), (nameof(beforeLevel), beforeLevel),
        (nameof(afterLevel), afterLevel), (nameof(levelUpCoinAmountText), levelUpCoinAmountText), (nameof(pointsRewardText), pointsRewardText),
        (nameof(coinIconTemplate), coinIconTemplate), (nameof(todaysTimeText), todaysTimeText),
        (nameof(veryBigHintUnlockedPopup), veryBigHintUnlockedPopup), (nameof(levelUpNextRoundText), levelUpNextRoundText),
        (nameof(coinRewardText), coinRewardText), (nameof(coinHolder), coinHolder), (nameof(fromTransform), fromTransform),
        (nameof(toTransform), toTransform), (nameof(coinRewardTextDC), coinRewardTextDC), (nameof(coinHolderDC), coinHolderDC),
        (nameof(fromTransformDC), fromTransformDC), (nameof(toTransformDC), toTransformDC), (nameof(pointIconTemplate), pointIconTemplate),
        (nameof(pointsHolder), pointsHolder), (nameof(pointsFromTransform), pointsFromTransform), (nameof(pointsToTransform), pointsToTransform),
        (nameof(pointsDisplay), pointsDisplay));
}
