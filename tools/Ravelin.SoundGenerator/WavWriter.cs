/*
 * Builds a complete mono WAV file in memory, a 44-byte header followed by the samples as
 * little-endian 16-bit integers, then writes it out in one call.
 */
using System.Buffers.Binary;

namespace Ravelin.SoundGenerator;

/// <summary>Writes samples in -1..1 as a 16-bit PCM mono WAV file at <see cref="Clip.SAMPLE_RATE"/>.</summary>
public static class WavWriter
{
    private const int BytesPerSample = 2;
    private const int HeaderSize = 44;

    public static void Write(string path, ReadOnlySpan<float> samples)
    {
        int dataSize = samples.Length * BytesPerSample;
        var bytes = new byte[HeaderSize + dataSize];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the 8 bytes of the tag and this field: 100 samples give 36 +
        // 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], Clip.SAMPLE_RATE);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], Clip.SAMPLE_RATE * BytesPerSample);
        // Bytes per sample frame, equal to one sample's size only because there is one channel.
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps peaks beyond full scale from overflowing the cast; -1 maps to
            // -32767, not -32768.
            short s = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderSize + i * BytesPerSample)..], s);
        }
        // Replaces any existing file at the path.
        File.WriteAllBytes(path, bytes);
    }
}
