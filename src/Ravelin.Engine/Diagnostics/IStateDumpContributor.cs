using System.Text.Json;

namespace Ravelin.Engine.Diagnostics;

/// <summary>
/// A component that adds keys of its own (the round's board, say) to the state dump the window
/// tests read. The first one found in the loaded scenes is asked once a frame.
/// </summary>
public interface IStateDumpContributor
{
    /// <summary>Writes properties into the dump's top-level object; must not start or end that object.</summary>
    void WriteStateDump(Utf8JsonWriter writer);
}
