using System.Text.Json;

namespace Ravelin.WindowTests.Window;

/// <summary>An element of the state dump; its rectangle is in window pixels.</summary>
public sealed record DumpElement(string Name, int X, int Y, int W, int H, bool Active, bool Interactable, string Text, string? State)
{
    /// <summary>Whether the element holds the keyboard focus.</summary>
    public bool Focused { get; init; }

    /// <summary>A switch's state; null for anything else.</summary>
    public bool? On { get; init; }

    public int CentreX => X + W / 2;
    public int CentreY => Y + H / 2;

    public static DumpElement Read(JsonElement e) => new(
        e.GetProperty("name").GetString()!, e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(),
        e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32(), e.GetProperty("active").GetBoolean(),
        e.GetProperty("interactable").GetBoolean(), e.GetProperty("text").GetString()!,
        e.TryGetProperty("state", out JsonElement s) ? s.GetString() : null)
    {
        Focused = e.TryGetProperty("focused", out JsonElement f) && f.GetBoolean(),
        On = e.TryGetProperty("on", out JsonElement on) ? on.GetBoolean() : null,
    };

    /// <summary>The rectangle shrunk by <paramref name="by"/> pixels on every side, clear of edges and neighbours.</summary>
    public PixelRect Inner(int by) => new(X + by, Y + by, W - 2 * by, H - 2 * by);
}
