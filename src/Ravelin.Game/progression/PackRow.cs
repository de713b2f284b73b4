using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.progression;

/// <summary>One pack on the packs page: its name, and its progress with a play button, or the reason it was refused.</summary>
public sealed class PackRow : Component
{
    public TextLabel nameText { get; set; } = null!;
    public TextLabel detailText { get; set; } = null!;
    public Button playButton { get; set; } = null!;

    /// <summary>A refused pack's reason takes this colour; progress keeps the label's own.</summary>
    public Colour problemColour { get; set; } = Colour.White;

    public void ShowPlayable(string name, string progress, Action play)
    {
        nameText.text = name;
        detailText.text = progress;
        playButton.gameObject.SetActive(true);
        playButton.onClick += play;
    }

    public void ShowRefused(string name, string reason)
    {
        nameText.text = name;
        detailText.text = reason;
        detailText.colour = problemColour;
        playButton.gameObject.SetActive(false);
    }
}
