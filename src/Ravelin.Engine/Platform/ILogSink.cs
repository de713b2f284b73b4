namespace Ravelin.Engine.Platform;

/// <summary>Where log lines go (console, file, a test's recorder).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
