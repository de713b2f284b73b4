using Ravelin.Engine.Platform;

namespace Ravelin.Bench;

/// <summary>Prints the errors logged and keeps nothing, so a long run's log costs no memory.</summary>
public sealed class ErrorLog(string group) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Console.WriteLine($"{group}: {message}");
    }
}
