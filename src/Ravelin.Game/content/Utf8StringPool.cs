using System.Text;

namespace Ravelin.Game.content;

/// <summary>
/// One string for each distinct UTF-8 text met while reading a file: a large level file repeats its
/// words, group names and labels many times over, and each then costs one string, not one a use.
/// </summary>
internal sealed class Utf8StringPool
{
    private int[] buckets = new int[1024];
    private Entry[] entries = new Entry[1024];
    private byte[] texts = new byte[16 * 1024];
    private int count, used;

    public string Get(ReadOnlySpan<byte> utf8)
    {
        int hash = Hash(utf8);
        for (int i = buckets[hash & (buckets.Length - 1)] - 1; i >= 0; i = entries[i].Next)
        {
            ref Entry e = ref entries[i];
            if (e.Hash == hash && utf8.SequenceEqual(texts.AsSpan(e.Start, e.Length))) return e.Value;
        }
        string value = Encoding.UTF8.GetString(utf8);
        Add(hash, utf8, value);
        return value;
    }

    private void Add(int hash, ReadOnlySpan<byte> utf8, string value)
    {
        if (count == entries.Length) Grow();
        if (used + utf8.Length > texts.Length) Array.Resize(ref texts, Math.Max(texts.Length * 2, used + utf8.Length));
        utf8.CopyTo(texts.AsSpan(used));
        int b = hash & (buckets.Length - 1);
        entries[count] = new Entry { Hash = hash, Start = used, Length = utf8.Length, Next = buckets[b] - 1, Value = value };
        buckets[b] = count + 1;
        count++;
        used += utf8.Length;
    }

    private void Grow()
    {
        Array.Resize(ref entries, entries.Length * 2);
        buckets = new int[entries.Length];
        for (int i = 0; i < count; i++)
        {
            int b = entries[i].Hash & (buckets.Length - 1);
            entries[i].Next = buckets[b] - 1;
            buckets[b] = i + 1;
        }
    }

    // FNV-1a: the texts are short, and this is quick on them.
    private static int Hash(ReadOnlySpan<byte> text)
    {
        uint h = 2166136261;
        foreach (byte c in text) h = (h ^ c) * 16777619;
        return (int)h;
    }

    private struct Entry
    {
        public int Hash, Start, Length, Next;
        public string Value;
    }
}
