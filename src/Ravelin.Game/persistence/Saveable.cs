using System.Text;
using System.Text.Json.Serialization.Metadata;
using Ravelin.Engine.Core;

namespace Ravelin.Game.persistence;

/// <summary>
/// Base of every manager that keeps state across runs: one record type and one JSON file in the
/// data directory. The file is read when the manager is enabled (or, when there is none, the
/// defaults are written and applied), rewritten whole on every change, optionally scrambled, and
/// replaced by the defaults when it cannot be read back.
/// </summary>
public abstract class Saveable<T>(JsonTypeInfo<T> recordType) : Component where T : class
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Base name of the file, without folder or extension; scene data.</summary>
    public string fileName { get; set; } = "";

    /// <summary>Whether the file's text is scrambled on write and unscrambled on read; scene data.</summary>
    public bool shouldEncrypt { get; set; }

    /// <summary>The scramble code word of the runtime being stepped: a setting of the build, shared by every save file.</summary>
    public static string ENCRYPTION_CODE_WORD => EngineRuntime.Current?.Registry.Find<SaveFileSettings>()?.codeWord ?? "";

    /// <summary>The data directory, "/", <see cref="fileName"/> and ".json"; set when the manager is created.</summary>
    public string filePath { get; protected set; } = "";

    /// <summary>The manager's present state as a record.</summary>
    public abstract T GetCurrentData();

    /// <summary>The record used when there is no file.</summary>
    public abstract T GetDefaultData();

    /// <summary>Applies a record to the manager's fields and display.</summary>
    public abstract void UseData(T data);

    protected override void Awake() => filePath = Runtime.Platform.DataDirectory + "/" + fileName + ".json";

    protected override void OnEnable()
    {
        if (File.Exists(filePath)) LoadData();
        else OnNoFileFound();
    }

    /// <summary>By default the defaults go to disk first, then into the manager.</summary>
    protected virtual void OnNoFileFound()
    {
        T record = GetDefaultData();
        SaveData(record);
        UseData(record);
    }

    /// <summary>Reads and applies the file; with no file nothing changes.</summary>
    protected void LoadData()
    {
        if (!File.Exists(filePath)) return;
        string text = File.ReadAllText(filePath, Utf8);
        if (shouldEncrypt) text = EncryptDecrypt(text);
        try
        {
            UseData(SaveFileFormat.FromJson(text, recordType));
        }
        catch (Exception)
        {
            // Whatever went wrong, parsing or applying, the file cannot be trusted: start over.
            Runtime.Log.Warning(fileName + " is corrupted! Deleting file...");
            Runtime.Registry.GetOrAdd<SaveFileAlerts>().ReportCorrupted(fileName);
            DeleteFile();
            OnNoFileFound();
        }
    }

    /// <summary>
    /// Replaces the file with the record. The text goes to a file beside it, reaches the disk, and
    /// is then renamed over the old one, so a crash or a full disk mid-write leaves the previous
    /// file whole rather than half a record. A failed write is only logged: the game goes on with
    /// its state in memory and the next change tries again.
    /// </summary>
    protected void SaveData(T data)
    {
        string text = SaveFileFormat.ToJson(data, recordType);
        if (shouldEncrypt) text = EncryptDecrypt(text);
        string temporaryPath = filePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, filePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"{fileName} could not be saved: {e.Message}");
        }
    }

    /// <summary>Deletes the file if there is one.</summary>
    protected void DeleteFile() => File.Delete(filePath);

    /// <summary>
    /// XOR of each UTF-16 code unit with the code word's letter at the same position modulo its
    /// length; its own inverse. The letters are below 0x80, so only the low seven bits change and
    /// the result stays valid UTF-16 (NUL and other control characters included).
    /// </summary>
    private string EncryptDecrypt(string text)
    {
        string codeWord = Runtime.Registry.Find<SaveFileSettings>()?.codeWord ?? "";
        // Settings without a code word (reported when they were read) leave nothing to scramble with.
        if (codeWord.Length == 0) return text;
        return string.Create(text.Length, (text, codeWord), static (output, state) =>
        {
            for (int i = 0; i < output.Length; i++) output[i] = (char)(state.text[i] ^ state.codeWord[i % state.codeWord.Length]);
        });
    }
}
