using System.Globalization;
using System.Text;
using Ravelin.Engine.Platform;

namespace Ravelin.Desktop;

/// <summary>
/// Writes each log line to ravelin.log in the data directory (time, level, text) and the warnings and
/// errors to the console's error stream too; a verbose sink shows every line there. The previous run's
/// log is kept beside it as ravelin.previous.log. A log file that stops taking lines (a full disk) is
/// said once on the console and then left alone: what it holds stays, and the game goes on with the
/// console alone.
/// </summary>
public sealed class DesktopLogSink : ILogSink, IDisposable
{
    public const string LOG_FILE_NAME = "ravelin.log";
    public const string PREVIOUS_LOG_FILE_NAME = "ravelin.previous.log";

    private readonly object gate = new();
    private readonly TextWriter console;
    private readonly LogLevel consoleLevel;
    private StreamWriter? file;

    /// <summary>Logs to <paramref name="file"/> (none: the console alone) and, from warnings up unless <paramref name="verbose"/>, the console.</summary>
    public DesktopLogSink(Stream? file, TextWriter console, bool verbose = false)
    {
        this.console = console;
        consoleLevel = verbose ? LogLevel.Information : LogLevel.Warning;
        if (file != null) this.file = new StreamWriter(file, new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>Starts a new log file in the data directory, keeping the last one as the previous log.</summary>
    public static DesktopLogSink Open(string dataDirectory, TextWriter console, bool verbose = false)
    {
        string path = Path.Combine(dataDirectory, LOG_FILE_NAME);
        try
        {
            // Whatever is at the path moves aside by name (a link stays a link); the new log is created afresh, never through a link.
            if (SafeFile.KindOf(path) != FileKind.None) File.Move(path, Path.Combine(dataDirectory, PREVIOUS_LOG_FILE_NAME), overwrite: true);
            return new DesktopLogSink(SafeFile.CreateNew(path), console, verbose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a log file the game still runs; the console keeps the lines.
            var sink = new DesktopLogSink(null, console, verbose);
            sink.WriteToConsole(Format(LogLevel.Warning, $"cannot write the log file {path}: {e.Message}"));
            return sink;
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = Format(level, message);
        lock (gate)
        {
            if (level >= consoleLevel) WriteToConsole(line);
            WriteToFile(line);
        }
    }

    /// <summary>Keeps a line in the file alone, for a message the console has already shown in its own form.</summary>
    public void WriteToFileOnly(LogLevel level, string message)
    {
        lock (gate) WriteToFile(Format(level, message));
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (IOException)
            {
                // The last lines could not reach a full disk; they were on the console.
            }
            file = null;
        }
    }

    private void WriteToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (IOException e)
        {
            WriteToConsole(Format(LogLevel.Warning, $"the log file stopped taking lines ({e.Message}); {(consoleLevel == LogLevel.Information ? "the log goes" : "warnings and errors go")} on here only"));
            StreamWriter failed = file;
            file = null;
            try
            {
                failed.BaseStream.Dispose();
            }
            catch (IOException)
            {
            }
        }
    }

    private void WriteToConsole(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // A console that has gone away (a closed pipe) takes nothing; the file still does.
        }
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
