using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

/// <summary>The lives panel: three hearts and a count of the lives remaining.</summary>
public sealed class Lives : ScalingPanel
{
    public const int MAX_LIVES = RoundModel.MAX_LIVES;

    /// <summary>The hearts, in screen order.</summary>
    public Life[] lives { get; set; } = [];
    public TextLabel? livesRemainingText { get; set; }
    public TweenPulse pulse { get; set; } = new();
    public int remainingLives { get; private set; } = MAX_LIVES;

    public int GetRemainingLives() => remainingLives;

    /// <summary>Empties the last <paramref name="count"/> held hearts (clamped to those held) and pulses.</summary>
    public void RemoveLives(int count)
    {
        count = Math.Clamp(count, 0, remainingLives);
        for (int i = 0; i < count; i++) SetHeart(remainingLives - 1 - i, HeartState.Empty);
        remainingLives -= count;
        RefreshText();
        Pulse();
    }

    /// <summary>Fills the hearts below the new count; the others are left as they are.</summary>
    public void AddLives(int count)
    {
        remainingLives = Math.Clamp(remainingLives + count, 0, MAX_LIVES);
        for (int i = 0; i < remainingLives; i++) SetHeart(i, HeartState.Full);
        RefreshText();
    }

    /// <summary>Ends with <paramref name="count"/> clamped into 0..3, whatever came before.</summary>
    public void SetRemainingLives(int count)
    {
        for (int i = 0; i < MAX_LIVES; i++) SetHeart(i, HeartState.Full);
        remainingLives = MAX_LIVES;
        RemoveLives(MAX_LIVES - Math.Min(count, MAX_LIVES));
    }

    public void Pulse()
    {
        if (!pulse.IsPlaying()) pulse.Play();
    }

    /// <summary>Shows a notice where the count stands, until <see cref="ClearNotice"/> or the count changes.</summary>
    public void ShowNotice(string notice)
    {
        if (livesRemainingText != null) livesRemainingText.text = notice;
    }

    public void ClearNotice() => RefreshText();

    public void ShowText() => livesRemainingText?.gameObject.SetActive(true);

    public void HideText() => livesRemainingText?.gameObject.SetActive(false);

    protected override void OnEnable() => RefreshText();

    protected override void Start()
    {
        base.Start();
        RequireReferences((nameof(livesRemainingText), livesRemainingText), (nameof(lives), lives.Length == MAX_LIVES ? lives : null));
    }

    private void SetHeart(int index, HeartState s)
    {
        if (index < lives.Length) lives[index].SetHeartState(s);
    }

    // Always plural, one life included.
    private void RefreshText()
    {
        if (livesRemainingText != null) livesRemainingText.text = remainingLives + " Lives Remaining";
    }
}
