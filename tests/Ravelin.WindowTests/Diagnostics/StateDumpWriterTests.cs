/*
 * Checks the JSON file in which StateDumpWriter describes what is on screen. The constructor
 * builds one scene holding both things that should be listed and things that should not, then runs
 * a frame; each test calls Update and reads the file back. Components in the scene add to the dump
 * through two interfaces, which Tile and Board implement here. xUnit makes a new instance per
 * test, so host, file and scene are not shared between tests.
 */
using System.Numerics;
using System.Text.Json;
using Ravelin.Diagnostics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Diagnostics;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Raylib;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;

namespace Ravelin.WindowTests.Diagnostics;

public class StateDumpWriterTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly string path;
    private readonly StateDumpWriter writer;
    /// <summary>
    /// The 720 by 1280 canvas fits the 540 by 960 window at exactly 0.75, with no bars left over,
    /// so expected positions are three quarters of the canvas ones.
    /// </summary>
    private readonly Letterbox box = Letterbox.Fit(540, 960, new Vector2(720, 1280));
    /// <summary>
    /// Kept so that a test can change the text later. It is set inside the scene callback, hence
    /// the null-forgiving start value.
    /// </summary>
    private TextLabel caption = null!;

    public StateDumpWriterTests()
    {
        path = Path.Combine(host.Platform.DataDirectory, "state.json");
        writer = new StateDumpWriter(path, host.Runtime);
        host.LoadScene("Menu", scene =>
        {
            var root = new GameObject("Screen", scene);
            root.transform.Stretch();
            root.AddComponent<Board>();
            Box(root, "PlayButton", new Vector2(100, 200)).AddComponent<Button>();
            Text(root.Find("PlayButton")!, "Label", "Play").transform.Stretch();
            Box(root, "Tile (APPLE)", new Vector2(100, 400)).AddComponent<Tile>();
            caption = Text(root, "Caption", "Round 1");
            caption.transform.SetAnchor(Vector2.Zero, new Vector2(300, 40));
            // A control that cannot be used is still visible, so it is listed, marked as not
            // interactable.
            Box(root, "LockedButton", new Vector2(400, 200)).AddComponent<Button>().interactable = false;
            // The alpha sits on the parent, so FadedButton must be left out because of its
            // ancestor and not of anything set on itself.
            var faded = new GameObject("Faded", root);
            faded.AddComponent<CanvasGroup>().alpha = 0;
            Box(faded, "FadedButton", new Vector2(100, 600)).AddComponent<Button>();
            // Scaled to nothing, this button must be left out as well.
            Box(root, "ShrunkButton", new Vector2(400, 600)).AddComponent<Button>().transform.localScale = Vector3.Zero;
            // A bare image is neither control nor label, so it must not be listed.
            new GameObject("Decoration", root).AddComponent<Image>();
        });
        // This is frame 1, the number both tests expect in the first dump.
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Lists_visible_controls_and_labels_in_window_pixels_with_the_contributed_keys()
    {
        writer.Update(true, box);
        JsonElement dump = JsonDocument.Parse(File.ReadAllBytes(path)).RootElement;
        // Compares names in order, so a key that is added or moved must be changed here too. The
        // board entry comes from the Board component below.
        Assert.Equal(["frame", "scenes", "ready", "window", "elements", "board", "audio", "canvas"], dump.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1, dump.GetProperty("frame").GetInt32());
        Assert.Equal(["Menu"], dump.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal("{\"width\":540,\"height\":960}", dump.GetProperty("window").GetRawText());
        Assert.Equal("{\"width\":720,\"height\":1280,\"shape\":\"portrait\"}", dump.GetProperty("canvas").GetRawText());
        Assert.Equal(3, dump.GetProperty("board").GetProperty("levelIndex").GetInt32());
        JsonElement[] elements = dump.GetProperty("elements").EnumerateArray().ToArray();
        Assert.Equal(["PlayButton", "Label", "Tile (APPLE)", "Caption", "LockedButton"], elements.Select(e => e.GetProperty("name").GetString()));
        // The box at 100, 200 of size 200 by 80 becomes 75, 150, 150 by 60 at the scale of 0.75.
        // Its text is taken from the child label.
        Assert.Equal("""{"name":"PlayButton","x":75,"y":150,"w":150,"h":60,"active":true,"interactable":true,"text":"Play"}""", elements[0].GetRawText());
        Assert.Equal("selected", elements[2].GetProperty("state").GetString());
        Assert.False(elements[3].GetProperty("interactable").GetBoolean());
        Assert.False(elements[4].GetProperty("interactable").GetBoolean());
    }

    [Fact]
    public void Rewrites_the_file_only_when_something_besides_the_frame_changes()
    {
        // Writes at frame 1. Three more frames bring the count to 4 but change nothing else, so
        // the next Update leaves the file showing 1.
        writer.Update(false, box);
        host.Frames(3);
        writer.Update(false, box);
        Assert.Equal(1, Frame());
        // The new caption is a real change, and the frame after it is the fifth, which is the
        // number then found in the file.
        caption.text = "Round 2";
        host.Frame();
        writer.Update(false, box);
        Assert.Equal(5, Frame());
        Assert.Contains("Round 2", File.ReadAllText(path));
        // No temporary file may be left beside the dump.
        Assert.False(File.Exists(path + ".tmp"));
    }

    private int Frame() => JsonDocument.Parse(File.ReadAllBytes(path)).RootElement.GetProperty("frame").GetInt32();

    /// <summary>
    /// Places a 200 by 80 box with its position given in canvas units, not window pixels.
    /// </summary>
    private static GameObject Box(GameObject parent, string name, Vector2 topLeft)
    {
        var o = new GameObject(name, parent);
        o.transform.SetAnchor(Vector2.Zero, new Vector2(200, 80));
        o.transform.anchoredPosition = new Vector3(topLeft, 0);
        o.AddComponent<Image>();
        return o;
    }

    private static TextLabel Text(GameObject parent, string name, string text)
    {
        TextLabel label = new GameObject(name, parent).AddComponent<TextLabel>();
        label.text = text;
        return label;
    }

    /// <summary>
    /// Has no Button, so it stands for controls that are listed because they handle clicks. The
    /// state given here appears as the element's "state".
    /// </summary>
    private sealed class Tile : Component, IPointerClickHandler, IStateDumpElement
    {
        public string? dumpState => "selected";

        public void OnPointerClick(PointerEvent e) { }
    }

    /// <summary>
    /// Writes a whole named object of its own, which the dump carries at the top level beside the
    /// built-in keys.
    /// </summary>
    private sealed class Board : Component, IStateDumpContributor
    {
        public void WriteStateDump(Utf8JsonWriter writer)
        {
            writer.WriteStartObject("board");
            writer.WriteNumber("levelIndex", 3);
            writer.WriteEndObject();
        }
    }
}
