/*
 * Checks PuzzleRules, which lists the problems of one puzzle, and SetAssembler, which sorts many
 * puzzles into a standard sequence and a daily list and warns about those it leaves out. Nearly
 * all the data grows from Hard, a puzzle that breaks no rule, by replacing one or more groups with
 * a record copy. The forbidden-word pattern is shared by both classes under test. An assembler is
 * built, given its puzzles in one Assemble call, and only then asked for Warnings, Standard and
 * Daily.
 */
extern alias builder;
using System.Text.RegularExpressions;
using builder::Ravelin.ContentBuilder;

namespace Ravelin.Tests.Tools;

/// <summary>The authoring rules a puzzle must meet before the builder ships it, and the checks across a whole set.</summary>
public class PuzzleRulesTests
{
    /// <summary>
    /// The word boundaries make this match a whole word in any case, so DARN and "Darn fish" are
    /// caught but DARNED would not be.
    /// </summary>
    private static readonly Regex Forbidden = new(@"\b(?:darn)\b", RegexOptions.IgnoreCase);

    /// <summary>
    /// Words are split at single spaces, so a doubled space in the string would yield an empty
    /// word.
    /// </summary>
    private static SourceGroup Group(string name, string words, string kind = "category", string? usName = null) =>
        new(name, words.Split(' '), "Common", "Things", "Low", kind, usName, null);

    /// <summary>Two wordplay groups and a note naming SCATTER and OWL: a Hard puzzle as it should be.</summary>
    private static SourcePuzzle Hard(string id = "H1", string herring = "SCATTER hides a CAT; OWL is a bird here.") => new(id, "Hard", "both", herring,
    [
        Group("Hidden animals", "SCATTER BEARD DOGMA COWARD", "wordplay"),
        Group("Words before BOARD", "KEY SKATE CUP DART", "wordplay"),
        Group("Birds", "OWL JAY EMU TIT"),
        Group("Fish", "COD EEL RAY GAR"),
    ]);

    /// <summary>
    /// Each row changes the valid puzzle in one respect and gives the exact problem text expected,
    /// or null where there should be none. The kept groups are taken by position, so reordering the
    /// groups in Hard would change what these rows test.
    /// </summary>
    public static TheoryData<SourcePuzzle, string?> Cases() => new()
    {
        { Hard(), null },
        { Hard() with { Groups = [.. Hard().Groups.Take(3), Group("Fish", "COD EEL RAY GAR", "")] }, "group \"Fish\" has kind \"\"" },
        { Hard() with { Groups = [Hard().Groups[0], Group("Keys", "KEY SKATE CUP DART"), .. Hard().Groups.Skip(2)] }, "a Hard puzzle with 1 wordplay or knowledge groups" },
        // OWL inside OWLS is not the board's OWL.
        { Hard(herring: "SCATTER hides a CAT; OWLS are birds."), "a Hard puzzle whose herring note names 1 of its words" },
        { Hard() with { Groups = [.. Hard().Groups.Take(3), Group("Fish", "COD EEL RAY DARN")] }, "word \"DARN\" is on the forbidden-word list" },
        { Hard() with { Groups = [.. Hard().Groups.Take(3), Group("Darn fish", "COD EEL RAY GAR")] }, "group name \"Darn fish\" is on the forbidden-word list" },
        { Hard() with { Groups = [.. Hard().Groups.Take(3), Group("Fish", "COD EEL RAY OWL")] }, "word \"OWL\" twice" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_puzzle_is_refused_for_the_first_rule_it_breaks(SourcePuzzle puzzle, string? problem)
    {
        List<string> problems = PuzzleRules.Problems(puzzle, usa: false, Forbidden);

        // Contains compares whole list entries, not parts of them, and accepts the expected text
        // at any position beside other problems.
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problem, problems);
    }

    [Fact]
    public void A_set_leaves_out_a_later_puzzle_that_repeats_a_group_or_reuses_a_name_for_other_words()
    {
        SourcePuzzle first = Hard("H1");
        // The four bird words of H1 come back under another group name, so it is the words and not
        // the name that must be recognised.
        SourcePuzzle sameFour = Hard("H2", "OWL is a bird; OAK is a tree.") with { Groups = [Group("Other birds", "OWL JAY EMU TIT"), Group("Trees", "OAK ELM ASH YEW", "wordplay"), Group("Cards", "ACE KING JACK TEN", "wordplay"), Group("Gems", "RUBY OPAL JADE ONYX")] };
        // Here the name Fish comes back with other words. Woods shares OAK, ELM and ASH with the
        // Trees of H2, but three words in common are not a repeated group.
        SourcePuzzle sameName = Hard("H3", "ACE is a card; PEAR is a fruit.") with { Groups = [Group("Fish", "ACE PEAR FIG LIME"), Group("Woods", "OAK ELM ASH FIR", "wordplay"), Group("Court cards", "KING JACK TEN NINE", "wordplay"), Group("Stones", "RUBY OPAL JADE JET")] };
        // The American wording can rename a group so that it no longer clashes.
        SourcePuzzle renamedForUs = sameName with { Id = "H4", Regions = "us", Groups = [Group("Fish", "ACE PEAR FIG LIME", usName: "Fruit and a card"), .. sameName.Groups.Skip(1)] };

        var plain = new SetAssembler(false, 1, 1, Forbidden);
        // Order matters, as the earlier puzzle stays and the later one is left out. H4 is for the
        // US only and brings no warning here, although its plain name Fish is that of a group in
        // H1.
        plain.Assemble([first, sameFour, sameName, renamedForUs]);
        var usa = new SetAssembler(true, 1, 1, Forbidden);
        // With American wording H4's group is called "Fruit and a card", so it stands beside the
        // Fish of H1.
        usa.Assemble([first, renamedForUs]);

        Assert.Equal(["H2 left out: repeats a group of four words (Other birds)", "H3 left out: a group name already names another group (\"Fish\" as in H1)"], plain.Warnings);
        Assert.Empty(usa.Warnings);
    }

    [Fact]
    public void The_standard_sequence_starts_easy_and_every_eighth_round_is_hard()
    {
        // Turns a number into two letters, distinct for each i below 676: 0 gives AA, 27 gives BB
        // and 89 gives DL.
        static string Tag(int i) => $"{(char)('A' + i / 26)}{(char)('A' + i % 26)}";
        // Builds words from tag, group letter and a last letter W to Z, so AA yields AAAW to AADZ
        // and no two puzzles share a word or group name. The note names two board words and a Hard
        // puzzle gets two wordplay groups, which keeps it within the Hard rules.
        static SourcePuzzle Make(string tag, string difficulty) => new(tag, difficulty, "both", $"{tag}AW and {tag}BW could sit elsewhere.",
            [.. "ABCD".Select((c, k) => Group($"{tag}{c}", $"{tag}{c}W {tag}{c}X {tag}{c}Y {tag}{c}Z", k < 2 && difficulty == "Hard" ? "wordplay" : "category"))]);
        // Makes 40 Easy, 40 Medium and 10 Hard puzzles. The 70 standard rounds need eight Hard
        // ones, for rounds 8 to 64, so ten are enough.
        SourcePuzzle[] all = [.. Enumerable.Range(0, 90).Select(i => Make(Tag(i), i < 40 ? "Easy" : i < 80 ? "Medium" : "Hard"))];

        var set = new SetAssembler(false, 20, 60, Forbidden);
        set.Assemble(all);

        Assert.Empty(set.Warnings);
        Assert.Equal((70, 20), (set.Standard.Count, set.Daily.Count));
        Assert.Equal("Easy", set.Standard[0].Difficulty);
        // Rounds count from 1 and the list from 0, hence r - 1: round 8 is read from index 7.
        Assert.All(Enumerable.Range(1, 70).Where(r => r % 8 == 0), r => Assert.Equal("Hard", set.Standard[r - 1].Difficulty));
    }
}
