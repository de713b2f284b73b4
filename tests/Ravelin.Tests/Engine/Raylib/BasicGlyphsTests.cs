using Ravelin.Engine.Raylib;
using Ravelin.Tests.Game.meta;

namespace Ravelin.Tests.Engine.Raylib;

/// <summary>When a text at a new size makes the font atlas go beyond its basic glyphs.</summary>
public class BasicGlyphsTests
{
    private static readonly FontFace Regular = FontFace.Load(Path.Combine(RepositoryAssets.Folder, "Fonts", "Inter-Regular.otf"));

    [Theory]
    [InlineData("WALTZ, 4 x #1!", false)]
    [InlineData("Don’t stop… “now” – 5 € — ‘ok’", false)]
    [InlineData("10\u00A0km", false)]
    [InlineData("café", true)]
    [InlineData("Łódź", true)]
    [InlineData("ROUND ½", true)]
    // Drawn as '?' either way: outside the set, a surrogate pair, and U+0149, which Inter leaves out.
    [InlineData("中", false)]
    [InlineData("\U0001F600", false)]
    [InlineData("ŉ", false)]
    public void Only_a_character_drawn_from_beyond_the_basic_glyphs_needs_more(string text, bool needsMore) =>
        Assert.Equal(needsMore, Regular.NeedsMoreThanBasic(text));

    [Fact]
    public void The_membership_tests_agree_with_the_glyphs_the_atlases_are_built_from()
    {
        int[] wrong = Enumerable.Range(0, GlyphSet.TableSize)
            .Where(cp => GlyphSet.Basic.Contains(cp) != GlyphSet.IsBasic(cp) || GlyphSet.Codepoints.Contains(cp) != GlyphSet.Contains(cp))
            .ToArray();
        Assert.Empty(wrong);
    }
}
