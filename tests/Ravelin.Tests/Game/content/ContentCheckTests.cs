/*
 * Checks the puzzle and topic files on disk by reading them through the game's own parser. Load
 * returns the standard levels, the daily levels and the topics of one regional set, and each
 * theory runs once per set. Most tests gather all offending entries before asserting, so one run
 * lists every problem. The last test also lays words out on a real tile with the shipped fonts to
 * see how small the text becomes.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Raylib;
using Ravelin.Engine.Testing;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.meta;
using Ravelin.Game.scenes;
using System.Text.RegularExpressions;

namespace Ravelin.Tests.Game.content;

/// <summary>The shipped puzzle files, both regional sets, checked as the game reads them.</summary>
public class ContentCheckTests
{
    /// <summary>
    /// File name endings: the empty one reads levels.json, the other levels_USA.json, and likewise
    /// for the daily and topic files.
    /// </summary>
    public static readonly TheoryData<string> Sets = new() { "", "_USA" };

    /// <summary>
    /// Labels are compared exactly, so "easy" would be reported as unknown.
    /// </summary>
    private static readonly string[] Difficulties = ["Easy", "Medium", "Hard"];
    private static readonly string[] WordComplexities = ["Common", "Moderate", "Advanced"];
    private static readonly string[] TopicComplexities = ["Low", "Medium", "High"];
    private static readonly string[] TopicCategories = ["Things", "Wordplay", "Science", "Geography", "Nature", "Music", "Food", "Sport", "Language", "Arts", "History", "Everyday"];

    private static string Assets
    {
        get
        {
            // Climbs from the test binaries' folder until it meets the solution file, so the tests
            // work from any build output folder inside the repository. At the drive root the
            // parent is null and the loop ends in the exception.
            for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
                if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return Path.Combine(d, "assets");
            throw new DirectoryNotFoundException("repository root not found");
        }
    }

    private static (Levels Standard, Levels Daily, Topics Topics) Load(string suffix)
    {
        string Read(string path) => File.ReadAllText(Path.Combine(Assets, path + ".json"));
        return (ContentParser.ParseLevels(Read("Levels/levels" + suffix), "levels" + suffix),
            ContentParser.ParseLevels(Read("Levels/daily_challenges" + suffix), "daily_challenges" + suffix),
            ContentParser.ParseTopics(Read("Topics/topics" + suffix), "topics" + suffix));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_puzzle_is_four_distinct_groups_of_four_distinct_short_words(string suffix)
    {
        var (standard, daily, _) = Load(suffix);
        // The game's own check as the content loads, with the shipped fonts, and the stricter rules of our puzzles.
        var validator = new ContentValidator(ShippedFonts());
        var problems = new List<string>();
        foreach ((string file, Levels levels) in new[] { ("levels", standard), ("daily", daily) })
        for (int i = 0; i < levels.levels.Count; i++)
        {
            Level l = levels.levels[i];
            string at = $"{file}{suffix}[{i}]";
            // The checks below still run after a refusal, so one puzzle can add several problems
            // to the list.
            if (validator.ProblemWith(l) is { } refused) problems.Add($"{at}: {refused}");
            if (!Difficulties.Contains(l.difficulty)) problems.Add($"{at}: difficulty {l.difficulty}");
            if (l.wordGroups.Count != 4) problems.Add($"{at}: {l.wordGroups.Count} groups");
            if (l.wordGroups.Select(g => g.name).Distinct().Count() != l.wordGroups.Count) problems.Add($"{at}: repeated group name");
            // Words are pooled over the whole puzzle, so a word shared by two of its groups is
            // caught as well as one repeated within a group.
            var words = l.wordGroups.SelectMany(g => g.words).ToList();
            if (words.Distinct().Count() != words.Count) problems.Add($"{at}: a word stands twice");
            foreach (WordGroup g in l.wordGroups)
            {
                if (g.words.Count != 4) problems.Add($"{at} {g.name}: {g.words.Count} words");
                if (g.name.Length is 0 or > ContentValidator.MAX_GROUP_NAME_LENGTH) problems.Add($"{at}: name \"{g.name}\" too long");
                if (!WordComplexities.Contains(g.wordComplexity)) problems.Add($"{at} {g.name}: wordComplexity {g.wordComplexity}");
                // A word may hold only A to Z, apostrophe, hyphen and space, with no space at
                // either end. The characters of DON'T pass, while Apple fails on its lower-case
                // letters and an accented capital fails for not being ASCII.
                problems.AddRange(g.words.Where(w => w.Length is 0 or > ContentValidator.MAX_WORD_LENGTH || w != w.Trim() || w.Any(c => !(char.IsAsciiLetterUpper(c) || c is '\'' or '-' or ' ')))
                    .Select(w => $"{at}: word \"{w}\""));
            }
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_group_name_has_exactly_one_topic_with_known_labels(string suffix)
    {
        var (standard, daily, topics) = Load(suffix);
        // Names go into a set because different puzzles may use the same group name; each needs
        // just one topic. A topic that no group uses is allowed.
        var names = standard.levels.Concat(daily.levels).SelectMany(l => l.wordGroups).Select(g => g.name).ToHashSet();
        var topicNames = topics.topics.Select(t => t.topicName).ToList();
        Assert.Empty(names.Except(topicNames));
        // Equal counts mean that no topic name stands twice, which turns "at least one topic" into
        // "exactly one".
        Assert.Equal(topicNames.Count, topicNames.Distinct().Count());
        Assert.Empty(topics.topics.Where(t => !TopicCategories.Contains(t.topicCategory) || !TopicComplexities.Contains(t.topicComplexity)).Select(t => t.topicName));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void No_group_and_no_puzzle_repeats_anywhere_in_a_set(string suffix)
    {
        var (standard, daily, _) = Load(suffix);
        var all = standard.levels.Concat(daily.levels).ToList();
        // Sorting makes the key independent of word order: B, A and A, B both give "A|B".
        string Key(IEnumerable<string> words) => string.Join("|", words.Order(StringComparer.Ordinal));
        // The key spans all words of a puzzle, so the same words split into different groups still
        // count as a repeat. Standard and daily puzzles are compared together.
        Assert.Equal(all.Count, all.Select(l => Key(l.wordGroups.SelectMany(g => g.words))).Distinct().Count());
        var groups = all.SelectMany(l => l.wordGroups).Select(g => Key(g.words)).ToList();
        // Group names are left out of the key, so the same four words under another name are
        // reported too.
        Assert.Empty(groups.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void No_word_or_group_name_is_on_the_forbidden_word_list(string suffix)
    {
        var (standard, daily, _) = Load(suffix);
        // Matched as a player's name is, so a puzzle never shows what the profile page refuses.
        var forbidden = new Regex(ForbiddenWordPattern.Build(File.ReadAllText(Path.Combine(Assets, "ForbiddenWords.txt"))),
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        // The group name is appended to its words, so both are matched against the list.
        var texts = standard.levels.Concat(daily.levels).SelectMany(l => l.wordGroups).SelectMany(g => g.words.Append(g.name));
        Assert.Empty(texts.Where(t => forbidden.IsMatch(t)).Distinct());
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_eighth_standard_round_is_a_hard_one(string suffix)
    {
        var (standard, _, _) = Load(suffix);
        // Index 7 is the eighth round, then 15, 23 and so on. Other rounds may be hard as well;
        // daily puzzles are not covered.
        for (int i = 7; i < standard.levels.Count; i += 8) Assert.Equal("Hard", standard.levels[i].difficulty);
    }

    private static RaylibTextMeasurer ShippedFonts()
    {
        string fonts = Path.Combine(Assets, "Fonts");
        return new RaylibTextMeasurer(FontFace.Load(Path.Combine(fonts, "Inter-Regular.otf")), FontFace.Load(Path.Combine(fonts, "Inter-Bold.otf")));
    }

    /// <summary>The smallest common size a board may use; below it the longest word is hard to read.</summary>
    private const float MinimumBoardFontSize = 16;

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_board_fits_its_words_on_the_tiles_at_a_readable_common_size(string suffix)
    {
        var (standard, daily, _) = Load(suffix);
        // The host gets the real font measurer, as the fitted sizes mean something only with the
        // glyph widths that players see.
        using var host = new TestHost(textMeasurer: ShippedFonts());
        Tile? tile = null;
        // The tile is used below without a frame in between, so it relies on the callback having
        // run by the time LoadScene returns.
        host.LoadScene("tiles", scene => tile = TileFactory.Create(new GameObject("Board", scene)));
        var fitted = new Dictionary<string, float>();
        float Fitted(string word)
        {
            // One tile measures every word in turn, and the cache spares a second layout for
            // repeated words and for the MinBy lookup below.
            if (fitted.TryGetValue(word, out float size)) return size;
            tile!.SetWord(new Word(word, ""));
            // The rebuild must come between setting the word and reading the size, so that the
            // size belongs to this word and not to the one before.
            tile.ForceFontRebuild();
            return fitted[word] = tile.GetFontSize();
        }
        var problems = new List<string>();
        foreach ((string file, Levels levels) in new[] { ("levels", standard), ("daily", daily) })
        for (int i = 0; i < levels.levels.Count; i++)
        {
            string[] words = levels.levels[i].wordGroups.SelectMany(g => g.words).ToArray();
            // A board shares one size, that of its worst-fitting word: fitted sizes of 30, 24 and
            // 15 give 15, which is reported, while exactly 16 passes.
            float common = words.Min(Fitted);
            if (common < MinimumBoardFontSize) problems.Add($"{file}{suffix}[{i}] at {common}: {words.MinBy(Fitted)}");
        }
        Assert.Empty(problems);
    }
}
