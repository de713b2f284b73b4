using System.Buffers;
using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Diagnostics;
using Ravelin.Engine.Platform;
using Ravelin.Game.assists;
using Ravelin.Game.board;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Xunit.Abstractions;

namespace Ravelin.Tests.Game;

/// <summary>
/// Many rounds of random play on the test host, seeded, with the game's invariants checked after
/// every step, from a new player's first round and its walkthrough on. The actions are what the
/// game has today; hints and skips join <see cref="Actions"/> as they are built.
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    private const int STEPS = 8000;

    /// <summary>One thing a player may do: when it can be done, and doing it.</summary>
    private sealed record SoakAction(string Name, int Weight, Func<Soak, bool> CanDo, Action<Soak> Do);

    private static readonly SoakAction[] Actions =
    [
        new("tap any tile", 5, s => s.Board is { } b && s.Shows("Tile (" + b.Tiles[0].Word + ")"), s => s.ClickTile(s.Board!.Tiles[s.Random.Next(16)])),
        // Random taps alone almost never solve a group, so a round would never end: these tap a group that is right.
        new("tap a tile of a group not yet solved", 20, s => s.Board is { RemainingGroups.Count: > 0 }, s => s.TapRightGroup()),
        // Once two groups are solved a wrong guess costs a life: these make one, so rounds are lost too.
        new("tap a tile of another group", 4, s => s.Board is { SolvedGroups: 2, Selected.Count: > 0 }, s => s.TapWrongGroup()),
        new("wait", 5, _ => true, s => s.Fixture.Host.Advance(0.1 + s.Random.NextDouble() * 2)),
        new("home", 1, s => s.Shows("HomeButton"), s => s.Click("HomeButton")),
        new("play", 3, s => s.Shows("PlayButton"), s => s.Click("PlayButton")),
        new("daily challenge", 1, s => s.Shows("DailyChallengeButton"), s => s.Click("DailyChallengeButton")),
        new("next round", 5, s => s.Shows("NextRoundButton"), s => s.Click("NextRoundButton")),
        new("home from the finished round", 1, s => s.Shows("LevelCompleteHomeButton"), s => s.Click("LevelCompleteHomeButton")),
        new("home after game over", 5, s => s.Shows("GameOverHomeButton"), s => s.Click("GameOverHomeButton")),
        // A lost round left for the menu comes back lost: only a life takes it on.
        new("buy a life", 2, s => s.Shows("BuyLifeButton"), s => s.Click("BuyLifeButton")),
        new("watch an advert for a life", 2, s => s.Shows("WatchAdForLifeButton"), s => s.Click("WatchAdForLifeButton")),
        new("dismiss a walkthrough screen", 10, s => s.Shows("ScreenDismissButton"), s => s.Click("ScreenDismissButton")),
        new("leave the round and come back to it", 2, s => s.CanLeaveRound(), s => s.LeaveAndComeBack()),
        new("answer a message, a dialog or an advert", 5, s => s.OpenDialog() != null, s => s.AnswerDialog()),
        new("shuffle", 2, s => s.Shows("ShuffleButton"), s => s.Click("ShuffleButton")),
        new("deselect all", 1, s => s.Shows("DeselectAllButton"), s => s.Click("DeselectAllButton")),
        new("show the answers", 2, s => s.Shows("ShowAnswersButton"), s => s.Click("ShowAnswersButton")),
        new("home from the answers", 3, s => s.Shows("AnswersHomeButton"), s => s.Click("AnswersHomeButton")),
    ];

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Random_play_over_many_rounds_keeps_the_game_whole(int seed)
    {
        using var fixture = new GameFixture(seed: seed, newPlayer: true);
        fixture.ReachMenu();
        var soak = new Soak(fixture, new Random(seed));
        var done = new Dictionary<string, int>();
        for (int step = 0; step < STEPS; step++)
        {
            SoakAction[] open = Actions.Where(a => a.CanDo(soak)).ToArray();
            int pick = soak.Random.Next(open.Sum(a => a.Weight));
            SoakAction action = open.First(a => (pick -= a.Weight) < 0);
            action.Do(soak);
            done[action.Name] = done.GetValueOrDefault(action.Name) + 1;
            soak.Check($"step {step}, after '{action.Name}'");
        }
        output.WriteLine($"seed {seed}: {soak.RoundsStarted} rounds started, {LevelManager.instance!.completedLevelsAnyCount} finished, "
            + $"{soak.GameOvers} game overs, {soak.Resumed} rounds left and resumed, {fixture.Host.Runtime.Time.frameCount} frames; "
            + string.Join(", ", done.Select(d => $"{d.Key} {d.Value}")));
        Assert.True(LevelManager.instance.completedLevelsAnyCount >= 10, "too few rounds were finished to call this a soak");
    }

    private sealed record BoardTile(string Word, string Group, string State, int Slot);

    private sealed record BoardState(int SolvedGroups, int Lives, IReadOnlyList<string> RemainingGroups, IReadOnlyList<string> Selected, IReadOnlyList<BoardTile> Tiles);

    private sealed class Soak(GameFixture fixture, Random random)
    {
        private readonly ArrayBufferWriter<byte> buffer = new();
        // The test content comes without the build settings, which is an error of its own at the start.
        private readonly int errorsAtStart = fixture.Host.Log.Lines.Count(l => l.Level == LogLevel.Error);
        private object? lastBoard;
        private bool countedGameOver;

        public GameFixture Fixture { get; } = fixture;
        public Random Random { get; } = random;
        public int RoundsStarted { get; private set; }
        public int GameOvers { get; private set; }
        public int Resumed { get; private set; }
        public BoardState? Board { get; private set; }

        public bool Shows(string name) => Shown(name) != null;

        public void Click(string name) => Fixture.Host.Click(Shown(name)!);

        /// <summary>The first object of that name on show: the round's two layouts each have their own buttons of one name.</summary>
        private GameObject? Shown(string name)
        {
            var shown = new List<GameObject>();
            foreach (GameObject root in Fixture.Host.Runtime.Scenes.Loaded.SelectMany(sc => sc.Roots)) Collect(root, name, shown);
            return shown.FirstOrDefault();
        }

        private static void Collect(GameObject o, string name, List<GameObject> into)
        {
            if (!o.activeSelf) return;
            if (o.name == name) into.Add(o);
            foreach (GameObject child in o.Children) Collect(child, name, into);
        }

        /// <summary>What the services put up over everything until the player answers it.</summary>
        private static readonly string[] Dialogs = ["InAppMessage", "ReviewDialog", "NotificationPermissionDialog", "SignInDialog", "ShareDialog", "AdOverlay"];

        public GameObject? OpenDialog() => Dialogs.Select(Shown).FirstOrDefault(d => d != null);

        /// <summary>Presses one of the open dialog's buttons (an advert's close once it shows).</summary>
        public void AnswerDialog()
        {
            var buttons = new List<Ravelin.Engine.Widgets.Button>();
            OpenDialog()!.GetComponentsInChildren(buttons);
            GameObject[] shown = [.. buttons.Select(b => b.gameObject).Where(o => o.activeInHierarchy)];
            if (shown.Length == 0) Fixture.Host.Advance(0.5);
            else Fixture.Host.Click(shown[Random.Next(shown.Length)]);
        }

        public void ClickTile(BoardTile tile) => Click("Tile (" + tile.Word + ")");

        private bool IsWalkthroughRunning => Fixture.Host.Runtime.Registry.Find<IRoundWalkthrough>()?.IsOnboarding() == true;

        /// <summary>A round in play with its home button in reach: no walkthrough, popup or dialog over it.</summary>
        public bool CanLeaveRound() => Board is { SolvedGroups: < 3, Lives: > 0 } && !IsWalkthroughRunning && OpenDialog() == null
            && Shown("HomeButton") is { } home && Fixture.Host.Runtime.SceneRenderer.HitTest(home.transform.WorldRect.Centre) is { } top
            && (top == home || top.IsDescendantOf(home));

        /// <summary>
        /// Lets the round settle, goes home and starts the same kind of round again: it must come back
        /// with every word in its place, the same groups solved and the same lives.
        /// </summary>
        public void LeaveAndComeBack()
        {
            Fixture.Host.Advance(2.5);
            Check("settling before leaving");
            if (!CanLeaveRound()) return;
            BoardState left = Board!;
            bool daily = Fixture.Board.isDailyChallenge;
            Click("HomeButton");
            Fixture.ReachMenu();
            Click(daily ? "DailyChallengeButton" : "PlayButton");
            Fixture.Host.RunUntil(() => ReadBoard() is { Tiles.Count: 16 });
            BoardState back = ReadBoard()!;
            Assert.True(left.RemainingGroups.SequenceEqual(back.RemainingGroups) && left.Lives == back.Lives && Placed(left).SequenceEqual(Placed(back)),
                $"a round left as {Describe(left)} came back as {Describe(back)}");
            Resumed++;
        }

        /// <summary>Each word in its place, and whether it is solved.</summary>
        private static IEnumerable<(string Word, string Group, int Slot, bool Solved)> Placed(BoardState b) =>
            b.Tiles.Select(t => (t.Word, t.Group, t.Slot, t.State == "answer")).OrderBy(t => t.Slot);

        private static string Describe(BoardState b) => $"[{string.Join(" ", b.Tiles.OrderBy(t => t.Slot).Select(t => t.Word + (t.State == "answer" ? "*" : "")))}] lives {b.Lives}";

        public void TapRightGroup()
        {
            BoardState b = Board!;
            // Carry on with the group being selected, if the selection is all one group; otherwise start one.
            string group = b.Selected.Count > 0 && b.Tiles.First(t => t.Word == b.Selected[0]).Group is { } g && b.RemainingGroups.Contains(g)
                ? g : b.RemainingGroups[Random.Next(b.RemainingGroups.Count)];
            BoardTile[] left = b.Tiles.Where(t => t.Group == group && !b.Selected.Contains(t.Word)).ToArray();
            if (left.Length > 0) ClickTile(left[Random.Next(left.Length)]);
        }

        public void TapWrongGroup()
        {
            BoardState b = Board!;
            string group = b.Tiles.First(t => t.Word == b.Selected[0]).Group;
            BoardTile[] other = b.Tiles.Where(t => t.Group != group && t.State != "answer" && !b.Selected.Contains(t.Word)).ToArray();
            if (other.Length > 0) ClickTile(other[Random.Next(other.Length)]);
        }

        /// <summary>The board as its state dump tells it, the invariants of a round, balances and every save file.</summary>
        public void Check(string where)
        {
            Board = ReadBoard();
            object? boardObject = Fixture.Host.Runtime.FindObjectOfType<IStateDumpContributor>();
            if (Board != null && !ReferenceEquals(boardObject, lastBoard)) RoundsStarted++;
            lastBoard = boardObject;
            if (Board is { } b)
            {
                Assert.True(b.Tiles.Count == 16, $"{where}: {b.Tiles.Count} tiles");
                Assert.True(b.SolvedGroups is >= 0 and <= 4, $"{where}: {b.SolvedGroups} solved groups");
                Assert.True(b.Lives is >= 0 and <= 3, $"{where}: {b.Lives} lives");
                Assert.True(b.Tiles.Select(t => t.Slot).Order().SequenceEqual(Enumerable.Range(0, 16)), $"{where}: two tiles share a place");
                if (b.Lives == 0 && Shows("GameOverHomeButton") && !countedGameOver) (GameOvers, countedGameOver) = (GameOvers + 1, true);
            }
            else countedGameOver = false;
            // A finished or abandoned walkthrough leaves nothing over the board.
            if (!IsWalkthroughRunning) Assert.False(Shows("ScreenDismissButton"), $"{where}: the walkthrough's button is up with no walkthrough");
            Assert.True(CoinManager.instance!.currentCoins >= 0 && PointsManager.instance!.currentPoints >= 0, $"{where}: a negative balance");
            Assert.True(Fixture.Host.Log.Lines.Count(l => l.Level == LogLevel.Error) == errorsAtStart,
                $"{where}: {Fixture.Host.Log.Lines.LastOrDefault(l => l.Level == LogLevel.Error).Message}");
            string data = Fixture.Host.Platform.DataDirectory;
            SaveFileFormat.FromJson(File.ReadAllText(Path.Combine(data, "coins.json")), AssistsSaveDataJsonContext.Default.CoinsSaveData);
            SaveFileFormat.FromJson(File.ReadAllText(Path.Combine(data, "levels.json")), ProgressionSaveDataJsonContext.Default.LevelManagerSaveData);
            SaveFileFormat.FromJson(File.ReadAllText(Path.Combine(data, "points.json")), ProgressionSaveDataJsonContext.Default.PointsSaveData);
            foreach (string file in Directory.GetFiles(data, "*.json")) JsonDocument.Parse(File.ReadAllBytes(file)).Dispose();
        }

        public BoardState? ReadBoard()
        {
            if (Fixture.Host.Runtime.FindObjectOfType<IStateDumpContributor>() is not { } contributor) return null;
            buffer.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                contributor.WriteStateDump(json);
                json.WriteEndObject();
            }
            using JsonDocument doc = JsonDocument.Parse(buffer.WrittenMemory);
            if (!doc.RootElement.TryGetProperty("board", out JsonElement board)) return null;
            return new BoardState(board.GetProperty("correctWordGroupCount").GetInt32(), board.GetProperty("remainingLives").GetInt32(),
                board.GetProperty("remainingWordGroups").EnumerateArray().Select(g => g.GetString()!).ToArray(),
                board.GetProperty("selected").EnumerateArray().Select(g => g.GetString()!).ToArray(),
                board.GetProperty("tiles").EnumerateArray().Select(t => new BoardTile(t.GetProperty("word").GetString()!, t.GetProperty("group").GetString()!, t.GetProperty("state").GetString()!, t.GetProperty("slot").GetInt32())).ToArray());
        }
    }
}
