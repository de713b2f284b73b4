/*
 * Writes the round title into its label, while pulsing it and revealing the hard label are
 * separate calls; nothing here hides that label again.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.ui;

/// <summary>The round title, with a double pulse and an optional hard label.</summary>
public sealed class LevelText : Component
{
    public TweenPulse? tweenPulse { get; set; }
    public TweenPulse? tweenPulse2 { get; set; }
    public TextLabel? currentLevelText { get; set; }
    public GameObject? hardLabel { get; set; }

    public void SetText(string value)
    {
        if (currentLevelText != null) currentLevelText.text = value;
    }

    /// <summary>
    /// The second pulse starts from the callback given to the first, so without tweenPulse neither
    /// plays.
    /// </summary>
    public void Pulse() => tweenPulse?.Play(() => tweenPulse2?.Play());

    public void ShowHardLabel() => hardLabel?.SetActive(true);

    protected override void Start() => RequireReferences((nameof(currentLevelText), currentLevelText), (nameof(tweenPulse), tweenPulse));
}
