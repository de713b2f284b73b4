/*
 * Builds a root, a stretched middle and a stretched leaf, then changes one property at a time and
 * reads the leaf's rect again at once, with no frame in between. A stale cached rect anywhere in
 * the chain would show up as a wrong number.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Testing;

namespace Ravelin.Tests.Engine;

public class RectTransformTests
{
    [Fact]
    public void A_stretched_grandchild_follows_every_change_above_it()
    {
        using var host = new TestHost();
        GameObject? root = null, middle = null, leaf = null, other = null;
        host.LoadScene("s", scene =>
        {
            root = new GameObject("root", scene);
            root.transform.SetAnchor(Vector2.Zero, new Vector2(400, 300), Vector2.Zero);
            middle = new GameObject("middle", root);
            middle.transform.Stretch(10, 10, 10, 10);
            leaf = new GameObject("leaf", middle);
            leaf.transform.Stretch();
            other = new GameObject("other", scene);
            other.transform.SetAnchor(Vector2.Zero, new Vector2(100, 50), Vector2.Zero);
        });
        RectF Leaf() => leaf!.transform.rect;
        // The margins of 10 leave 380 x 280 of 400 x 300; the position is negative because rect is
        // measured from the leaf's central pivot.
        Assert.Equal(new RectF(-190, -140, 380, 280), Leaf());

        root!.transform.sizeDelta = new Vector2(200, 100);
        Assert.Equal(new RectF(-90, -40, 180, 80), Leaf());

        // Half of the root's 200 minus both margins gives 80.
        middle!.transform.anchorMax = new Vector2(0.5f, 1);
        Assert.Equal(new RectF(-40, -40, 80, 80), Leaf());

        leaf!.transform.pivot = Vector2.Zero;
        Assert.Equal(new RectF(0, 0, 80, 80), Leaf());

        // Under the 100 x 50 parent, middle keeps its anchors and margins: 50 - 20 wide and 50 -
        // 20 high.
        middle.SetParent(other!);
        Assert.Equal(new RectF(0, 0, 30, 30), Leaf());
    }
}
