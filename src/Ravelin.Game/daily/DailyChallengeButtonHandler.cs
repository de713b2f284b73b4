using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.daily;

/// <summary>
/// The menu's daily-challenge button: pressable exactly while today's challenge can be played, the
/// player's streak beside it, and once today's is done a countdown to the next one, with the button's
/// attention animation held still. What a press does is wired in the scene.
/// </summary>
public sealed class DailyChallengeButtonHandler : Component
{
    /// <summary>Hours, minutes and seconds of the countdown; whole days are not shown.</summary>
    public const string TIME_REMAINING_FORMAT = @"hh\:mm\:ss";

    public Button? button { get; set; }

    /// <summary>The button's title; a decoration this component leaves alone.</summary>
    public GameObject? label { get; set; }

    /// <summary>The caption in front of the countdown; a decoration this component leaves alone.</summary>
    public GameObject? newLabel { get; set; }

    public GameObject? timeRemainingHolder { get; set; }
    public TextLabel? timeRemainingText { get; set; }
    public TextLabel? streakText { get; set; }
    public Animator? buttonAnimator { get; set; }

    public bool previousIsCurrentDayAvailable { get; private set; }

    // The countdown's text is made again only when its whole second changes.
    private long shownSecond = -1;

    private DailyChallengeManager? Manager => Runtime.Registry.Find<DailyChallengeManager>();

    protected override void Start() => RequireReferences((nameof(button), button), (nameof(timeRemainingHolder), timeRemainingHolder),
        (nameof(timeRemainingText), timeRemainingText), (nameof(streakText), streakText), (nameof(buttonAnimator), buttonAnimator));

    protected override void OnEnable()
    {
        if (Manager != null) RefreshStreakText();
    }

    protected override void Update()
    {
        DailyChallengeManager? daily = Manager;
        bool canPlay = daily?.CanPlayDailyChallenge() == true;
        if (button != null) button.interactable = canPlay;
        bool available = daily?.IsCurrentDayAvailable() == true;
        // The streak follows the day's availability (the table arriving), not the clock: it is not read every frame.
        if (available != previousIsCurrentDayAvailable)
        {
            RefreshStreakText();
            previousIsCurrentDayAvailable = available;
        }
        bool isCountingDown = available && !canPlay;
        timeRemainingHolder?.SetActive(isCountingDown);
        if (isCountingDown) ShowTimeRemaining(daily!.GetRemainingTime());
        if (buttonAnimator != null) buttonAnimator.speed = isCountingDown ? 0 : 1;
        // What the button shows turns with the wall clock, which moves nothing else: the countdown
        // when its second changes, and whether today's can be played, looked at once a second.
        double untilNextSecond = isCountingDown ? (daily!.GetRemainingTime().Ticks % TimeSpan.TicksPerSecond) / (double)TimeSpan.TicksPerSecond : 1;
        Time.RequestFrameAtUnscaled(Time.unscaledTime + (untilNextSecond > 0 ? untilNextSecond : 1));
    }

    private void RefreshStreakText()
    {
        if (streakText != null) streakText.text = (Manager?.GetPlayStreak() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowTimeRemaining(TimeSpan remaining)
    {
        long second = remaining.Ticks / TimeSpan.TicksPerSecond;
        if (second == shownSecond || timeRemainingText == null) return;
        shownSecond = second;
        timeRemainingText.text = remaining.ToString(TIME_REMAINING_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
    }
}
