/*
 * Runs the built game with chosen arguments, environments and damaged files, and judges it from
 * outside by its exit code, its captured lines and what it leaves on disk. StartBare passes
 * exactly the arguments given, while Start puts the harness's data folder, dump, window size and
 * seed before them. The game under judgement is waited for first and its lines read afterwards,
 * because WaitForExit also drains the redirected output. Tests with a temporary folder of their
 * own declare the game inside the try block, so the process is gone before the finally block
 * deletes the folder.
 */
namespace Ravelin.WindowTests.Window;

/// <summary>The executable's command line and its failures: one clear line, the right exit code, never a stack trace.</summary>
public class CommandLineTests
{
    [Fact]
    public void Help_lists_every_option()
    {
        using GameProcess game = GameProcess.StartBare("--help");
        Assert.Equal(0, game.WaitForExit());
        string help = string.Join('\n', game.Output);
        foreach (string option in (string[])["--data-dir DIR", "--region XXX", "--window-size WxH", "--fullscreen", "--mute", "--verbose", "--seed N", "--state-dump FILE", "--exit-when-ready", "--assets DIR", "--check-pack FILE"])
            Assert.Contains(option, help);
    }

    [Fact]
    public void Exit_when_ready_prints_the_ready_line_alone_and_exits_cleanly()
    {
        using GameProcess game = GameProcess.Start("--exit-when-ready");
        Assert.Equal(0, game.WaitForExit());
        // Assert.Single both fails on a second line of standard output and hands over the one line
        // to match.
        Assert.Matches(GameProcess.ReadyLine(), Assert.Single(game.Output));
    }

    /// <summary>
    /// A sound configuration with no output at all, as on a machine without a sound card: the library
    /// looks for one and fails at length, and the game says once that it plays silently.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2)]
    [InlineData(new[] { "--mute" }, 1)]
    public void Without_a_sound_device_the_console_shows_the_ready_line_and_one_warning_at_most(string[] args, int lines)
    {
        string folder = Directory.CreateTempSubdirectory("ravelin-no-sound-").FullName;
        try
        {
            // The harness applies the caller's environment after its own silent sound device, so
            // this path replaces it.
            string noSound = Path.Combine(folder, "asound.conf");
            File.WriteAllText(noSound, "");
            using GameProcess game = GameProcess.Start([.. args, "--exit-when-ready"], new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = noSound });
            Assert.Equal(0, game.WaitForExit());
            // Both streams are added up, so a stray line from a library on either one fails the
            // test. Two lines are the ready line and the warning; with --mute the ready line is
            // alone.
            Assert.Equal(lines, game.Output.Count + game.Errors.Count);
            Assert.Matches(GameProcess.ReadyLine(), Assert.Single(game.Output));
            if (lines == 2) Assert.EndsWith("WARN  no sound output found; the game runs silently", Assert.Single(game.Errors));
            // What the console leaves out is still in the log file, the analytics events among it.
            string log = File.ReadAllText(Path.Combine(game.DataDirectory, "ravelin.log"));
            Assert.Contains("INFO  analytics", log);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Verbose_shows_the_information_lines_on_the_console()
    {
        using GameProcess game = GameProcess.Start("--exit-when-ready", "--verbose");
        Assert.Equal(0, game.WaitForExit());
        // Log lines go to standard error, which leaves standard output to the ready line.
        Assert.Contains(game.Errors, l => l.Contains("INFO  Ravelin on"));
        Assert.Contains(game.Errors, l => l.Contains("INFO  analytics"));
    }

    [Theory]
    [InlineData("good.json", 0, "{0}: a pack of 1 round that can be played")]
    [InlineData("broken.json", 1, "{0}: round 1: it has 3 groups, not 4", "{0}: round 2: word \"?\" has a character the game cannot show (U+96EA)")]
    [InlineData("half.json", 1, "{0}: not valid JSON at line 1")]
    [InlineData("link.json", 2, "{0}: cannot be read: is a link, not a regular file")]
    [InlineData("gone.json", 2, "{0}: cannot be read: there is no such file")]
    public void Check_pack_prints_the_games_verdict_one_line_a_problem_and_exits_by_it(string name, int exitCode, params string[] lines)
    {
        string folder = Directory.CreateTempSubdirectory("ravelin-check-pack-").FullName;
        try
        {
            // Builds one round as JSON, with the prefix keeping the words of two rounds apart. The
            // last argument replaces the fourth word of group 3 only: Round("B", 4, "雪") ends in
            // B3W0, B3W1, B3W2, 雪, and by default that word is a bare W3. With three groups the
            // argument has no effect.
            string Round(string p, int groups, string last = "W3") => "{ \"difficulty\": \"Easy\", \"wordGroups\": [" + string.Join(",", Enumerable.Range(0, groups).Select(g =>
                $"{{ \"wordComplexity\": \"Common\", \"name\": \"{p}{g}\", \"words\": [\"{p}{g}W0\", \"{p}{g}W1\", \"{p}{g}W2\", \"{(g == 3 ? last : p + g + "W3")}\"] }}")) + "] }";
            File.WriteAllText(Path.Combine(folder, "good.json"), $"{{ \"levels\": [ {Round("A", 4)} ] }}");
            // Two faults in different rounds show that the check goes on after the first problem
            // and reports in round order.
            File.WriteAllText(Path.Combine(folder, "broken.json"), $"{{ \"levels\": [ {Round("A", 3)}, {Round("B", 4, "雪")} ] }}");
            File.WriteAllText(Path.Combine(folder, "half.json"), "{ \"levels\": [");
            // The link leads to the good pack, so only its being a link can cause the refusal. The
            // file gone.json is deliberately never written.
            File.CreateSymbolicLink(Path.Combine(folder, "link.json"), Path.Combine(folder, "good.json"));
            string file = Path.Combine(folder, name);
            using GameProcess check = GameProcess.StartBare("--check-pack", file);
            // The cases fix three exit codes: 0 for a playable pack, 1 for one that was read but
            // has faults, 2 for one that could not be read.
            Assert.Equal(exitCode, check.WaitForExit());
            // The placeholder {0} stands for the full path, which is known only once the temporary
            // folder exists. The lines must match exactly and in order.
            Assert.Equal(lines.Select(l => string.Format(l, file)), check.Output);
            Assert.Empty(check.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each case must stop at its option. An option name does not count as a value, so --data-dir
    /// followed by --mute is a missing value, and /dev/null exists but is refused as not being a
    /// regular file.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("--window-size expects", "--window-size", "big")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--region expects", "--region", "G1")]
    [InlineData("--data-dir needs a value", "--data-dir", "--mute")]
    [InlineData("is not a regular file", "--state-dump", "/dev/null")]
    public void A_bad_option_gets_one_line_and_exit_code_2(string expected, params string[] args)
    {
        using GameProcess game = GameProcess.StartBare(args);
        Assert.Equal(2, game.WaitForExit());
        Assert.Contains(expected, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_the_first_one_alone()
    {
        using GameProcess first = GameProcess.Start();
        // The first copy must be up and holding the folder before the second starts, or either of
        // them could be the one refused.
        first.WaitForReady();

        using GameProcess second = GameProcess.StartBare("--data-dir", first.DataDirectory, "--exit-when-ready");
        Assert.Equal(1, second.WaitForExit());
        Assert.Equal($"ravelin: Ravelin is already running on the data folder {first.DataDirectory}", Assert.Single(second.Errors));
        // The first copy began with no log of its own in the folder, so a previous log here would
        // mean the second start had set the running game's log aside.
        Assert.False(File.Exists(Path.Combine(first.DataDirectory, "ravelin.previous.log")));
    }

    /// <summary>
    /// The DISPLAY key alone, even with a null value, stops the harness from making a virtual
    /// screen; null then removes the variable. WAYLAND_DISPLAY is removed too, so that a desktop
    /// session on the machine offers no other way to open a window.
    /// </summary>
    [Theory]
    [InlineData(null, "no display to open a window on")]
    [InlineData(":54321", "cannot open the display :54321")]
    public void Without_a_display_the_game_says_so_in_one_line(string? display, string expected)
    {
        using GameProcess game = GameProcess.Start([], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(expected, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
    }

    [Theory]
    [InlineData("deleted", "missing font")]
    [InlineData("truncated", "damaged font")]
    // The advances read fine without the 'head' table, but raylib's reader needs it: only the atlas notices.
    [InlineData("headless", "damaged font")]
    public void A_missing_or_damaged_font_is_named_in_one_line(string damage, string problem)
    {
        string assets = Directory.CreateTempSubdirectory("ravelin-assets-").FullName;
        try
        {
            // The shipped fonts are copied to a scratch folder, so the build stays untouched and
            // the bold font is the only one at fault.
            string shipped = Path.Combine(Path.GetDirectoryName(GameProcess.ExecutablePath)!, "assets", "Fonts");
            Directory.CreateDirectory(Path.Combine(assets, "Fonts"));
            foreach (string f in Directory.GetFiles(shipped)) File.Copy(f, Path.Combine(assets, "Fonts", Path.GetFileName(f)));
            string bold = Path.Combine(assets, "Fonts", "Inter-Bold.otf");
            // The three kinds of damage are no file at all, only the first 4000 bytes, and a file
            // of full length whose 'head' table cannot be found.
            if (damage == "deleted") File.Delete(bold);
            else File.WriteAllBytes(bold, damage == "truncated" ? File.ReadAllBytes(bold)[..4000] : WithoutHeadTable(File.ReadAllBytes(bold)));

            using GameProcess game = GameProcess.Start("--assets", assets);
            Assert.Equal(1, game.WaitForExit());
            Assert.Equal($"ravelin: {problem}: {bold}", Assert.Single(game.Errors));
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>
    /// Hides the table by changing its tag in the directory, in the array passed in. No byte moves,
    /// so the offsets of all the other tables stay right.
    /// </summary>
    private static byte[] WithoutHeadTable(byte[] font)
    {
        // The table count is a big-endian 16-bit number at bytes 4 and 5: 0x00 0x0F gives 15.
        int tables = font[4] << 8 | font[5];
        // The records follow a 12-byte header, 16 bytes each with the tag first. With 15 tables
        // they end at 12 + 16 * 15 = 252.
        for (int record = 12; record < 12 + 16 * tables; record += 16)
            if (font.AsSpan(record, 4).SequenceEqual("head"u8))
            {
                "xead"u8.CopyTo(font.AsSpan(record));
                return font;
            }
        // A font without the table fails loudly here instead of reaching the game undamaged.
        throw new InvalidDataException("the font has no 'head' table");
    }
}
