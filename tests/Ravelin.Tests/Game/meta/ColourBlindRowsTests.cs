/*
 * Checks the colour-blind switch from the settings page through its save file to the solved rows
 * of a later round, and checks the palette itself by calculation. Rows starts a round and reads
 * the band colours and row symbols from the board's tabs. The palette test needs no game: it
 * measures lightness differences and text contrast directly.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.board;
using Ravelin.Game.scenes;

namespace Ravelin.Tests.Game.meta;

/// <summary>The colour-blind rows: a switch kept in a file of its own, and the solved rows it gives the next round.</summary>
public class ColourBlindRowsTests
{
    /// <summary>
    /// Starts the round itself, so the game must be at the menu. Symbols are searched for in a
    /// tab's whole subtree, and pictures of other types are dropped, so a tab without symbols gives
    /// an empty array.
    /// </summary>
    private static (Colour[] Bands, int[][] Symbols) Rows(GameFixture game)
    {
        game.StartRound();
        WordGroupTab[] tabs = game.Board.wordGroupTabs;
        Colour[] bands = [.. tabs.Select(t => t.graphicsHolder!.GetComponent<Image>()!.colour)];
        int[][] symbols = [.. tabs.Select(t => Descendants(t.gameObject).Select(o => o.GetComponent<Image>()?.picture).OfType<RowSymbolPicture>().Select(p => p.row).ToArray())];
        return (bands, symbols);
    }

    private static IEnumerable<GameObject> Descendants(GameObject o) => o.Children.SelectMany(Descendants).Prepend(o);

    [Fact]
    public void The_switch_is_kept_in_its_own_file_and_gives_later_rounds_the_safe_palette_with_a_symbol_per_row()
    {
        using var menu = new MenuFixture();
        Assert.Equal("{\n  \"isColourBlindRows\": false\n}", menu.SaveFile("accessibility"));
        // Taken before the switch is used, to prove afterwards that toggling leaves the general
        // settings file unchanged.
        string settings = menu.SaveFile("settings");
        menu.Open("SettingsButton", "SettingsPage");
        // Opening the page may play sounds of its own; clearing them leaves just the toggle's to
        // compare.
        menu.Game.Host.Audio.Played.Clear();
        menu.Click("ColourBlindToggle");
        Assert.Equal("{\n  \"isColourBlindRows\": true\n}", menu.SaveFile("accessibility"));
        Assert.Equal(settings, menu.SaveFile("settings"));
        Assert.Equal(["TOGGLE_ON"], menu.Game.Host.Audio.Played);

        // The second game starts on the same directory without the first having quit, so the click
        // alone must have written the file.
        using var again = new MenuFixture(dataDirectory: menu.Game.Host.Platform.DataDirectory);
        Assert.True(again.Find("ColourBlindToggle").GetComponent<Toggle>()!.isOn);
        (Colour[] bands, int[][] symbols) = Rows(again.Game);
        Assert.Equal(Palette.ColourBlindRows, bands);
        // Two symbols per tab, both carrying the tab's own row number.
        Assert.Equal([[0, 0], [1, 1], [2, 2], [3, 3]], symbols);
    }

    [Fact]
    public void Without_the_switch_the_rows_keep_their_colours_and_carry_no_symbol()
    {
        using var game = new GameFixture();
        (Colour[] bands, int[][] symbols) = Rows(game);
        Assert.Equal(Palette.Rows, bands);
        Assert.All(symbols, Assert.Empty);
    }

    /// <summary>CIE lightness (0 black to 100 white) of a colour's luminance: what a greyscale view keeps.</summary>
    private static double Lightness(Colour c)
    {
        double y = Palette.Luminance(c);
        // The cube root applies above about 0.00886 and a straight line below it; both give 8 at
        // the join. A luminance of 0.18 gives about 49.5, and 1 gives 100.
        return y > 216.0 / 24389 ? 116 * Math.Cbrt(y) - 16 : y * 24389 / 27;
    }

    [Fact]
    public void The_safe_rows_stay_apart_in_greyscale_and_their_names_stay_readable()
    {
        double[] lightness = [.. Palette.ColourBlindRows.Select(Lightness)];
        // Starting j at i + 1 compares each pair of rows once and no row with itself.
        for (int i = 0; i < lightness.Length; i++)
            for (int j = i + 1; j < lightness.Length; j++)
                Assert.True(Math.Abs(lightness[i] - lightness[j]) >= 15, $"rows {i} and {j} are {Math.Abs(lightness[i] - lightness[j]):0.0} apart in lightness");
        foreach (Colour row in Palette.ColourBlindRows)
        {
            // The 0.05 is the contrast ratio's allowance for stray light: black against white
            // gives 1.05 / 0.05 = 21. Dividing the larger by the smaller works for dark text and
            // light text alike.
            double a = Palette.Luminance(row) + 0.05, b = Palette.Luminance(Palette.TextOn(row)) + 0.05;
            Assert.True(Math.Max(a, b) / Math.Min(a, b) >= 3.5, $"text on {row} contrasts {Math.Max(a, b) / Math.Min(a, b):0.00}:1");
        }
    }
}
