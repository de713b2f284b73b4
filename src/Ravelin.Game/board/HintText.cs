using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.board;

/// <summary>The hint line: names the group a hint points at.</summary>
public sealed class HintText : ScalingPanel
{
    public TextLabel? hintText { get; set; }
    public Colour normalRoundColour { get; set; } = Colour.White;
    public Colour dailyChallengeColour { get; set; } = Colour.White;
    public string currentWordGroup { get; private set; } = "";

    public void SetHint(string wordGroup)
    {
        currentWordGroup = wordGroup;
        if (hintText != null) hintText.text = "Hint: " + wordGroup;
    }

    public string GetCurrentWordGroup() => currentWordGroup;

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
