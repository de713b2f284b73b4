using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.board;

/// <summary>
/// The hint line: names the group a hint points at. Over the lives panel it drops its own backing
/// and moves its words beside the hearts, which stay in sight.
/// </summary>
public sealed class HintText : ScalingPanel
{
    public TextLabel? hintText { get; set; }

    /// <summary>The line's own backing, hidden while it stands over the lives panel.</summary>
    public Image? background { get; set; }

    /// <summary>The words' margins in the panel: on their own, and beside the hearts.</summary>
    public (float Left, float Top, float Right, float Bottom) margins { get; set; }
    public (float Left, float Top, float Right, float Bottom) marginsBesideLives { get; set; }

    /// <summary>Whether the line stands over the lives panel now.</summary>
    public bool isBesideLives { get; private set; }
    public Colour normalRoundColour { get; set; } = Colour.White;
    public Colour dailyChallengeColour { get; set; } = Colour.White;
    public string currentWordGroup { get; private set; } = "";

    public void SetHint(string wordGroup)
    {
        // Stored without the "Hint: " prefix and before the label check, so GetCurrentWordGroup
        // works even with no label.
        currentWordGroup = wordGroup;
        if (hintText != null) hintText.text = "Hint: " + wordGroup;
    }

    public string GetCurrentWordGroup() => currentWordGroup;

    public void SetBesideLives(bool besideLives)
    {
        isBesideLives = besideLives;
        if (background != null) background.enabled = !besideLives;
        (float left, float top, float right, float bottom) = besideLives ? marginsBesideLives : margins;
        hintText?.transform.Stretch(left, top, right, bottom);
    }

    public void SetColour(bool isDailyChallenge)
    {
        if (hintText != null) hintText.colour = isDailyChallenge ? dailyChallengeColour : normalRoundColour;
    }

    protected override void Start()
    {
        base.Start();
        RequireReferences((nameof(hintText), hintText));
    }
}
