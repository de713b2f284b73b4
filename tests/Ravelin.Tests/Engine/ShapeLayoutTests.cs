/*
 * Checks how ShapeLayout rearranges its listed elements when the canvas changes between portrait
 * and landscape. Fixture builds a portrait scene holding a panel, a button inside it and an
 * inactive popup, and lists landscape placements for the first two. The tests then resize the
 * canvas and compare rectangles, while Adjusted records the shape passed at each arrangement.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Testing;

namespace Ravelin.Tests.Engine;

public class ShapeLayoutTests
{
    private static readonly Vector2 Tall = new(720, 1280), Wide = new(1536, 864);

    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new(canvasSize: Tall);
        public readonly GameObject Root, Panel, Button, Popup;
        public readonly ShapeLayout Layout;
        public readonly List<CanvasShape> Adjusted = new();

        public Fixture()
        {
            // Locals carry the objects out of the callback, because readonly fields cannot be
            // assigned inside a lambda.
            GameObject? root = null, panel = null, button = null, popup = null;
            ShapeLayout? layout = null;
            Host.LoadScene("s", scene =>
            {
                root = new GameObject("root", scene);
                root.transform.Stretch();
                panel = new GameObject("panel", root);
                panel.transform.SetAnchor(new Vector2(0.5f, 0), new Vector2(640, 200), new Vector2(0.5f, 0.5f));
                panel.transform.anchoredPosition = new Vector3(0, 300, 0);
                button = new GameObject("button", panel);
                button.transform.SetAnchor(new Vector2(0.5f, 1), new Vector2(200, 60), new Vector2(0.5f, 0.5f));
                button.transform.anchoredPosition = new Vector3(0, -50, 0);
                popup = new GameObject("popup", root);
                popup.transform.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(400, 300));
                // Kept inactive so that a layout added to it is not live until a test activates
                // it.
                popup.SetActive(false);
                layout = root.AddComponent<ShapeLayout>();
                // The panel gets new anchors, position and size for landscape, while the button
                // below changes only its position and so follows the panel's bottom edge.
                layout.Place(panel, RectPlacement.At(Vector2.Zero, new Vector2(214, 400), new Vector2(364, 150)));
                layout.Move(button, new Vector2(0, -30));
                layout.Adjust(Adjusted.Add);
            });
            (Root, Panel, Button, Popup, Layout) = (root!, panel!, button!, popup!, layout!);
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_canvas_shape_picks_each_element_s_placement_and_a_round_trip_restores_the_portrait_one_exactly()
    {
        using var f = new Fixture();
        // Taken before any resize, as the exact values that the return to portrait must reproduce.
        RectF panelTall = f.Panel.transform.WorldRect, buttonTall = f.Button.transform.WorldRect;
        Assert.Equal(CanvasShape.Portrait, f.Layout.arrangedFor);

        f.Host.Runtime.SetCanvasSize(Wide);
        Assert.Equal(CanvasShape.Landscape, f.Layout.arrangedFor);
        // The placement is centred on (214, 400): 214 - 364 / 2 = 32 and 400 - 150 / 2 = 325. For
        // the button, 82 is (364 - 200) / 2, and the two 30s are its offset and half its height.
        Assert.Equal(new RectF(32, 325, 364, 150), f.Panel.transform.WorldRect);
        // A moved element keeps its anchors and size: still at its parent's bottom edge, now 30 above it.
        Assert.Equal(new RectF(32 + 82, 325 + 150 - 30 - 30, 200, 60), f.Button.transform.WorldRect);

        f.Host.Runtime.SetCanvasSize(Tall);
        Assert.Equal(panelTall, f.Panel.transform.WorldRect);
        Assert.Equal(buttonTall, f.Button.transform.WorldRect);
        // The first Portrait entry comes from the initial arrangement, before any resize.
        Assert.Equal([CanvasShape.Portrait, CanvasShape.Landscape, CanvasShape.Portrait], f.Adjusted);
    }

    [Fact]
    public void A_new_size_of_the_same_shape_rearranges_nothing_but_rectangles_follow_it()
    {
        using var f = new Fixture();
        f.Host.Runtime.SetCanvasSize(Wide);
        // 1536 x 864 becomes 1920 x 1080, which is still landscape, so no third entry is recorded,
        // yet the stretched root takes the new size.
        f.Host.Runtime.SetCanvasSize(Wide * 1.25f);
        Assert.Equal([CanvasShape.Portrait, CanvasShape.Landscape], f.Adjusted);
        Assert.Equal(new RectF(0, 0, 1920, 1080), f.Root.transform.WorldRect);
    }

    [Fact]
    public void A_layout_that_is_not_live_when_the_shape_changes_catches_up_as_it_goes_live()
    {
        using var f = new Fixture();
        var late = new GameObject("late", f.Popup);
        late.transform.SetAnchor(Vector2.Zero, new Vector2(10, 10));
        ShapeLayout popupLayout = f.Popup.AddComponent<ShapeLayout>();
        popupLayout.Place(late, RectPlacement.Stretched(5, 5, 5, 5));

        f.Host.Runtime.SetCanvasSize(Wide);
        // The popup is inactive, so the resize leaves its layout unarranged and the element at its
        // own 10 x 10.
        Assert.Null(popupLayout.arrangedFor);
        Assert.Equal(new Vector2(10, 10), late.transform.size);
        f.Popup.SetActive(true);
        // Activation applies the landscape placement: insets of 5 on every side of the 400 x 300
        // popup leave 390 x 290.
        Assert.Equal(new Vector2(390, 290), late.transform.size);

        // Listed once the layout is live, an element takes the current shape's placement at once.
        var later = new GameObject("later", f.Popup);
        popupLayout.Place(later, RectPlacement.Stretched());
        Assert.Equal(new Vector2(400, 300), later.transform.size);
    }

    [Fact]
    public void A_stretched_placement_is_the_transform_s_own_stretch_and_applying_one_keeps_depth_scale_and_rotation()
    {
        using var f = new Fixture();
        RectTransform t = f.Button.transform;
        // Four different insets, so that mixing up two sides would make the comparison fail.
        t.Stretch(10, 20, 30, 40);
        RectPlacement stretched = RectPlacement.Of(t);
        Assert.Equal(stretched, RectPlacement.Stretched(10, 20, 30, 40));

        // Depth, scale and rotation are moved off their usual values so that a placement resetting
        // them would be noticed.
        t.anchoredPosition = new Vector3(1, 2, 7);
        t.localScale = new Vector3(0.5f, 0.5f, 1);
        t.rotation = 12;
        RectPlacement.At(new Vector2(1, 0), new Vector2(-5, 6), new Vector2(50, 40)).ApplyTo(t);
        // Only x and y come from the placement, so (1, 2, 7) becomes (-5, 6, 7).
        Assert.Equal((new Vector3(-5, 6, 7), new Vector3(0.5f, 0.5f, 1), 12f), (t.anchoredPosition, t.localScale, t.rotation));
        Assert.Equal(new Vector2(50, 40), t.size);
    }
}
