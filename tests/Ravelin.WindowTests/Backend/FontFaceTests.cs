/*
 * Checks that FontFace loads the shipped fonts, measures text in proportion to its size, falls
 * back to the question mark and names a bad file in its error. The two faces are loaded once and
 * shared by the tests, which only read them.
 */
using Ravelin.Engine.Raylib;
using Ravelin.WindowTests.Window;

namespace Ravelin.WindowTests.Backend;

public class FontFaceTests
{
    private static readonly string Fonts = Path.Combine(GameProcess.RepositoryRoot, "assets", "Fonts");
    /// <summary>
    /// Loaded during static initialisation, so a font that fails to load fails all tests of the
    /// class.
    /// </summary>
    private static readonly FontFace Regular = FontFace.Load(Path.Combine(Fonts, "Inter-Regular.otf"));
    private static readonly FontFace Bold = FontFace.Load(Path.Combine(Fonts, "Inter-Bold.otf"));

    [Fact]
    public void The_shipped_faces_hold_every_character_the_atlases_carry()
    {
        // U+0149 (ŉ) is deprecated and Inter leaves it out; it falls back to '?' like anything else missing.
        foreach (FontFace face in (FontFace[])[Regular, Bold])
            Assert.All(GlyphSet.Codepoints.Where(cp => cp != 0x149), cp => Assert.Equal(cp, face.Resolve(cp)));
    }

    [Fact]
    public void Widths_add_up_and_scale_with_the_size()
    {
        float a = Bold.MeasureWidth("A", 10);
        Assert.True(a > 3 && a < 10, $"A is {a} wide at size 10");
        // Exactly three times one letter, so nothing is added or taken away between neighbours.
        Assert.Equal(3 * a, Bold.MeasureWidth("AAA", 10), 3);
        Assert.Equal(4 * Bold.MeasureWidth("WALTZ", 10), Bold.MeasureWidth("WALTZ", 40), 3);
        Assert.True(Bold.MeasureWidth("RAVELIN", 10) > Regular.MeasureWidth("RAVELIN", 10));
    }

    /// <summary>
    /// The emoji is two UTF-16 units but must measure as one question mark, not two.
    /// </summary>
    [Theory]
    [InlineData("中")]
    [InlineData("\U0001F600")]
    public void A_character_outside_the_atlas_measures_as_the_question_mark_it_is_drawn_as(string text) =>
        Assert.Equal(Regular.MeasureWidth("?", 20), Regular.MeasureWidth(text, 20));

    [Theory]
    [InlineData("missing font")]
    [InlineData("damaged font")]
    public void A_bad_font_file_is_reported_by_name(string problem)
    {
        string path = Path.Combine(Path.GetTempPath(), $"ravelin-font-{Guid.NewGuid():N}.otf");
        // In the "missing font" case nothing is written, so the unique path does not exist.
        // Otherwise the first 3000 bytes of a real font make a cut-off file.
        if (problem == "damaged font") File.WriteAllBytes(path, File.ReadAllBytes(Path.Combine(Fonts, "Inter-Bold.otf"))[..3000]);
        try
        {
            AssetException e = Assert.Throws<AssetException>(() => FontFace.Load(path));
            Assert.Equal($"{problem}: {path}", e.Message);
        }
        finally
        {
            // Delete does nothing when the file is absent, so this serves both cases.
            File.Delete(path);
        }
    }
}
