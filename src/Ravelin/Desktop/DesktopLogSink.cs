using System.Globalization;
using Ravelin.Engine.Platform;

namespace Ravelin.Desktop;

/// <summary>
/// Writes each log line to the console's error stream and to ravelin.log in the data directory:
/// time, level, text. The previous run's log is kept beside it as ravelin.previous.log.
/// </summary>
public sealed class DesktopLogSink : ILogSink, IDisposable
{
    public const string LOG_FILE_NAME = "ravelin.log";
    public const string PREVIOUS_LOG_FILE_NAME = "ravelin.previous.log";

    private readonly object gate = new();
    private readonly StreamWriter? file;
    private readonly TextWriter console;

    public DesktopLogSink(string dataDirectory, TextWriter console)
    {
        this.console = console;
        string path = Path.Combine(dataDirectory, LOG_FILE_NAME);
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDirectory, PREVIOUS_LOG_FILE_NAME), overwrite: true);
            file = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a log file the game still runs; the console keeps the lines.
            console.WriteLine(Format(LogLevel.Warning, $"cannot write the log file {path}: {e.Message}"));
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = Format(level, message);
        lock (gate)
        {
            console.WriteLine(line);
            file?.WriteLine(line);
        }
    }

    /// <summary>Keeps a line in the file alone, for a message the console has already shown in its own form.</summary>
    public void WriteToFileOnly(LogLevel level, string message)
    {
        lock (gate) file?.WriteLine(Format(level, message));
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }

    private static string Format(LogLevel level, string message)
    {
        string name = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        string time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        // One entry, one line: a message's own line breaks would split it.
        return $"{time} {name} {message.ReplaceLineEndings(" ")}";
    }
}
