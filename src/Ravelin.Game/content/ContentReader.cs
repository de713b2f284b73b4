using System.Text.Json;

namespace Ravelin.Game.content;

/// <summary>
/// Reads the content records straight off the file's UTF-8 text, as the general JSON reader would
/// (comments and trailing commas allowed, unknown keys skipped, the last of a repeated key kept, a
/// missing key or a JSON null read as null, for the checks after reading), with one string per
/// distinct text and lists of their exact length.
/// </summary>
internal ref struct ContentReader
{
    private readonly ReadOnlySpan<byte> utf8;
    private readonly Utf8StringPool strings = new();
    private readonly List<WordGroup?> groups = new();
    private readonly List<string?> words = new();
    private Utf8JsonReader reader;

    public ContentReader(ReadOnlySpan<byte> utf8)
    {
        this.utf8 = utf8;
        // Comments are allowed, but the reader's comment-skipping path costs on every token; a file
        // without a single '/' holds none, and reads the same on the plain path.
        var comments = utf8.Contains((byte)'/') ? JsonCommentHandling.Skip : JsonCommentHandling.Disallow;
        reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = comments, AllowTrailingCommas = true });
    }

    /// <summary>The file's root object; null when the file holds a JSON null.</summary>
    public Levels? ReadLevels()
    {
        if (!StartRoot()) return null;
        IReadOnlyList<Level?>? levels = null;
        while (NextProperty())
        {
            if (!reader.ValueTextEquals("levels"u8)) SkipValue();
            else if (ReadArrayStart()) levels = ReadLevelList();
            else levels = null;
        }
        EndRoot();
        return new Levels { levels = levels! };
    }

    /// <summary>The file's root object; null when the file holds a JSON null.</summary>
    public Topics? ReadTopics()
    {
        if (!StartRoot()) return null;
        IReadOnlyList<Topic?>? topics = null;
        while (NextProperty())
        {
            if (!reader.ValueTextEquals("topics"u8)) SkipValue();
            else if (ReadArrayStart())
            {
                var list = new List<Topic?>();
                while (NextItem()) list.Add(ReadTopic());
                topics = list;
            }
            else topics = null;
        }
        EndRoot();
        return new Topics { topics = topics! };
    }

    /// <summary>
    /// The levels gather in small blocks, copied once at the end into an array of their exact count: a
    /// single growing list of them would lie among the large objects, where every young collection
    /// scans it whole for the young levels it holds.
    /// </summary>
    private Level?[] ReadLevelList()
    {
        const int BlockSize = 1024;
        List<Level?[]>? full = null;
        var block = new Level?[BlockSize];
        int filled = 0;
        while (NextItem())
        {
            if (filled == BlockSize)
            {
                (full ??= new()).Add(block);
                block = new Level?[BlockSize];
                filled = 0;
            }
            block[filled++] = ReadLevel();
        }
        int before = (full?.Count ?? 0) * BlockSize;
        var all = new Level?[before + filled];
        for (int i = 0; i < (full?.Count ?? 0); i++) full![i].CopyTo(all, i * BlockSize);
        block.AsSpan(0, filled).CopyTo(all.AsSpan(before));
        return all;
    }

    private Level? ReadLevel()
    {
        if (!StartObject()) return null;
        string? difficulty = null;
        IReadOnlyList<WordGroup?>? wordGroups = null;
        while (NextProperty())
        {
            if (reader.ValueTextEquals("difficulty"u8)) difficulty = ReadString();
            else if (!reader.ValueTextEquals("wordGroups"u8)) SkipValue();
            else if (ReadArrayStart())
            {
                groups.Clear();
                while (NextItem()) groups.Add(ReadGroup());
                wordGroups = groups.ToArray();
            }
            else wordGroups = null;
        }
        return new Level { difficulty = difficulty!, wordGroups = wordGroups! };
    }

    private WordGroup? ReadGroup()
    {
        if (!StartObject()) return null;
        string? complexity = null, name = null;
        IReadOnlyList<string?>? texts = null;
        while (NextProperty())
        {
            if (reader.ValueTextEquals("wordComplexity"u8)) complexity = ReadString();
            else if (reader.ValueTextEquals("name"u8)) name = ReadString();
            else if (!reader.ValueTextEquals("words"u8)) SkipValue();
            else if (ReadArrayStart())
            {
                words.Clear();
                while (NextItem()) words.Add(CurrentString());
                texts = words.ToArray();
            }
            else texts = null;
        }
        return new WordGroup { wordComplexity = complexity!, name = name!, words = texts! };
    }

    private Topic? ReadTopic()
    {
        if (!StartObject()) return null;
        string? complexity = null, category = null, name = null;
        while (NextProperty())
        {
            if (reader.ValueTextEquals("topicComplexity"u8)) complexity = ReadString();
            else if (reader.ValueTextEquals("topicCategory"u8)) category = ReadString();
            else if (reader.ValueTextEquals("topicName"u8)) name = ReadString();
            else SkipValue();
        }
        return new Topic { topicComplexity = complexity!, topicCategory = category!, topicName = name! };
    }

    private bool StartRoot()
    {
        reader.Read();
        if (reader.TokenType != JsonTokenType.Null) return StartObject();
        EndRoot();
        return false;
    }

    /// <summary>Anything after the root value but space and comments is an error, as it is to the general reader.</summary>
    private void EndRoot()
    {
        if (reader.Read()) throw Mismatch("nothing");
    }

    /// <summary>At a value: true at the start of an object (now started), false at a null.</summary>
    private bool StartObject() => Start(JsonTokenType.StartObject, "an object");

    /// <summary>After a property's name: true when its value is an array (now started), false when it is null.</summary>
    private bool ReadArrayStart()
    {
        reader.Read();
        return Start(JsonTokenType.StartArray, "an array");
    }

    private bool Start(JsonTokenType start, string what)
    {
        if (reader.TokenType == start) return true;
        if (reader.TokenType == JsonTokenType.Null) return false;
        throw Mismatch(what);
    }

    /// <summary>Inside an object: moves to the next property's name; false at the object's end.</summary>
    private bool NextProperty()
    {
        reader.Read();
        return reader.TokenType != JsonTokenType.EndObject;
    }

    /// <summary>Inside an array: moves to the next item; false at the array's end.</summary>
    private bool NextItem()
    {
        reader.Read();
        return reader.TokenType != JsonTokenType.EndArray;
    }

    /// <summary>After a property's name: passes over its value, whatever it holds.</summary>
    private void SkipValue() => reader.Skip();

    /// <summary>After a property's name: its value, a string or null.</summary>
    private string? ReadString()
    {
        reader.Read();
        return CurrentString();
    }

    private string? CurrentString() =>
        reader.TokenType switch
        {
            JsonTokenType.String => reader.ValueIsEscaped ? reader.GetString() : strings.Get(reader.ValueSpan),
            JsonTokenType.Null => null,
            _ => throw Mismatch("a string"),
        };

    private JsonException Mismatch(string expected)
    {
        int at = (int)reader.TokenStartIndex;
        int line = utf8[..at].Count((byte)'\n');
        int column = at - (utf8[..at].LastIndexOf((byte)'\n') + 1);
        return new JsonException($"expected {expected}, found {reader.TokenType}", null, line, column);
    }
}
