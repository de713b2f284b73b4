using System.Numerics;
using Ravelin.Engine.Core;

namespace Ravelin.Game.ui;

/// <summary>
/// A modal panel: a dimming overlay and panels that grow in on <see cref="Show"/> and shrink away
/// on <see cref="Hide"/>, each with an optional sound. The popup keeps no open flag: its visible
/// state is the activity of its elements.
/// </summary>
public sealed class PopupScreen : Component
{
    public TweenFade overlayShow { get; set; } = new();
    public TweenFade overlayHide { get; set; } = new();
    public TweenScale[] additionalShow { get; set; } = [];
    public TweenScale[] additionalHide { get; set; } = [];
    public string onHideSoundName { get; set; } = "";
    public string onShowSoundName { get; set; } = "";

    public void Show()
    {
        // A close still under way would deactivate what this opens when it ends.
        CancelAll(overlayHide, additionalHide);
        if (overlayShow.GetTargetObject() is { } overlay)
        {
            overlay.alpha = 0;
            overlay.gameObject.SetActive(true);
            overlayShow.Play();
        }
        foreach (TweenScale panel in additionalShow)
        {
            if (panel.GetTargetObject() is not { } t) continue;
            t.localScale = Vector3.Zero;
            t.gameObject.SetActive(true);
            panel.Play();
        }
        if (onShowSoundName.Length > 0) Sounds?.PlaySound(onShowSoundName);
    }

    public void Hide()
    {
        // Likewise an opening still under way would keep growing the panels after they close.
        CancelAll(overlayShow, additionalShow);
        if (overlayShow.GetTargetObject() is { } overlay)
        {
            overlay.alpha = 1;
            overlay.gameObject.SetActive(true);
            overlayHide.Play(() => overlay.gameObject.SetActive(false));
        }
        foreach (TweenScale panel in additionalHide)
        {
            if (panel.GetTargetObject() is not { } t) continue;
            t.localScale = Vector3.One;
            t.gameObject.SetActive(true);
            panel.Play(() => t.gameObject.SetActive(false));
        }
        if (onHideSoundName.Length > 0) Sounds?.PlaySound(onHideSoundName);
    }

    private static void CancelAll(TweenFade overlay, TweenScale[] panels)
    {
        overlay.Cancel();
        foreach (TweenScale p in panels) p.Cancel();
    }
}
