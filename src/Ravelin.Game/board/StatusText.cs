using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

/// <summary>
/// The status line above the grid: the prompt to select tiles, its wrong-guess variant, or the
/// notice that a wrong guess was one word away from a group. After
/// <see cref="timeToIdle"/> seconds of game time without input it pulses, once every
/// <see cref="timeToIdle"/> plus one pulse length while the player stays idle.
/// </summary>
public sealed class StatusText : ScalingPanel
{
    public GameObject? idleHolder { get; set; }
    public GameObject? incorrectHolder { get; set; }
    public GameObject? oneAwayHolder { get; set; }
    public float timeToIdle { get; set; } = 10;
    public TweenPulse tweenPulse { get; set; } = new();
    public TextLabel? statusText { get; set; }
    public Colour normalColour { get; set; } = Colour.White;
    public Colour hintColour { get; set; } = Colour.White;

    /// <summary>Game time at which the current idle period began.</summary>
    public double idleFromTime { get; private set; }

    public bool isPlayIdleExecuting { get; private set; }

    private readonly Action restartIdle;
    private double idlePulseEndsAt;

    // The pulse's callback is made once, so a pulse allocates nothing.
    public StatusText() => restartIdle = () => idleFromTime = Time.time;

    public void SetMaxTilesToSelect(int n)
    {
        if (statusText == null) return;
        statusText.colour = n == 4 ? normalColour : hintColour;
        string suffix = n switch
        {
            4 => " tiles that are linked",
            1 => " more tile",
            _ => " more tiles",
        };
        statusText.text = "Select " + n + suffix;
    }

    public const string ONE_AWAY_TEXT = "One away\u2026";

    public void SetStatusState(StatusState s)
    {
        idleHolder?.SetActive(s == StatusState.Idle);
        incorrectHolder?.SetActive(s == StatusState.Incorrect);
        oneAwayHolder?.SetActive(false);
    }

    /// <summary>The one-away notice in place of the wrong-guess text; it stays until the state is set again.</summary>
    public void ShowOneAway()
    {
        idleHolder?.SetActive(false);
        incorrectHolder?.SetActive(false);
        oneAwayHolder?.SetActive(true);
    }

    public bool IsShowingOneAway() => oneAwayHolder is { activeSelf: true };

    protected override void OnEnable() => idleFromTime = Time.time;

    protected override void Start()
    {
        base.Start();
        RequireReferences((nameof(statusText), statusText), (nameof(idleHolder), idleHolder), (nameof(incorrectHolder), incorrectHolder),
            (nameof(oneAwayHolder), oneAwayHolder));
        SetStatusState(StatusState.Idle);
    }

    protected override void Update()
    {
        if (Runtime.Input.AnyHeld) idleFromTime = Time.time;
        if (isPlayIdleExecuting && Time.time >= idlePulseEndsAt) isPlayIdleExecuting = false;
        if (Time.time - idleFromTime > timeToIdle && !isPlayIdleExecuting) PlayIdle();
        // Nothing moves until the next pulse is due.
        Time.RequestFrameAt(isPlayIdleExecuting ? idlePulseEndsAt : idleFromTime + timeToIdle);
    }

    /// <summary>One pulse; the next may start once it has run its length. Timed here, not by a sequence, so an idle screen allocates nothing.</summary>
    private void PlayIdle()
    {
        isPlayIdleExecuting = true;
        idlePulseEndsAt = Time.time + tweenPulse.GetDuration();
        tweenPulse.Play(restartIdle);
    }
}
