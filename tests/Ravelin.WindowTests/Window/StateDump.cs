using System.Text.Json;

namespace Ravelin.WindowTests.Window;

/// <summary>One reading of the game's state dump.</summary>
public sealed class StateDump(JsonElement root)
{
    public JsonElement Root { get; } = root;

    public bool Ready => Root.GetProperty("ready").GetBoolean();

    public IReadOnlyList<DumpElement> Elements { get; } = root.GetProperty("elements").EnumerateArray().Select(DumpElement.Read).ToArray();

    public IReadOnlyList<DumpElement> Tiles => Elements.Where(e => e.Name.StartsWith("Tile (", StringComparison.Ordinal)).ToArray();

    public DumpElement? Find(string name) => Elements.FirstOrDefault(e => e.Name == name);

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Window => (Root.GetProperty("window").GetProperty("width").GetInt32(), Root.GetProperty("window").GetProperty("height").GetInt32());

    /// <summary>The design canvas's shape: "portrait" or "landscape".</summary>
    public string Shape => Root.GetProperty("canvas").GetProperty("shape").GetString()!;

    /// <summary>The menu page shown ("MainMenu", "Settings", …), or null outside the menu.</summary>
    public string? Screen => Root.TryGetProperty("menu", out JsonElement m) ? m.GetProperty("screen").GetString() : null;

    /// <summary>How far the menu's fading overlay covers the page, 0 to 1.</summary>
    public double Overlay => Root.TryGetProperty("menu", out JsonElement m) ? m.GetProperty("overlay").GetDouble() : 0;

    public double VolumeDb => Root.GetProperty("audio").GetProperty("volumeDb").GetDouble();

    /// <summary>The linear gain the sound output really plays at.</summary>
    public double Gain => Root.GetProperty("audio").GetProperty("gain").GetDouble();
}
