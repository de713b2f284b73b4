using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Ravelin.Engine.Platform;

namespace Ravelin.Game.services;

/// <summary>
/// A JSON Lines file that grows one object per call. Lines are built on the caller's thread and
/// written in call order by one worker at a time, so a frame never waits for the disk and two
/// calls in one frame cannot interleave. Lines are only ever appended to a regular file, never
/// through a link. A failed write drops its lines and is remembered for the owner to report.
/// </summary>
public sealed class JsonLinesFile(string path)
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object gate = new();
    private readonly List<string> pending = new();
    private Task drain = Task.CompletedTask;
    private bool isDraining;
    private string? failure;
    private bool isFailureTaken;

    /// <summary>Queues one object, "time" first and then what <paramref name="writeFields"/> writes; returns its line.</summary>
    public string Append(DateTime time, Action<Utf8JsonWriter> writeFields)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            writeFields(json);
            json.WriteEndObject();
        }
        string line = Encoding.UTF8.GetString(buffer.WrittenSpan);
        lock (gate)
        {
            pending.Add(line);
            if (!isDraining)
            {
                isDraining = true;
                drain = Task.Run(Drain);
            }
        }
        return line;
    }

    /// <summary>Waits until every line queued so far has been written or has failed.</summary>
    public void Flush()
    {
        while (true)
        {
            Task current;
            lock (gate)
            {
                if (!isDraining) return;
                current = drain;
            }
            current.Wait();
        }
    }

    /// <summary>The first write failure, handed out once; null otherwise.</summary>
    public string? TakeFailure()
    {
        lock (gate)
        {
            if (failure == null || isFailureTaken) return null;
            isFailureTaken = true;
            return failure;
        }
    }

    private void Drain()
    {
        var batch = new StringBuilder();
        while (true)
        {
            batch.Clear();
            lock (gate)
            {
                if (pending.Count == 0)
                {
                    isDraining = false;
                    return;
                }
                foreach (string line in pending) batch.Append(line).Append('\n');
                pending.Clear();
            }
            try
            {
                using FileStream stream = SafeFile.OpenAppend(path);
                stream.Write(Encoding.UTF8.GetBytes(batch.ToString()));
            }
            catch (Exception e)
            {
                lock (gate) failure ??= $"{Path.GetFileName(path)} could not be written: {e.Message}";
            }
        }
    }
}
