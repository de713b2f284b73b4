/*
 * Appends lines under a lock, so concurrent writers cannot corrupt the list, and finds messages by
 * exact, whole-text match.
 */
using Ravelin.Engine.Platform;

namespace Ravelin.Engine.Testing;

/// <summary>Keeps every log line, for tests.</summary>
public sealed class RecordingLog : ILogSink
{
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Write(LogLevel level, string message)
    {
        lock (Lines) Lines.Add((level, message));
    }

    public bool Contains(string message) => Lines.Exists(l => l.Message == message);
}
