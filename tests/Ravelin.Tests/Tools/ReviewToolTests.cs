/*
 * Checks the two halves of a blind review: BlindReview picks the puzzles whose grouping changed
 * and prints their words without the solution, and ReviewScore reads a reader's answers and marks
 * them against the puzzles. Both tests use Puzzle, which gives the same four groups under any ID,
 * so a test sets only what should differ. Parsing comes before scoring, and each step returns its
 * own list of complaints beside its result.
 */
extern alias builder;
using builder::Ravelin.ContentBuilder;

namespace Ravelin.Tests.Tools;

/// <summary>The blind-review sheet and the scoring of a reader's answers.</summary>
public class ReviewToolTests
{
    /// <summary>
    /// Without American words the last argument stays null, as opposed to an empty list.
    /// </summary>
    private static SourceGroup Group(string name, string words, string? usWords = null) =>
        new(name, words.Split(' '), "Common", "Things", "Low", "category", null, usWords?.Split(' '));

    /// <summary>
    /// Only the Trees group can get an American wording, through usFirst; the other three are the
    /// same in both.
    /// </summary>
    private static SourcePuzzle Puzzle(string id, string difficulty, string regions = "both", string? usFirst = null) => new(id, difficulty, regions, "",
    [
        Group("Trees", "OAK ELM ASH YEW", usFirst),
        Group("Fish", "COD EEL RAY GAR"),
        Group("Cards", "ACE KING JACK TEN"),
        Group("Birds", "OWL JAY EMU TIT"),
    ]);

    [Fact]
    public void The_sheet_holds_only_changed_groupings_each_in_a_fixed_shuffle_of_its_words()
    {
        // The old and new versions are paired by ID: A1 is the same in both, and A2 changes only a
        // group's name.
        SourcePuzzle kept = Puzzle("A1", "Easy"), renamed = kept with { Id = "A2", Groups = [Group("Timbers", "OAK ELM ASH YEW"), .. kept.Groups.Skip(1)] };
        // A3 had OWL where YEW now stands, so its grouping really differs.
        SourcePuzzle before2 = kept with { Id = "A2" }, moved = kept with { Id = "A3" }, before3 = kept with { Id = "A3", Groups = [Group("Trees", "OAK ELM ASH OWL"), .. kept.Groups.Skip(1)] };
        // A4 gains FIR for YEW in the American wording alone, and A5 has no earlier version at
        // all.
        SourcePuzzle usOnly = Puzzle("A4", "Hard", usFirst: "OAK ELM ASH FIR"), added = Puzzle("A5", "Medium", regions: "us");

        List<BlindReview.Entry> changed = BlindReview.ChangedSince([kept, renamed, moved, usOnly, added], [kept, before2, before3, Puzzle("A4", "Hard")]);

        // A new name is not a new solve; a moved word is, and so is an American wording that now differs.
        Assert.Equal(["A3", "A4-US", "A5"], changed.Select(e => e.Id));
        string sheet = BlindReview.Sheet(changed);
        // Printing twice must give the same text, so a sheet can be made again without changing
        // its order.
        Assert.Equal(sheet, BlindReview.Sheet(changed));
        // Cuts the ID off the line for A4-US and splits the rest into its sixteen words.
        string[] line = sheet.Split('\n').Single(l => l.StartsWith("A4-US: ", StringComparison.Ordinal))["A4-US: ".Length..].Split(", ");
        // Sorted, the words match the puzzle's; unsorted they must not, as group order would give
        // the solution away.
        Assert.Equal(changed[1].Groups.SelectMany(g => g).Order(), line.Order());
        Assert.NotEqual(changed[1].Groups.SelectMany(g => g), line);
        Assert.DoesNotContain("Trees", sheet);
    }

    [Fact]
    public void Answers_are_scored_per_puzzle_and_summed_up_per_difficulty()
    {
        const string answers = """
            # reader 1
            E1 | 60 | 5 | oak, elm, ash, yew | COD, EEL, RAY, GAR | ACE, KING, JACK, TEN | OWL, JAY, EMU, TIT
            E2 | 90 | 3 | OAK, ELM, ASH, OWL | COD, EEL, RAY, GAR | ACE, KING, JACK, TEN | YEW, JAY, EMU, TIT
            E3 | 200 | 4 | OAK, ELM, ASH, YEW | COD, EEL, RAY, GAR | ACE, KING, JACK, TEN | OWL, JAY, EMU, TIT
            H1 | 300.5 | 2 | OAK, ELM, ASH, YEW | COD, EEL, RAY, GAR | ACE, KING, JACK, TEN | OWL, JAY, EMU, TIT
            E9 | 10 | 1 | OAK, ELM, ASH, YEW | COD, EEL, RAY, GAR | ACE, KING, JACK, TEN | OWL, JAY, EMU, TIT
            E1 | 10 | 1 | OAK, ELM, ASH, YEW | COD, EEL, RAY, GAR | ACE, KING, JACK, TEN | OWL, JAY, EMU, TIT
            H1 | slow | 6 | OAK
            """;
        var (parsed, unread) = ReviewScore.Parse(answers);
        var (lines, problems) = ReviewScore.Score([Puzzle("E1", "Easy"), Puzzle("E2", "Easy"), Puzzle("E3", "Easy"), Puzzle("H1", "Hard")], parsed);

        Assert.Equal(["line 8: expected ID | seconds | confidence 1-5 | four groups"], unread);
        // An unknown ID and a second answer are problems of scoring, since parsing alone does not
        // know the puzzles.
        Assert.Equal(["E9: no such puzzle", "E1: answered twice"], problems);
        // E2 swaps OWL and YEW, which spoils two groups and leaves two right. The Easy medians
        // come from 60, 90 and 200 seconds and confidences 5, 3 and 4, so an unsolved puzzle's
        // time counts too. The repeated E1 answer does not count, or the median time would be 75.
        Assert.Equal(
        [
            "E1 solved", "E2 not solved (2 of 4 groups right)", "E3 solved", "H1 solved",
            "Easy: 2 of 3 solved, median 90 s, median confidence 4",
            "Hard: 1 of 1 solved, median 300.5 s, median confidence 2",
        ], lines);
    }
}
