using System.Numerics;

namespace Ravelin.Game.scenes;

/// <summary>
/// The two design canvases the scenes are arranged on: the tall one of a phone's screen, and a wide
/// one, in the proportions of most desktop monitors, for a window wider than tall.
/// </summary>
public static class CanvasSizes
{
    public static readonly Vector2 Portrait = new(720, 1280);
    public static readonly Vector2 Landscape = new(1536, 864);
}
