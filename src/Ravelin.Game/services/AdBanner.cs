using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.services;

/// <summary>The banner strip at the bottom of the screen: shown, hidden and tinted as the ad service says.</summary>
public sealed class AdBanner : Component
{
    public GameObject? holder { get; set; }
    public Image? background { get; set; }

    public bool isShown => holder is { activeSelf: true };

    public void Show() => holder?.SetActive(true);

    public void Hide() => holder?.SetActive(false);

    /// <summary>Behind the strip's own card; a transparent colour lets the screen show around it.</summary>
    public void SetBackground(Colour colour)
    {
        if (background != null) background.colour = colour;
    }
}
