/*
 * Creates a popup's objects, hidden, with the tweens, sounds and keyboard scope for showing and
 * hiding it. Build returns the popup and its empty panel; the caller fills the panel and then
 * passes its buttons to Keys, which needs the scope that Build added.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The look every popup of the game shares.</summary>
public static class PopupBuilder
{
    /// <summary>A popup: a dimming overlay over everything and one panel that grows in.</summary>
    public static (PopupScreen Popup, GameObject Panel) Build(GameObject root, string name, Vector2 panelSize, int order)
    {
        GameObject o = Fill(root, name);
        o.AddComponent<SortingLayer>().sortingOrder = order;
        GameObject overlay = Fill(o, "Overlay");
        CanvasGroup overlayGroup = overlay.AddComponent<CanvasGroup>();
        Panel(overlay, Palette.Overlay, catchesPointer: true);
        GameObject panel = Node(o, "Panel", Centre, new Vector2(0, 20), panelSize);
        // The panel catches the pointer too, so a press on its bare area does not fall through to
        // the overlay.
        Panel(panel, Palette.Surface, 32, shadow: true, catchesPointer: true);
        PopupScreen popup = o.AddComponent<PopupScreen>();
        popup.overlayShow = new TweenFade(overlayGroup, 1f, Ease.linear, 0.4f, 0);
        popup.overlayHide = new TweenFade(overlayGroup, 0f, Ease.linear, 0.4f, 0);
        popup.additionalShow = [new TweenScale(panel.transform, Vector3.One, Ease.easeOutBack, 0.5f, 0)];
        popup.additionalHide = [new TweenScale(panel.transform, Vector3.Zero, Ease.easeInBack, 0.4f, 0)];
        popup.onShowSoundName = "POPUP_OPEN";
        popup.onHideSoundName = "POPUP_CLOSE";
        // The probe is the panel because the popup's own object stays active while the popup is
        // hidden.
        o.AddComponent<KeyboardScope>().probe = panel;
        overlay.SetActive(false);
        panel.SetActive(false);
        return (popup, panel);
    }

    /// <summary>The popup's keys: the focus starts on the first usable main control, Esc presses <paramref name="back"/>.</summary>
    public static void Keys(PopupScreen popup, Button back, params Selectable[] main)
    {
        // The popup must come from Build, which adds this scope; without one the next line throws.
        KeyboardScope keys = popup.gameObject.GetComponent<KeyboardScope>()!;
        keys.mainControls = main;
        keys.backButtons = [back];
    }
}
