/*
 * Writes pack files into a temporary folder and reads the verdict PackCheck.Check gives on them. A
 * verdict comes in three forms: valid with its rounds, refused with a list of problems, or
 * unreadable with a single reason and no problems. Pack, Round and With build the text, starting
 * from a playable round and spoiling one word of it. The checks need a validator with a text
 * measurer but no running game.
 */
using System.Text.Json;
using Ravelin.Engine.Testing;
using Ravelin.Game.content;

namespace Ravelin.Tests.Game.content;

/// <summary>A pack file as its author wrote it: taken whole when every round can be played, refused with every problem otherwise.</summary>
public sealed class PackCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each has its own folder, which Dispose
    /// deletes with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ravelin-packs-").FullName;
    private readonly ContentValidator validator = new(new FixedWidthTextMeasurer());

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, string text)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>A level file of these rounds; each round's groups are [name, words…].</summary>
    private static string Pack(params string[][][] rounds) => GameFixture.LevelsJson(rounds);

    private static string[][] Round(string p) => GameFixture.Puzzle(p);

    private static string[][] With(string[][] round, int group, int word, string text)
    {
        // The inner arrays are copied too, so the round passed in stays as it was. Index 0 holds
        // the group's name, hence word + 1: With(Round("A"), 2, 1, "A2W0") overwrites slot 2 and
        // so doubles the word in slot 1.
        string[][] copy = [.. round.Select(g => g.ToArray())];
        copy[group][word + 1] = text;
        return copy;
    }

    public static TheoryData<string, string[]> Faults => new()
    {
        // The shipped content's own rules, one of each kind.
        { Pack(Round("A")[..3]), ["round 1: it has 3 groups, not 4"] },
        { Pack(With(Round("A"), 2, 1, "A2W0")), ["round 1: group \"A2\" has \"A2W0\" twice"] },
        { Pack(With(Round("A"), 0, 0, "EXTRAORDINARILY")), ["round 1: word \"EXTRAORDINARILY\" is longer than 12 characters"] },
        { Pack(With(Round("A"), 1, 3, "雪")), ["round 1: word \"?\" has a character the game cannot show (U+96EA)"] },
        // A word in two groups would give two tiles that look the same; letter case and blanks do not tell them apart.
        { Pack(Round("A"), With(Round("B"), 3, 2, " b0w1 ")), ["round 2: word \"b0w1\" stands in both \"B0\" and \"B3\""] },
        // Every broken round is named, not just the first.
        { Pack(Round("A")[..2], Round("B"), With(Round("C"), 0, 0, "")), ["round 1: it has 2 groups, not 4", "round 3: word \"\" is blank"] },
        { """{ "levels": [] }""", ["it holds no round"] },
        { """{ "levels": [ { "difficulty": """, ["not valid JSON at line 1"] },
        { """{ "levels": [ { "wordGroups": [] } ] }""", ["round 1: it has no difficulty"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_pack_is_refused_with_one_line_per_problem(string text, string[] problems)
    {
        // These files can be read, so unreadable stays null. The rounds are empty even where some
        // could be played, as in the pack whose second round alone is broken.
        PackVerdict v = PackCheck.Check(Write("broken.json", text), validator);
        Assert.Equal((false, null), (v.isValid, v.unreadable));
        Assert.Equal(problems, v.problems);
        Assert.Empty(v.rounds);
    }

    [Fact]
    public void A_good_pack_keeps_its_rounds_in_order_under_its_file_name()
    {
        PackVerdict v = PackCheck.Check(Write("Word play\u0007.json", Pack(Round("A"), Round("B"))), validator);
        Assert.True(v.isValid);
        Assert.Equal(["A0", "B0"], v.rounds.Select(r => r.wordGroups[0].name));
        // The name shown never carries a character the fonts cannot draw.
        Assert.Equal(("Word play\u0007.json", "Word play?"), (v.fileName, v.name));
    }

    [Fact]
    public void More_rounds_than_a_pack_may_hold_are_refused()
    {
        // The same playable round is repeated, so the count is the sole fault and its line the
        // sole problem.
        string many = Pack([.. Enumerable.Repeat(Round("A"), PackCheck.MAX_ROUNDS + 1)]);
        Assert.Equal([$"it holds {PackCheck.MAX_ROUNDS + 1} rounds, more than {PackCheck.MAX_ROUNDS}"], PackCheck.Check(Write("many.json", many), validator).problems);
    }

    [Fact]
    public void Only_a_regular_file_of_bounded_size_is_read()
    {
        string good = Write("good.json", Pack(Round("A")));
        string link = Path.Combine(folder, "link.json");
        // The link leads to a good pack, so it is refused for being a link and not for its
        // content.
        File.CreateSymbolicLink(link, good);
        Directory.CreateDirectory(Path.Combine(folder, "folder.json"));
        // Blanks after the last bracket are valid JSON. The padding alone equals the limit, so
        // with the pack before it the file is too large, and size is its sole fault.
        string big = Write("big.json", Pack(Round("A")) + new string(' ', (int)PackCheck.MAX_PACK_BYTES));

        Assert.Equal("is a link, not a regular file", PackCheck.Check(link, validator).unreadable);
        Assert.Equal("is not a regular file", PackCheck.Check(Path.Combine(folder, "folder.json"), validator).unreadable);
        Assert.Equal($"is larger than {PackCheck.MAX_PACK_BYTES} bytes", PackCheck.Check(big, validator).unreadable);
        Assert.Equal("there is no such file", PackCheck.Check(Path.Combine(folder, "gone.json"), validator).unreadable);
        Assert.All(new[] { link, big }.Select(p => PackCheck.Check(p, validator)), v => Assert.Equal((false, 0), (v.isValid, v.problems.Count)));
    }

    /// <summary>
    /// The first problem gets a capital letter and the rest are just counted: three problems give
    /// "2 more problems", while two give the singular.
    /// </summary>
    [Theory]
    [InlineData(new[] { "one" }, "One")]
    [InlineData(new[] { "one", "two" }, "One (and 1 more problem)")]
    [InlineData(new[] { "one", "two", "three" }, "One (and 2 more problems)")]
    public void A_player_reads_the_first_problem_and_how_many_more(string[] problems, string reason) =>
        Assert.Equal(reason, new PackVerdict("p.json", "p", [], problems, null).reason);
}
