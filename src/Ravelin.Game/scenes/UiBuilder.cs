using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.scenes;

/// <summary>Small helpers the scene builders share to place elements and make the common widgets.</summary>
public static class UiBuilder
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCentre = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1);

    /// <summary>An element anchored at one point of its parent, its pivot at its centre.</summary>
    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new GameObject(name, parent);
        o.transform.SetAnchor(anchor, size, Centre);
        o.transform.anchoredPosition = new Vector3(position, 0);
        return o;
    }

    /// <summary>
    /// The element at a path of names below <paramref name="root"/> ("Panel/Title"), each name found
    /// among the descendants of the one before; a path that leads nowhere is a mistake in a builder.
    /// </summary>
    public static GameObject Required(GameObject root, string path)
    {
        GameObject at = root;
        foreach (string name in path.Split('/'))
            at = at.Find(name) ?? throw new InvalidOperationException($"{root.name} has no {path}");
        return at;
    }

    /// <summary>An element covering its parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var o = new GameObject(name, parent);
        o.transform.Stretch();
        return o;
    }

    public static Image Panel(GameObject o, Colour colour, float radius = 0, bool shadow = false, bool catchesPointer = false)
    {
        Image img = o.AddComponent<Image>();
        img.colour = colour;
        img.cornerRadius = radius;
        img.raycastTarget = catchesPointer;
        if (shadow)
        {
            img.shadowColour = Palette.Shadow;
            img.shadowOffset = new Vector2(0, 6);
            img.shadowSoftness = 12;
        }
        return img;
    }

    /// <summary>An image that shows only a picture drawn by code, letting the pointer through.</summary>
    public static Image Picture(GameObject o, IPicture picture)
    {
        Image img = o.AddComponent<Image>();
        img.raycastTarget = false;
        img.fillRect = false;
        img.picture = picture;
        return img;
    }

    public static TextLabel Label(GameObject parent, string name, string text, float size, Colour colour, FontWeight weight = FontWeight.Bold, TextAlign align = TextAlign.Centre) =>
        LabelOn(Fill(parent, name), text, size, colour, weight, align);

    /// <summary>A text label on the element itself, so that moving the element moves the text.</summary>
    public static TextLabel LabelOn(GameObject o, string text, float size, Colour colour, FontWeight weight = FontWeight.Bold, TextAlign align = TextAlign.Centre)
    {
        TextLabel label = o.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.maxFontSize = size;
        label.minFontSize = Math.Min(size, 14);
        label.autoSize = true;
        label.colour = colour;
        label.weight = weight;
        label.alignment = align;
        return label;
    }

    /// <summary>A rounded button with a centred label.</summary>
    public static Button TextButton(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Colour colour, Colour textColour, Action onClick, float fontSize = 30)
    {
        GameObject o = Node(parent, name, anchor, position, size);
        Image bg = Panel(o, colour, size.Y / 2, shadow: true, catchesPointer: true);
        Label(o, "Label", text, fontSize, textColour);
        Button b = o.AddComponent<Button>();
        b.targetGraphic = bg;
        if (onClick != null) b.onClick += onClick;
        return b;
    }

    /// <summary>A round button showing a picture drawn by code.</summary>
    public static Button IconButton(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, IPicture icon, Action? onClick = null)
    {
        GameObject o = Node(parent, name, anchor, position, new Vector2(size, size));
        Image bg = Panel(o, Palette.Surface, size / 2, shadow: true, catchesPointer: true);
        Picture(Node(o, "Icon", Centre, Vector2.Zero, new Vector2(size * 0.58f, size * 0.58f)), icon);
        Button b = o.AddComponent<Button>();
        b.targetGraphic = bg;
        if (onClick != null) b.onClick += onClick;
        return b;
    }

    /// <summary>A canvas group on its own child covering the parent, for a faded layer.</summary>
    public static CanvasGroup Layer(GameObject parent, string name, Colour colour, float radius, float alpha = 0)
    {
        GameObject o = Fill(parent, name);
        CanvasGroup g = o.AddComponent<CanvasGroup>();
        g.alpha = alpha;
        g.blocksRaycasts = false;
        Panel(o, colour, radius);
        return g;
    }
}
