namespace Ravelin.Fuzz;

/// <summary>An input that broke a rule of the readers: an unexpected exception, or a result that should not be.</summary>
public sealed class FuzzFinding(string message, Exception? inner = null) : Exception(message, inner);
