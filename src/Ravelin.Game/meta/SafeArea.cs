using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;

namespace Ravelin.Game.meta;

/// <summary>
/// Keeps its rectangle to the part of the screen clear of notches and rounded corners, by anchoring
/// it to the screen's safe area. It looks again whenever its size, the screen's size or the safe area
/// changes; a screen with no size (a minimised window) is skipped rather than divided by.
/// </summary>
public sealed class SafeArea : Component
{
    private (Vector2 Size, (int, int) Screen, RectF Safe) applied;

    protected override void Update()
    {
        var now = (transform.rect.Size, Runtime.Platform.ScreenSize, Runtime.Platform.SafeArea);
        if (now == applied) return;
        (int w, int h) = now.ScreenSize;
        if (w <= 0 || h <= 0) return;
        RectF safe = now.SafeArea;
        transform.anchorMin = new Vector2(safe.X / w, safe.Y / h);
        transform.anchorMax = new Vector2((safe.X + safe.Width) / w, (safe.Y + safe.Height) / h);
        applied = (transform.rect.Size, now.ScreenSize, safe);
    }
}
