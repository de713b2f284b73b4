namespace Ravelin.Engine.Diagnostics;

/// <summary>An element whose state (a tile's "selected", say) the state dump reports beside its rectangle.</summary>
public interface IStateDumpElement
{
    /// <summary>The state's name, or null to leave it out.</summary>
    string? dumpState { get; }
}
