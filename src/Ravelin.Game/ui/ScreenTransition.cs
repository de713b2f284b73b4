using Ravelin.Engine.Core;

namespace Ravelin.Game.ui;

/// <summary>One page's entry: its root, and the overlay's fades for entering it.</summary>
public sealed class ScreenTransition
{
    /// <summary>The page's root; none for the round, which is another scene.</summary>
    public GameObject? self { get; set; }

    public TweenFade overlayFadeIn { get; set; } = new();
    public TweenFade overlayFadeOut { get; set; } = new();
}
