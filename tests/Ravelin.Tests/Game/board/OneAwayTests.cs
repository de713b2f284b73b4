using System.Text.Json;
using Ravelin.Game.board;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.board;

/// <summary>A wrong guess one word away from a group: the notice, and everything else as any wrong guess.</summary>
public class OneAwayTests
{
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    private static readonly string[] OneAway = ["A3W0", "A3W1", "A3W2", "A2W0"];
    private static readonly string[] TwoAndTwo = ["A3W0", "A3W1", "A2W0", "A2W1"];

    private static void Click(GameFixture f, IEnumerable<string> words)
    {
        foreach (string w in words) f.Host.Click(f.Tile(w).gameObject);
    }

    private static string[] EventNames(GameFixture f)
    {
        AnalyticsService.instance!.Flush();
        string file = Path.Combine(f.Host.Platform.DataDirectory, AnalyticsService.FILE_NAME);
        return [.. File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)];
    }

    /// <summary>What a wrong guess on the last row does, apart from what the status line says.</summary>
    private static (int Lives, string[] Sounds, string[] Events, float[] Shake, TileState[] After) LastRowWrong(string[] guess, Action<GameFixture>? check = null)
    {
        using GameFixture f = GameFixture.InRound();
        f.Guess(Group(0));
        f.Guess(Group(1));
        int eventsBefore = EventNames(f).Length;
        f.Host.Audio.Played.Clear();
        Click(f, guess);
        f.Host.Advance(0.8);
        float[] shake = [.. guess.Select(w => f.Tile(w).transform.rotation).Order()];
        f.Host.Advance(1);
        var outcome = (f.Board.round!.Lives, f.Host.Audio.Played.ToArray(), EventNames(f)[eventsBefore..], shake, guess.Select(w => f.Tile(w).GetTileState()).ToArray());
        check?.Invoke(f);
        return outcome;
    }

    [Fact]
    public void A_one_away_guess_costs_and_sounds_and_shakes_as_any_wrong_guess_and_says_so_until_the_next_pick()
    {
        var plain = LastRowWrong(TwoAndTwo);
        var oneAway = LastRowWrong(OneAway, f =>
        {
            // On the last row the lives panel stands where the status line was: the notice takes its count's place.
            Assert.Equal(StatusText.ONE_AWAY_TEXT, f.Board.lives.livesRemainingText!.text);
            f.Host.Click(f.Tile("A2W1").gameObject);
            Assert.Equal("2 Lives Remaining", f.Board.lives.livesRemainingText.text);
        });

        Assert.Equal(2, oneAway.Lives);
        Assert.Equal(plain.Lives, oneAway.Lives);
        Assert.Equal(plain.Sounds, oneAway.Sounds);
        Assert.Equal(plain.Events, oneAway.Events);
        Assert.Contains(plain.Shake, r => r != 0);
        Assert.Equal(plain.Shake, oneAway.Shake);
        Assert.Equal(plain.After, oneAway.After);
    }

    [Fact]
    public void On_the_first_rows_the_status_line_shows_one_away_in_place_of_the_wrong_guess_text()
    {
        using GameFixture f = GameFixture.InRound();
        StatusText status = f.Board.statusText;
        Click(f, OneAway);
        f.Host.Advance(0.8);
        Assert.Equal((false, false, true), (status.idleHolder!.activeSelf, status.incorrectHolder!.activeSelf, status.oneAwayHolder!.activeSelf));
        // Past the half second a wrong guess's text shows: the notice waits for the player.
        f.Host.Advance(2);
        Assert.True(status.oneAwayHolder.activeSelf);
        f.Host.Click(f.Tile("A0W0").gameObject);
        Assert.Equal((true, false, false), (status.idleHolder.activeSelf, status.incorrectHolder.activeSelf, status.oneAwayHolder.activeSelf));

        // A guess further off gets the usual text.
        Click(f, ["A0W1", "A1W0", "A1W1"]);
        f.Host.Advance(0.8);
        Assert.Equal((false, true, false), (status.idleHolder.activeSelf, status.incorrectHolder.activeSelf, status.oneAwayHolder.activeSelf));
    }
}
