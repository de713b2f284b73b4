using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

/// <summary>
/// A widget whose panel grows in on <see cref="Show"/> and shrinks away on <see cref="Hide"/>; the
/// status line, the lives panel and the hint line share one place above the grid this way.
/// </summary>
public abstract class ScalingPanel : Component
{
    public RectTransform? graphicsHolder { get; set; }
    public TweenScale scaleShow { get; set; } = new();
    public TweenScale scaleHide { get; set; } = new();

    public void Show()
    {
        if (graphicsHolder == null) return;
        // A hide still under way would deactivate the panel this shows when it ends.
        scaleHide.Cancel();
        graphicsHolder.localScale = Vector3.Zero;
        graphicsHolder.gameObject.SetActive(true);
        scaleShow.Play();
    }

    public void Hide()
    {
        if (graphicsHolder is not { } holder) return;
        scaleShow.Cancel();
        holder.localScale = Vector3.One;
        holder.gameObject.SetActive(true);
        scaleHide.Play(() => holder.gameObject.SetActive(false));
    }

    public bool IsActive() => graphicsHolder?.gameObject.activeSelf ?? false;

    protected override void Start() => RequireReferences((nameof(graphicsHolder), graphicsHolder));
}
