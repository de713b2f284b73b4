/*
 * Wraps one parsed JSON reading: the elements are read once at construction, while Ready and Tiles
 * are worked out again on each access.
 */
using System.Text.Json;

namespace Ravelin.WindowTests.Window;

/// <summary>One reading of the game's state dump.</summary>
public sealed class StateDump(JsonElement root)
{
    public JsonElement Root { get; } = root;

    public bool Ready => Root.GetProperty("ready").GetBoolean();

    public IReadOnlyList<DumpElement> Elements { get; } = root.GetProperty("elements").EnumerateArray().Select(DumpElement.Read).ToArray();

    public IReadOnlyList<DumpElement> Tiles => Elements.Where(e => e.Name.StartsWith("Tile (", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The first match wins when names repeat; null means none matched, which pollers use as "not
    /// yet".
    /// </summary>
    public DumpElement? Find(string name) => Elements.FirstOrDefault(e => e.Name == name);
}
