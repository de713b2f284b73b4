/*
 * Checks that each clip file exists, has the expected format and holds samples within set limits
 * of length, loudness and edge level. ClipNames supplies one test case per clip, and the test
 * passes the file's bytes to a small WAV reader that asserts the format while walking the chunks.
 */
using System.Buffers.Binary;

namespace Ravelin.Tests.Game.meta;

/// <summary>The shipped clips: every name the game plays is a 16-bit mono 44.1 kHz WAV that is audible, unclipped and click-free at its edges.</summary>
public class SoundAssetTests
{
    private const string TomPrefix = "06 tom-toms__05_mezzo-forte_struck-singly_row";

    /// <summary>
    /// A clip is checked if its name is listed here, so a new sound needs an entry. The numbered
    /// families are expanded in loops: tile, woosh and correct-group clips count from 0 to 3,
    /// tom-tom rows from 1 to 4.
    /// </summary>
    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>
        {
            "GENERIC_BUTTON_CLICK", "TOGGLE_ON", "TOGGLE_OFF", "SELECT_AVATAR", "FORBIDDEN_NAME", "CHANGES_SAVED", "NEXT_LEVEL",
            "START_GAME", "PLAY_DAILY_CHALLENGE", "VIEW_LEADERBOARD", "INCORRECT_WORD_GROUP", "LOSE_LIFE_1", "LOSE_LIFE_2",
            "LOSE_LIFE_3", "USE_HINT_SMALL", "USE_HINT_MEDIUM", "USE_HINT_LARGE", "SHOW_SMALL_HINT", "SHOW_MEDIUM_HINT",
            "SHOW_LARGE_HINT", "BUY_LIFE", "BUY_LIFE_COIN", "LEVEL_COMPLETE_JINGLE", "END_COINS", "GLASS_SINGLE",
            "Solo_Harp_Positive_09_stereo", "POPUP_OPEN", "POPUP_CLOSE",
        };
        foreach (string family in new[] { "SELECT_TILE_", "DESELECT_TILE_", "WORD_GROUP_WOOSH_", "CORRECT_WORD_GROUP_" })
            for (int n = 0; n <= 3; n++) names.Add(family + n);
        for (int row = 1; row <= 4; row++) names.Add(TomPrefix + row);
        return names;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_is_a_sound_the_game_can_play_cleanly(string name)
    {
        string path = Path.Combine(RepositoryAssets.Folder, "SFX", name + ".wav");
        Assert.True(File.Exists(path), $"missing {path}");
        short[] samples = ReadPcm16Mono44100(File.ReadAllBytes(path));

        // At 44,100 samples a second this allows 882 to 132,300 samples, which is 20 ms to 3 s.
        Assert.InRange(samples.Length, 44100 / 50, 44100 * 3);
        // Widening to int matters because Math.Abs on the short value -32768 throws an overflow
        // exception.
        int peak = samples.Max(s => Math.Abs((int)s));
        // The loudest sample must lie between 3276 and 32439, about 10 % to 99 % of full scale.
        Assert.InRange(peak, short.MaxValue / 10, short.MaxValue * 99 / 100);
        // One percent of full scale, which is 327. A clip that starts or ends further from zero
        // makes the output jump, heard as a click.
        const int nearZero = short.MaxValue / 100;
        Assert.InRange(Math.Abs((int)samples[0]), 0, nearZero);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, nearZero);
    }

    /// <summary>The samples of a RIFF/WAVE file, after checking it is PCM, mono, 44.1 kHz and 16-bit.</summary>
    private static short[] ReadPcm16Mono44100(byte[] file)
    {
        ReadOnlySpan<byte> b = file;
        Assert.True(b[..4].SequenceEqual("RIFF"u8) && b[8..12].SequenceEqual("WAVE"u8), "not a RIFF/WAVE file");
        bool hasFormat = false;
        // Chunks follow the 12-byte header. The loop ends when fewer than 8 bytes are left, too
        // few for another chunk's id and size.
        for (int at = 12; at + 8 <= b.Length;)
        {
            ReadOnlySpan<byte> id = b.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b[(at + 4)..]);
            // The body is cut to what the file still holds, so a truncated chunk doesn't fail on
            // the slice; the size check on the data chunk reports it instead.
            ReadOnlySpan<byte> body = b.Slice(at + 8, Math.Min(size, b.Length - at - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body)); // PCM
                // The format chunk holds the channel count at offset 2, the sample rate at 4 and
                // the bits per sample at 14.
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body[2..]));
                Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(body[4..]));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
                hasFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The samples are decoded as 16-bit mono, so the format has to be confirmed before
                // they are read.
                Assert.True(hasFormat, "data before fmt");
                Assert.Equal(size, body.Length);
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                return samples;
            }
            // Chunks are padded to an even length, and the padding byte isn't counted in the size:
            // a size of 5 moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        Assert.Fail("no data chunk");
        return [];
    }
}
