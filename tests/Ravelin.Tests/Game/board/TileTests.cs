/*
 * Checks the tile's state machine, its events and which of its images are shown, on a tile built
 * by the game's own factory. Fixture loads a scene with one tile, records its callbacks and
 * collects its images by short name. A test usually brings the tile into a situation with Arrange,
 * acts on it, advances the host so fades finish, then compares state, events and Look. Fades
 * depend on host time, so a Look taken too early fails instead of giving a doubtful answer.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.scenes;

namespace Ravelin.Tests.Game.board;

public class TileTests
{
    /// <summary>One tile as the game's own factory builds it, its looks by short name, and a recorder of its events.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly Dictionary<string, CanvasGroup> Images = new();
        public readonly List<string> Events = new();
        public Tile Tile = null!;

        public Fixture()
        {
            Host.LoadScene("board", scene =>
            {
                Tile = TileFactory.Create(new GameObject("Board", scene));
                Tile.gameObject.name = "Tile (APPLE)";
                NameLooks(Tile, Images);
                // The state is read inside the callback, so "up:deselected selected" proves that
                // the pointer-up event comes before the tile changes state.
                Tile.SetOnTileSelectedPointerUpCallback(t => Events.Add("up:" + t.GetTileState()));
                Tile.SetOnTileSelectedCallback(_ => Events.Add("selected"));
                Tile.SetOnTileDeselectedCallback(_ => Events.Add("deselected"));
            });
            Host.Frame();
        }

        /// <summary>The images shown, by short name; fails on one caught half-way.</summary>
        public string Look()
        {
            // The glow is checked here too, although it is left out of the result, so a test that
            // leaves it half-way must reset it before calling Look.
            foreach ((string name, CanvasGroup g) in Images)
                Assert.True(g.alpha is < 0.001f or > 0.999f, $"{name} is at {g.alpha}");
            // Names are sorted so that the expected strings do not depend on the order in which
            // the images were added. Two images fully shown at once give two names, which fails a
            // test that expects one.
            return string.Join(",", Images.Where(p => p.Key != "thinking" && p.Value.alpha > 0.999f).Select(p => p.Key).Order());
        }

        /// <summary>Puts the tile into a named situation and lets every fade finish.</summary>
        public void Arrange(string situation)
        {
            // Steps run from left to right with no frame between them, so their order matters:
            // "selected noSelect" selects first and then sets the flag. An empty situation does
            // nothing and leaves the tile as the factory made it.
            foreach (string step in situation.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (step)
                {
                    case "selected": Tile.SetSelectState(); break;
                    case "incorrect": Tile.SetIncorrectState(); break;
                    case "answer": Tile.SetCorrectState(); break;
                    case "hint1": Tile.SetIsHint1(true); break;
                    case "hint2": Tile.SetIsHint2(); break;
                    case "hint3": Tile.SetIsHint3(); break;
                    case "locked": Tile.Lock(); break;
                    case "noSelect": Tile.ShouldInhibitSelection(true); break;
                    case "noDeselect": Tile.ShouldInhibitDeselection(true); break;
                    // A misspelt step throws, so a row cannot pass by quietly testing a different
                    // situation.
                    default: throw new ArgumentException(step);
                }
            }
            Host.Advance(0.3);
            // Events raised while arranging are dropped, so a test sees only those of its own
            // action.
            Events.Clear();
        }

        public void Dispose() => Host.Dispose();
    }

    private static void NameLooks(Tile tile, Dictionary<string, CanvasGroup> into)
    {
        // A look the factory left null throws with its name here, instead of failing later as a
        // null reference in some test.
        void Add(string name, CanvasGroup? look) => into[name] = look ?? throw new InvalidOperationException($"the factory's tile has no {name} look");
        Add("deselected", tile.deselectedImage);
        Add("selected", tile.selectedImage);
        Add("incorrect", tile.incorrectImage);
        Add("answer", tile.answerImage);
        Add("deselectedHint1", tile.deselectedHint1Image);
        Add("selectedHint1", tile.selectedHint1Image);
        Add("deselectedHint2", tile.deselectedHint2Image);
        Add("selectedHint2", tile.selectedHint2Image);
        Add("deselectedHint3", tile.deselectedHint3Image);
        Add("selectedHint3", tile.selectedHint3Image);
        Add("thinking", tile.thinkingImage);
        Add("unselectedLocked", tile.unselectedLockedImage);
        Add("selectedLocked", tile.selectedLockedImage);
    }

    /// <summary>
    /// A tap on a deselected tile raises the pointer-up event even when selection is inhibited;
    /// only the "selected" event and the change of state are held back. A tap on a selected tile
    /// raises no pointer-up event. A lock changes the image but does not stop the tap, and
    /// incorrect and answer tiles ignore it.
    /// </summary>
    [Theory]
    [InlineData("", TileState.selected, "up:deselected selected", "selected")]
    [InlineData("noSelect", TileState.deselected, "up:deselected", "deselected")]
    [InlineData("locked", TileState.selected, "up:deselected selected", "selectedLocked")]
    [InlineData("selected", TileState.deselected, "deselected", "deselected")]
    [InlineData("selected noDeselect", TileState.selected, "", "selected")]
    [InlineData("hint1 selected", TileState.selected, "", "selectedHint1")]
    [InlineData("selected incorrect", TileState.incorrect, "", "incorrect")]
    [InlineData("answer", TileState.answer, "", "answer")]
    public void A_tap_moves_only_between_deselected_and_selected_as_the_flags_allow(string situation, TileState after, string events, string look)
    {
        using var f = new Fixture();
        f.Arrange(situation);
        f.Host.Click(f.Tile.gameObject);
        f.Host.Advance(0.3);
        Assert.Equal(after, f.Tile.GetTileState());
        Assert.Equal(events, string.Join(" ", f.Events));
        Assert.Equal(look, f.Look());
    }

    /// <summary>
    /// Unlike a tap, these direct calls take effect whatever the flags say. Selecting a tile that
    /// is already selected raises nothing, and deselecting is silent too, so code that calls
    /// SetDeselectState gets no callback to rely on.
    /// </summary>
    [Theory]
    [InlineData("hint1 selected", "deselect", TileState.deselected, "", "deselectedHint1")]
    [InlineData("selected noDeselect", "deselect", TileState.deselected, "", "deselected")]
    [InlineData("selected", "select", TileState.selected, "", "selected")]
    [InlineData("noSelect", "select", TileState.selected, "selected", "selected")]
    [InlineData("selected noSelect noDeselect", "incorrect", TileState.incorrect, "", "incorrect")]
    [InlineData("selected noSelect noDeselect", "correct", TileState.answer, "", "answer")]
    [InlineData("selected incorrect", "deselect", TileState.deselected, "", "deselected")]
    public void The_boards_operations_ignore_the_inhibit_flags_and_only_a_new_selection_raises_an_event(string situation, string operation, TileState after, string events, string look)
    {
        using var f = new Fixture();
        f.Arrange(situation);
        switch (operation)
        {
            case "deselect": f.Tile.SetDeselectState(); break;
            case "select": f.Tile.SetSelectState(); break;
            case "incorrect": f.Tile.SetIncorrectState(); break;
            case "correct": f.Tile.SetCorrectState(); break;
        }
        // Events and state are checked before any time passes, so both must be settled within the
        // call; only the image needs the 0.3 seconds to fade.
        Assert.Equal(events, string.Join(" ", f.Events));
        Assert.Equal(after, f.Tile.GetTileState());
        f.Host.Advance(0.3);
        Assert.Equal(look, f.Look());
    }

    /// <summary>
    /// The rows fix which look wins: incorrect and answer beat everything, a hint beats the lock,
    /// and the lock beats the plain look. So "hint1" when locked still shows deselectedHint1, while
    /// an unmarked tile shows unselectedLocked.
    /// </summary>
    [Theory]
    [InlineData("", false, "deselected")]
    [InlineData("", true, "unselectedLocked")]
    [InlineData("hint1", true, "deselectedHint1")]
    [InlineData("hint2", false, "deselectedHint2")]
    [InlineData("hint3", true, "deselectedHint3")]
    [InlineData("selected", false, "selected")]
    [InlineData("selected", true, "selectedLocked")]
    [InlineData("hint1 selected", true, "selectedHint1")]
    [InlineData("hint2 selected", false, "selectedHint2")]
    [InlineData("hint3 selected", false, "selectedHint3")]
    [InlineData("hint1 selected incorrect", true, "incorrect")]
    [InlineData("answer", true, "answer")]
    public void Lock_and_unlock_redraw_at_once_exactly_the_images_of_the_state(string situation, bool locked, string look)
    {
        using var f = new Fixture();
        f.Arrange(situation);
        // Every image starts wrong, so the redraw must set each one; the glow is not its business.
        foreach ((string name, CanvasGroup g) in f.Images) g.alpha = name == "thinking" ? 0.5f : 1;
        if (locked) f.Tile.Lock();
        else f.Tile.Unlock();
        // The glow was set to 0.5 and must still be there, which shows that the redraw left it
        // alone.
        Assert.Equal(0.5f, f.Images["thinking"].alpha);
        // Look rejects any image between 0 and 1, so the glow is cleared first. No frame has run
        // since Lock or Unlock, hence the redraw must have been immediate.
        f.Images["thinking"].alpha = 0;
        Assert.Equal(look, f.Look());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hint_mark_fades_in_on_a_deselected_tile_and_clearing_it_keeps_the_look_until_the_next_change(int mark)
    {
        using var f = new Fixture();
        string look = "deselectedHint" + mark;
        switch (mark)
        {
            case 1: f.Tile.SetIsHint1(true); break;
            case 2: f.Tile.SetIsHint2(); break;
            default: f.Tile.SetIsHint3(); break;
        }
        f.Host.Frame();
        // One frame in, the image must be partly visible, which tells a fade from a sudden switch.
        Assert.InRange(f.Images[look].alpha, 0.01f, 0.99f);
        f.Host.Advance(0.1);
        Assert.Equal(look, f.Look());
        // ClearHint drops the mark but does not redraw, so the hint image stays up. The next
        // change of state then picks the plain "selected" image, not selectedHint, because the
        // mark is gone by then.
        f.Tile.ClearHint();
        Assert.False(f.Tile.IsHint());
        Assert.Equal(look, f.Look());
        f.Tile.SetSelectState();
        f.Host.Advance(0.1);
        Assert.Equal("selected", f.Look());
    }

    [Theory]
    [InlineData("", "select", "deselected,selected")]
    [InlineData("selected", "deselect", "deselected,selected")]
    [InlineData("hint1", "select", "deselectedHint1,selectedHint1")]
    [InlineData("hint2", "select", "deselectedHint2,selectedHint2")]
    [InlineData("hint3", "select", "deselectedHint3,selectedHint3")]
    [InlineData("hint1 selected", "deselect", "deselectedHint1,selectedHint1")]
    [InlineData("hint2 selected", "deselect", "deselectedHint2,selectedHint2")]
    [InlineData("hint3 selected", "deselect", "deselectedHint3,selectedHint3")]
    [InlineData("locked", "select", "selectedLocked,unselectedLocked")]
    public void Mid_fade_a_tile_shows_its_old_look_and_its_new_one_and_nothing_else(string situation, string operation, string looks)
    {
        using var f = new Fixture();
        f.Arrange(situation);
        if (operation == "select") f.Tile.SetSelectState();
        else f.Tile.SetDeselectState();
        f.Host.Frame();
        // Anything above 0.001 counts as visible, so a third image that flickers in during the
        // change is caught even when it is faint. Look cannot be used here, as it fails on
        // half-faded images.
        Assert.Equal(looks, string.Join(",", f.Images.Where(p => p.Key != "thinking" && p.Value.alpha > 0.001f).Select(p => p.Key).Order()));
    }

    [Fact]
    public void A_wrong_guess_shakes_the_tile_by_its_amplitude_and_leaves_it_upright()
    {
        using var f = new Fixture();
        f.Tile.SetIncorrectState();
        float widest = 0;
        for (int i = 0; i < 20; i++)
        {
            f.Host.Frame();
            // The absolute value takes swings to either side, since the shake may peak in both
            // directions.
            widest = MathF.Max(widest, MathF.Abs(f.Tile.transform.rotation));
        }
        // Rotation is sampled once a frame and may miss the exact peak, so 2.4 is accepted for an
        // amplitude of 2.5; the upper bound only allows for float rounding.
        Assert.InRange(widest, 2.4f, 2.5001f);
        // The twenty frames must outlast the shake, or the tile would still be tilted here. The
        // comparison is to three decimals.
        Assert.Equal(0f, f.Tile.transform.rotation, 3);
    }

    [Fact]
    public void Stopping_thinking_midway_ends_the_glow_for_good()
    {
        using var f = new Fixture();
        CanvasGroup glow = f.Images["thinking"];
        f.Tile.StartThinking();
        f.Host.Advance(0.05);
        // Confirms that the glow is still rising when it is stopped; a finished fade would not
        // test the interruption.
        Assert.InRange(glow.alpha, 0.01f, 0.99f);
        f.Tile.StopThinking();
        // The wait is long enough for a rising fade that was not cancelled to bring the glow back.
        f.Host.Advance(0.3);
        Assert.Equal(0f, glow.alpha);
        f.Tile.StartThinking();
        f.Host.Advance(0.3);
        // Stopping must not block a later start, so the glow has to reach full strength again.
        Assert.Equal(1f, glow.alpha);
    }

    [Fact]
    public void A_tile_created_in_a_running_scene_binds_the_images_set_after_it_was_added()
    {
        using var host = new TestHost();
        GameObject root = null!;
        host.LoadScene("board", scene => root = new GameObject("board", scene));
        // A frame runs before the tile exists, so the scene is already running when the factory
        // adds to it, unlike in Fixture, where the tile is built while the scene loads.
        host.Frame();
        // The factory adds the tile first and its looks after, as the board does mid-round.
        Tile tile = TileFactory.Create(root);
        var images = new Dictionary<string, CanvasGroup>();
        NameLooks(tile, images);
        // No frame passes between creation and this call, so the tile must cope with a change of
        // state straight away.
        tile.SetSelectState();
        host.Advance(0.3);
        Assert.Equal(1f, images["selected"].alpha);
        Assert.Equal(0f, images["deselected"].alpha);
    }

    [Fact]
    public void SetWord_shows_the_word_without_surrounding_white_space_and_keeps_the_key()
    {
        using var f = new Fixture();
        var label = new GameObject("label", f.Tile.gameObject).AddComponent<TextLabel>();
        f.Tile.text = label;
        var w = new Word(" APPLE\t", "Fruit");
        f.Tile.SetWord(w);
        Assert.Equal("APPLE", label.text);
        // Only the label is trimmed. The tile keeps the word it was given, white space included,
        // because the board's tiles are looked up by that value.
        Assert.Equal(w, f.Tile.GetWord());
    }
}
