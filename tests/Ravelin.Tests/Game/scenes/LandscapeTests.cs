/*
 * Drives the whole game through GameFixture and judges its layout in two ways: by the elements the
 * last frame drew, and by the world rectangles of objects found by name. The two theories walk the
 * game on the default canvas and again on the landscape one, set before anything is loaded. The
 * two facts turn the canvas part-way with SetCanvasSize, let time pass, and then check that both
 * state and layout hold. The helpers are lazy queries over the loaded scenes, so what they return
 * depends on the moment they are enumerated.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Game.board;
using Ravelin.Game.scenes;
using Ravelin.Game.services;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.scenes;

/// <summary>The scenes on a wide canvas: every screen on the canvas, and a round that carries on as the window turns.</summary>
public class LandscapeTests
{
    /// <summary>
    /// Group(2) gives A2W0, A2W1, A2W2 and A2W3, the four words that are guessed together as one
    /// group.
    /// </summary>
    private static string[] Group(int g) => [.. Enumerable.Range(0, 4).Select(w => $"A{g}W{w}")];

    /// <summary>
    /// Goes depth first with a parent ahead of its children, and counts the object itself, so a
    /// root without children still yields one entry.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject o) => o.Children.SelectMany(Descendants).Prepend(o);

    /// <summary>
    /// Nothing is cached: the loaded scenes are walked again on each enumeration, so a call made
    /// after a scene change sees the new objects.
    /// </summary>
    private static IEnumerable<GameObject> Everything(GameFixture f) => f.Host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(Descendants);

    /// <summary>
    /// OfType also accepts derived components, and an object holding two matching components yields
    /// both.
    /// </summary>
    private static IEnumerable<T> All<T>(GameFixture f) where T : Component => Everything(f).SelectMany(o => o.Components.OfType<T>());

    /// <summary>What the last frame drew that the canvas's edge cuts (a scroll view's own clipping aside), by screen.</summary>
    private static IEnumerable<string> OffCanvas(GameFixture f, string screen)
    {
        // Drawn describes the last frame, so a fresh one is run to catch the state just set up. As
        // this is an iterator, the frame runs only once the result is enumerated, so callers
        // consume it at once, before they change the screen.
        f.Host.Frame();
        Vector2 size = f.Host.Runtime.CanvasSize;
        var canvas = new RectF(0, 0, size.X, size.Y);
        foreach (DrawnElement e in f.Host.Runtime.SceneRenderer.Drawn)
        {
            RectF r = e.CanvasRect;
            // An element whose clip differs from the canvas is cut by something else, such as a
            // scroll view, and may well reach past the edge. Elements under one unit wide or high
            // are passed over too.
            if (e.Clip != canvas || r.Width < 1 || r.Height < 1) continue;
            // One unit of slack is allowed on each side: on a canvas 1000 wide, a right edge at
            // 1001 passes and one at 1001.5 is reported.
            if (r.X < -1 || r.Y < -1 || r.Right > size.X + 1 || r.Bottom > size.Y + 1) yield return $"{screen}: {e.Object.name} at {r}";
        }
    }

    /// <summary>Each popup of these scenes opened on its own and grown in.</summary>
    private static IEnumerable<string> PopupsOffCanvas(GameFixture f, string sceneName)
    {
        // The array fixes the list before the first popup opens, because the frames run inside the
        // loop could change the tree that the lazy query walks. The scene name keeps out popups
        // that belong to other loaded scenes.
        foreach (PopupScreen popup in All<PopupScreen>(f).Where(p => p.gameObject.scene.name == sceneName).ToArray())
        {
            popup.Show();
            // The popup needs this time to grow in; measured earlier, it would be smaller than its
            // final size and could hide an overflow.
            f.Host.Advance(0.8);
            foreach (string problem in OffCanvas(f, popup.gameObject.name)) yield return problem;
            popup.Hide();
            // Lets the popup finish closing, so that it is not drawn and reported under the next
            // popup's name.
            f.Host.Advance(0.6);
        }
    }

    /// <summary>
    /// Problems are gathered over the whole walk and asserted once at the end, so a single run
    /// names every offending element with its screen instead of stopping at the first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_screen_keeps_what_it_shows_on_the_canvas(bool landscape)
    {
        using var f = new GameFixture();
        // Set before the first frame is run, so the loading screen is laid out wide as well.
        if (landscape) f.Host.Runtime.SetCanvasSize(CanvasSizes.Landscape);
        // Exists is asked first, so Find is called only once the overlay is there.
        f.Host.RunUntil(() => f.Exists("LoadingOverlay") && f.Find("LoadingOverlay").activeInHierarchy);
        var problems = new List<string>(OffCanvas(f, "LoadingOverlay"));
        f.ReachMenu();
        problems.AddRange(OffCanvas(f, "MainPage"));
        TransitionManager pages = All<TransitionManager>(f).Single();
        // MainPage comes last so that the walk goes on from the page it began on. The wait of 1.2
        // lets each transition end before the page is measured.
        foreach (string page in (string[])["SettingsPage", "ProfilePage", "LeaderboardPage", "MainPage"])
        {
            pages.TransitionTo(f.Find(page));
            f.Host.Advance(1.2);
            problems.AddRange(OffCanvas(f, page));
        }
        problems.AddRange(PopupsOffCanvas(f, "MainMenu"));

        foreach (InAppMessagePopup message in All<InAppMessagePopup>(f).ToArray())
        {
            // A title, a text and three buttons fill the message well. The callback does nothing,
            // as no button is pressed: the holder is switched off by hand below, which keeps this
            // message out of the next one's frame.
            message.Show(new InAppMessage { title = "A title", text = "Some words about it.", buttons = [new() { label = "ONE" }, new() { label = "TWO" }, new() { label = "THREE" }] }, _ => { });
            problems.AddRange(OffCanvas(f, message.gameObject.name));
            message.holder!.SetActive(false);
        }
        All<ShareDialog>(f).Single().Show("Share your grid", "Can you crack it?", "https://example.com/round", _ => { });
        problems.AddRange(OffCanvas(f, "ShareDialog"));
        All<ShareDialog>(f).Single().holder!.SetActive(false);

        // Drawn without the dialog, so the round's button takes the click.
        f.Host.Frame();
        f.StartRound();
        problems.AddRange(OffCanvas(f, "Round"));
        problems.AddRange(PopupsOffCanvas(f, "Game"));
        // Shown directly instead of through the ad manager, so the check waits for no
        // advertisement to load.
        All<AdOverlay>(f).Single().Show(rewarded: true);
        problems.AddRange(OffCanvas(f, "AdOverlay"));

        Assert.Empty(problems);
    }

    /// <summary>
    /// Compares world rectangles, not drawn elements. The intersection has no area as soon as its
    /// width or height is zero or less, so a card that only touches the board's edge passes. Unlike
    /// OffCanvas, the check against the canvas allows no slack.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_walkthrough_card_leaves_the_whole_board_in_view(bool landscape)
    {
        using var f = new GameFixture();
        if (landscape) f.Host.Runtime.SetCanvasSize(CanvasSizes.Landscape);
        f.StartRound();
        Vector2 size = f.Host.Runtime.CanvasSize;
        RectF card = f.Find("Onboarding").Find("Card")!.transform.WorldRect;
        RectF board = f.Find("BoardArea").transform.WorldRect;
        RectF overlap = card.Intersect(board);
        Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"the card {card} covers the board {board}");
        Assert.True(card.X >= 0 && card.Y >= 0 && card.Right <= size.X && card.Bottom <= size.Y, $"the card {card} is off the canvas");
    }

    /// <summary>
    /// Opens a popup over the settings page in the first layout, then turns the canvas. Both must
    /// survive the turn, and closing the popup must leave the page beneath it open rather than fall
    /// back to the main page.
    /// </summary>
    [Fact]
    public void A_menu_page_and_its_open_popup_stay_open_as_the_canvas_turns_and_the_popup_works_there()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        f.Press("SettingsButton");
        f.Host.Advance(1.2);
        f.Press("ManageMyDataButton");
        f.Host.Advance(0.8);

        f.Host.Runtime.SetCanvasSize(CanvasSizes.Landscape);
        f.Host.Advance(0.5);
        // Checking both pages shows that the turn neither closed the settings page nor brought the
        // main page back beside it.
        Assert.True(f.Find("SettingsPage").activeInHierarchy && !f.Find("MainPage").activeInHierarchy);
        Assert.True(f.Shown("PrivacyPolicyButton").transform.WorldRect.Right <= CanvasSizes.Landscape.X);
        // Closed by a click where its button stands now.
        f.Press("CloseButton");
        // The popup takes time to close, so its button is checked only after this wait.
        f.Host.Advance(0.8);
        Assert.False(f.Find("PrivacyPolicyButton").activeInHierarchy);
        Assert.True(f.Find("SettingsPage").activeInHierarchy);
    }

    /// <summary>
    /// Takes one round through portrait, landscape, portrait and landscape again. Progress is
    /// checked after the first turn, placements after the second, and the round is completed after
    /// the third.
    /// </summary>
    [Fact]
    public void A_round_carries_on_as_the_canvas_turns_and_turned_back_every_element_stands_where_it_stood()
    {
        using var f = new GameFixture();
        f.StartRound();
        f.Guess(Group(0));
        f.Guess(Group(1));
        // One tile of the third group is left selected, so the turn has a half-made guess to
        // preserve besides the two solved groups.
        f.Host.Click(f.Tile(Group(2)[0]).gameObject);
        f.Host.Advance(1);
        // Records where each object stands before the turn, for comparison once the canvas is
        // turned back.
        Dictionary<GameObject, RectPlacement> portrait = Everything(f).ToDictionary(o => o, o => RectPlacement.Of(o.transform));
        RectF tilePortrait = f.Tile(Group(3)[0]).transform.WorldRect;

        f.Host.Runtime.SetCanvasSize(CanvasSizes.Landscape);
        f.Host.Advance(0.5);
        RavelinGameplay board = f.Board;
        Assert.Equal((2, 3), (board.correctWordGroupCount, board.lives.GetRemainingLives()));
        Assert.Equal([Group(2)[0]], board.selectedTiles.Select(t => t.GetWord().word));
        RectF boardArea = f.Find("BoardArea").transform.WorldRect;
        Assert.Equal(CanvasSizes.Landscape.X / 2, boardArea.Centre.X, 0.01f);
        // Guards against a turn that changes nothing: without it, the comparison after turning
        // back could pass trivially.
        Assert.NotEqual(tilePortrait, f.Tile(Group(3)[0]).transform.WorldRect);

        f.Host.Runtime.SetCanvasSize(CanvasSizes.Portrait);
        f.Host.Advance(0.5);
        // Objects created since the record was taken have no entry and are skipped. The others
        // must match exactly, with no tolerance, so a layout that drifts a little on each turn
        // fails here.
        Assert.Empty(Everything(f).Where(o => portrait.TryGetValue(o, out RectPlacement p) && p != RectPlacement.Of(o.transform)).Select(o => o.name));

        // Turned wide again, the round is played on to its end there.
        f.Host.Runtime.SetCanvasSize(CanvasSizes.Landscape);
        f.Host.Frame();
        // The group's first word is still selected from before the turns, so only the other three
        // are clicked. The count reaching 3 shows that the old selection joined the new clicks in
        // one guess.
        foreach (string w in Group(2).Skip(1)) f.Host.Click(f.Tile(w).gameObject);
        f.Host.Advance(2);
        Assert.Equal(3, f.Board.correctWordGroupCount);
        f.FinishLevelComplete();
        Assert.Empty(OffCanvas(f, "LevelCompleteScreen"));
    }
}
