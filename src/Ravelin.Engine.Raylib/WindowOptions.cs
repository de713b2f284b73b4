using System.Numerics;

namespace Ravelin.Engine.Raylib;

/// <summary>How the window opens: its title, the design canvas it letterboxes, and an optional fixed size.</summary>
public sealed record WindowOptions(string Title, Vector2 CanvasSize)
{
    /// <summary>The window's size in screen pixels; null to fit the screen.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The window's icon: square RGBA pixels, row by row, <c>Size</c> on a side; none for the system's own.</summary>
    public (byte[] Rgba, int Size)? Icon { get; init; }
}
