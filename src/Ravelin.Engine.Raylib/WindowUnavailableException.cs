namespace Ravelin.Engine.Raylib;

/// <summary>No window could be opened (no display, or the display refused); the message says why.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
