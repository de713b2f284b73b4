using System.Numerics;
using Ravelin.Engine.Core;

namespace Ravelin.Engine.Placement;

/// <summary>
/// Places the active children in child order, left to right and top to bottom, in cells of a fixed
/// size. Runs before every frame is drawn; <see cref="ForceRebuild"/> places them at once.
/// </summary>
public sealed class GridLayout : Component
{
    public int columns { get; set; } = 4;
    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }

    /// <summary>Centres the block of cells in the rectangle when true; otherwise starts at its top left.</summary>
    public bool centre { get; set; } = true;

    public void ForceRebuild()
    {
        RectTransform t = transform;
        var r = t.rect;
        // Indexed loops: a foreach over the read-only child list would box an enumerator every frame.
        IReadOnlyList<GameObject> children = gameObject.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].activeSelf) count++;
        int cols = Math.Max(1, columns);
        int rows = (count + cols - 1) / cols;
        float blockW = cols * cellSize.X + (cols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        float x0 = centre ? r.X + (r.Width - blockW) / 2 : r.X;
        float y0 = centre ? r.Y + (r.Height - blockH) / 2 : r.Y;
        int k = 0;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i];
            if (!child.activeSelf) continue;
            RectTransform ct = child.transform;
            int row = k / cols, col = k % cols;
            ct.anchorMin = ct.anchorMax = new Vector2(0.5f, 0.5f);
            ct.sizeDelta = cellSize;
            Vector2 topLeft = new(x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y));
            ct.localPosition = new Vector3(topLeft.X + ct.pivot.X * cellSize.X, topLeft.Y + ct.pivot.Y * cellSize.Y, 0);
            k++;
        }
    }

    protected override void LateUpdate() => ForceRebuild();
}
