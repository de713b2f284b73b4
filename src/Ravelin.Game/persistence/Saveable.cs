using System.Text;
using System.Text.Json.Serialization.Metadata;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;

namespace Ravelin.Game.persistence;

/// <summary>
/// Base of every manager that keeps state across runs: one record type and one JSON file in the
/// data directory. The file is read when the manager is enabled (or, when there is none, the
/// defaults are written and applied), rewritten whole on every change, optionally scrambled, and
/// replaced by the defaults when it cannot be read back.
/// </summary>
public abstract class Saveable<T>(JsonTypeInfo<T> recordType) : Component where T : class
{
    /// <summary>Records are a few hundred bytes; anything past this is not one.</summary>
    public const long MAX_FILE_BYTES = 1 << 20;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Set when the file is there but cannot be read: it may hold progress, so it is never written over.
    private bool isFileKept;
    private bool hasWarnedOfFailedSave;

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

    /// <summary>The record used when there is no file; also what a file's missing fields take.</summary>
    public abstract T GetDefaultData();

    /// <summary>Applies a record to the manager's fields and display.</summary>
    public abstract void UseData(T data);

    /// <summary>Whether every value of a record read from the file is one the manager can hold; one that is not is a damaged file.</summary>
    protected virtual bool IsInRange(T data) => true;

    protected override void Awake() => filePath = Runtime.Platform.DataDirectory + "/" + fileName + ".json";

    protected override void OnEnable()
    {
        if (SafeFile.KindOf(filePath) != FileKind.None) LoadData();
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
        FileKind kind = SafeFile.KindOf(filePath);
        if (kind == FileKind.None) return;
        string text;
        try
        {
            text = SafeFile.ReadAllText(filePath, MAX_FILE_BYTES);
        }
        catch (RefusedFileException e) when (kind != FileKind.Directory)
        {
            // A link, a FIFO, a device or an oversized file is no record: only its name goes.
            Runtime.Log.Info(e.Message);
            TakeCorruptedPath();
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepUnreadableFile(e.Message);
            return;
        }
        if (shouldEncrypt) text = EncryptDecrypt(text);
        try
        {
            T record = SaveFileFormat.FromJson(text, recordType, GetDefaultData());
            if (!IsInRange(record)) throw new InvalidDataException("a value is out of range");
            UseData(record);
        }
        catch (Exception)
        {
            // Whatever went wrong, parsing or applying, the file cannot be trusted: start over.
            TakeCorruptedPath();
        }
    }

    private void TakeCorruptedPath()
    {
        Runtime.Log.Warning(fileName + " is corrupted! Deleting file...");
        Runtime.Registry.GetOrAdd<SaveFileAlerts>().ReportCorrupted(fileName);
        DeleteFile();
        OnNoFileFound();
    }

    private void KeepUnreadableFile(string reason)
    {
        isFileKept = true;
        Runtime.Log.Warning($"{fileName} cannot be read ({reason}): playing on with the defaults, and the file is left as it is");
        UseData(GetDefaultData());
    }

    /// <summary>
    /// Replaces the file with the record. The text goes to a file beside it, reaches the disk, and
    /// is then renamed over the old one, so a crash or a full disk mid-write leaves the previous
    /// file whole rather than half a record. A failed write is only logged, once until a write
    /// succeeds again: the game goes on with its state in memory and the next change tries again.
    /// </summary>
    protected void SaveData(T data)
    {
        if (isFileKept) return;
        string text = SaveFileFormat.ToJson(data, recordType);
        if (shouldEncrypt) text = EncryptDecrypt(text);
        byte[] bytes = Utf8.GetBytes(text);
        try
        {
            SafeFile.Replace(filePath, stream => stream.Write(bytes));
            hasWarnedOfFailedSave = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (hasWarnedOfFailedSave) return;
            hasWarnedOfFailedSave = true;
            Runtime.Log.Warning($"{fileName} could not be saved: {e.Message}");
        }
    }

    /// <summary>Deletes the file if there is one (a link or special file in its place: the entry itself).</summary>
    protected void DeleteFile()
    {
        if (SafeFile.KindOf(filePath) is FileKind.None or FileKind.Directory) return;
        try
        {
            File.Delete(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"{fileName} could not be deleted: {e.Message}");
        }
    }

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
