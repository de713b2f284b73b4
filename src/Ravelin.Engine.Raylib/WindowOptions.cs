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

    /// <summary>The canvas letterboxed while the window is wider than tall; null keeps <see cref="CanvasSize"/> in every shape.</summary>
    public Vector2? WideCanvasSize { get; init; }

    /// <summary>The smallest the window is let become, in screen pixels.</summary>
    public (int Width, int Height) MinimumSize { get; init; } = (480, 480);

    /// <summary>The canvas a window of this size letterboxes.</summary>
    public Vector2 CanvasFor(int width, int height) => width > height && WideCanvasSize is { } wide ? wide : CanvasSize;

    /// <summary>A size raised, where it falls short, to <see cref="MinimumSize"/>.</summary>
    public (int Width, int Height) AtLeastMinimum((int Width, int Height) size) =>
        (Math.Max(size.Width, MinimumSize.Width), Math.Max(size.Height, MinimumSize.Height));
}
