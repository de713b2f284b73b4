using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The services' dialogs: a dimmed layer over every scene with one card, its buttons and its keys.</summary>
public static class DialogBuilder
{
    /// <summary>A root of the scene covering the canvas at <paramref name="order"/>, dimmed, with a card; both start hidden.</summary>
    public static (GameObject Root, GameObject Card) Dialog(Scene scene, string name, Vector2 size, int order)
    {
        var root = new GameObject(name, scene);
        root.transform.Stretch();
        root.AddComponent<SortingLayer>().sortingOrder = order;
        Panel(root, Palette.Overlay, catchesPointer: true);
        GameObject card = Node(root, "Panel", Centre, Vector2.Zero, size);
        Panel(card, Palette.Surface, 32, shadow: true, catchesPointer: true);
        root.SetActive(false);
        return (root, card);
    }

    /// <summary>Keyboard use of a dialog: the focus starts on its first usable button, Esc presses the cancel one.</summary>
    public static KeyboardScope Keys(GameObject root, GameObject card, Button cancel, params Button[] buttons)
    {
        // A popup has its scope already.
        KeyboardScope keys = root.GetComponent<KeyboardScope>() ?? root.AddComponent<KeyboardScope>();
        keys.probe = card;
        keys.mainControls = buttons;
        keys.backButtons = [cancel];
        return keys;
    }

    /// <summary>A round close button with a cross, named as every dialog's close.</summary>
    public static Button CloseButton(GameObject parent, Vector2 anchor, Vector2 position)
    {
        GameObject o = Node(parent, "CloseButton", anchor, position, new Vector2(76, 76));
        Image bg = Panel(o, Palette.SurfaceRaised, 38, shadow: true, catchesPointer: true);
        Label(o, "Label", "×", 48, Palette.Text);
        Button b = o.AddComponent<Button>();
        b.targetGraphic = bg;
        return b;
    }
}
