using System.Globalization;
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.ui;

/// <summary>
/// Columns of rounded bars standing on a base line, each with its count above it: the tallest
/// count fills <see cref="maxBarHeight"/> and the others scale to it, growing to their heights. A
/// bar can be picked out in its own colour. It shows the counts it is given and works nothing out.
/// </summary>
public sealed class BarChart : Component
{
    /// <summary>The bars, anchored at their bottom edge; scene data.</summary>
    public Image[] bars { get; set; } = [];

    /// <summary>One count label per bar, moved to sit just above it.</summary>
    public TextLabel[] countTexts { get; set; } = [];

    public float maxBarHeight { get; set; } = 200;

    /// <summary>An empty bar keeps a sliver, so every column reads as part of the chart.</summary>
    public float minBarHeight { get; set; } = 10;

    /// <summary>Gap between a bar's top and its count's centre.</summary>
    public float countGap { get; set; } = 22;

    /// <summary>Seconds a bar takes to reach its height; 0 sets it at once.</summary>
    public float growDuration { get; set; }

    public Colour barColour { get; set; } = Colour.White;
    public Colour highlightColour { get; set; } = Colour.White;

    /// <summary>
    /// Shows one count per bar (missing ones as 0); <paramref name="highlighted"/> is the bar picked
    /// out, or -1. With <paramref name="fromEmpty"/> the bars grow from nothing, as when the chart comes into view.
    /// </summary>
    public void Show(IReadOnlyList<int> counts, int highlighted, bool fromEmpty = false)
    {
        int most = 0;
        for (int i = 0; i < bars.Length; i++) most = Math.Max(most, Count(counts, i));
        for (int i = 0; i < bars.Length; i++)
        {
            int n = Count(counts, i), bar = i;
            float height = most == 0 ? minBarHeight : MathF.Max(minBarHeight, maxBarHeight * n / most);
            bars[i].colour = i == highlighted ? highlightColour : barColour;
            if (i < countTexts.Length) countTexts[i].text = n.ToString(CultureInfo.InvariantCulture);
            Runtime.Tweens.CancelAll(bars[i].gameObject);
            if (fromEmpty) SetHeight(i, minBarHeight);
            if (growDuration > 0) Runtime.Tweens.Start(bars[i].gameObject, TweenTrack.Float(() => bars[bar].transform.sizeDelta.Y, h => SetHeight(bar, h), height), growDuration);
            else SetHeight(i, height);
        }
    }

    /// <summary>A bar's height, with its count just above it.</summary>
    private void SetHeight(int i, float height)
    {
        RectTransform bar = bars[i].transform;
        bar.sizeDelta = new Vector2(bar.sizeDelta.X, height);
        if (i >= countTexts.Length) return;
        countTexts[i].transform.anchoredPosition = new Vector3(bar.anchoredPosition.X, bar.anchoredPosition.Y - height - countGap, 0);
    }

    private static int Count(IReadOnlyList<int> counts, int i) => i < counts.Count ? Math.Max(0, counts[i]) : 0;
}
