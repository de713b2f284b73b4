using System.Buffers;
using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Diagnostics;
using Ravelin.Engine.Raylib;
using Ravelin.Engine.Input;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Diagnostics;

/// <summary>
/// Keeps a JSON view of what the last frame showed in a file, for the window tests: the loaded scenes,
/// whether the game is ready, the window size, every visible element that takes input and every
/// visible text label (in drawing order, in window pixels), the sound's master volume and the gain the
/// output really plays at, the design canvas's size and shape, plus what an <see cref="IStateDumpContributor"/>
/// in the scenes adds. The file is replaced atomically, only when its content (the frame number aside)
/// changes; an unchanged frame allocates nothing.
/// </summary>
public sealed class StateDumpWriter(string path, EngineRuntime runtime)
{
    private static readonly JsonEncodedText Frame = JsonEncodedText.Encode("frame"), Scenes = JsonEncodedText.Encode("scenes"),
        Ready = JsonEncodedText.Encode("ready"), Window = JsonEncodedText.Encode("window"), Width = JsonEncodedText.Encode("width"),
        Height = JsonEncodedText.Encode("height"), Elements = JsonEncodedText.Encode("elements"), Name = JsonEncodedText.Encode("name"),
        X = JsonEncodedText.Encode("x"), Y = JsonEncodedText.Encode("y"), W = JsonEncodedText.Encode("w"), H = JsonEncodedText.Encode("h"),
        Active = JsonEncodedText.Encode("active"), Interactable = JsonEncodedText.Encode("interactable"),
        Text = JsonEncodedText.Encode("text"), State = JsonEncodedText.Encode("state"), Focused = JsonEncodedText.Encode("focused"),
        Audio = JsonEncodedText.Encode("audio"), VolumeDb = JsonEncodedText.Encode("volumeDb"), Gain = JsonEncodedText.Encode("gain"),
        On = JsonEncodedText.Encode("on"), Canvas = JsonEncodedText.Encode("canvas"), Shape = JsonEncodedText.Encode("shape"),
        Portrait = JsonEncodedText.Encode("portrait"), Landscape = JsonEncodedText.Encode("landscape");

    private readonly ArrayBufferWriter<byte> body = new(16 * 1024);
    private readonly Utf8JsonWriter json = new(new ArrayBufferWriter<byte>());
    private readonly string fullPath = Path.GetFullPath(path);
    private byte[] written = [];
    private int writtenLength = -1;
    private Action<FileStream>? writeFile;

    /// <summary>Brings the file up to date with the frame just drawn, placed in the window by <paramref name="box"/>.</summary>
    public void Update(bool ready, Letterbox box)
    {
        body.ResetWrittenCount();
        json.Reset(body);
        WriteBody(ready, box);
        json.Flush();
        ReadOnlySpan<byte> now = body.WrittenSpan;
        if (now.SequenceEqual(written.AsSpan(0, Math.Max(0, writtenLength)))) return;
        if (written.Length < now.Length) written = new byte[now.Length * 2];
        now.CopyTo(written);
        writtenLength = now.Length;
        try
        {
            // Only a running test reads it, so it need not wait for the disk.
            SafeFile.Replace(fullPath, writeFile ??= WriteFile, flushToDisk: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a test reads the file; a full disk or a vanished folder must not stop the game.
            runtime.Log.Error($"cannot write the state dump {fullPath}: {e.Message}");
        }
    }

    private void WriteBody(bool ready, in Letterbox box)
    {
        json.WriteStartObject();
        json.WriteStartArray(Scenes);
        IReadOnlyList<Engine.Scenes.Scene> scenes = runtime.Scenes.Loaded;
        for (int i = 0; i < scenes.Count; i++) json.WriteStringValue(scenes[i].name);
        json.WriteEndArray();
        json.WriteBoolean(Ready, ready);
        json.WriteStartObject(Window);
        json.WriteNumber(Width, box.WindowWidth);
        json.WriteNumber(Height, box.WindowHeight);
        json.WriteEndObject();
        json.WriteStartArray(Elements);
        List<DrawnElement> drawn = runtime.SceneRenderer.Drawn;
        for (int i = 0; i < drawn.Count; i++) WriteElement(drawn[i], box);
        json.WriteEndArray();
        runtime.FindObjectOfType<IStateDumpContributor>()?.WriteStateDump(json);
        // Last, so the keys before them keep their places.
        json.WriteStartObject(Audio);
        json.WriteNumber(VolumeDb, runtime.Audio.MasterVolumeDb);
        json.WriteNumber(Gain, runtime.Audio is RaylibAudio output ? output.OutputGain : 0);
        json.WriteEndObject();
        json.WriteStartObject(Canvas);
        json.WriteNumber(Width, runtime.CanvasSize.X);
        json.WriteNumber(Height, runtime.CanvasSize.Y);
        json.WriteString(Shape, runtime.CanvasShape == CanvasShape.Landscape ? Landscape : Portrait);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private void WriteElement(in DrawnElement e, in Letterbox box)
    {
        GameObject o = e.Object;
        bool takesInput = TakesInput(o);
        TextLabel? ownLabel = o.GetComponent<TextLabel>();
        if (!takesInput && ownLabel is not { enabled: true }) return;
        if (!IsVisible(e)) return;
        RectF r = box.CanvasToWindow(e.CanvasRect);
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        json.WriteStartObject();
        json.WriteString(Name, o.name);
        json.WriteNumber(X, x);
        json.WriteNumber(Y, y);
        json.WriteNumber(W, (int)MathF.Round(r.Right) - x);
        json.WriteNumber(H, (int)MathF.Round(r.Bottom) - y);
        json.WriteBoolean(Active, o.activeInHierarchy);
        json.WriteBoolean(Interactable, takesInput && IsInteractable(o));
        json.WriteString(Text, (ownLabel ?? o.GetComponentInChildren<TextLabel>())?.text ?? "");
        if (o.GetComponent<IStateDumpElement>()?.dumpState is { } state) json.WriteString(State, state);
        if (o.GetComponent<Toggle>() is { } toggle) json.WriteBoolean(On, toggle.isOn);
        if (runtime.Input.Focused is Component { } focus && focus.gameObject == o) json.WriteBoolean(Focused, true);
        json.WriteEndObject();
    }

    private static bool TakesInput(GameObject o)
    {
        IReadOnlyList<Component> components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.enabled && c is IPointerClickHandler or IPointerDownHandler or IPointerUpHandler or IDragHandler or IScrollHandler or IKeyboardFocusable)
                return true;
        }
        return false;
    }

    /// <summary>Drawn, not faded out by its canvas groups, not shrunk to nothing and not clipped away.</summary>
    private static bool IsVisible(in DrawnElement e)
    {
        if (e.CanvasRect.Width < 0.5f || e.CanvasRect.Height < 0.5f) return false;
        RectF shown = e.Clip.Intersect(e.CanvasRect);
        if (shown.Width <= 0 || shown.Height <= 0) return false;
        float alpha = 1;
        for (GameObject? o = e.Object; o != null; o = o.parent)
            if (o.GetComponent<CanvasGroup>() is { enabled: true } g) alpha *= g.alpha;
        return alpha > 0.001f;
    }

    private static bool IsInteractable(GameObject o)
    {
        if (o.GetComponent<Selectable>() is { } control) return control.IsInteractable();
        for (GameObject? p = o; p != null; p = p.parent)
            if (p.GetComponent<CanvasGroup>() is { enabled: true } g && (!g.interactable || !g.blocksRaycasts)) return false;
        return true;
    }

    private void WriteFile(FileStream stream)
    {
        // The body is an object without the frame number; the number goes in front of its first key.
        stream.Write("{\"frame\":"u8);
        Span<byte> digits = stackalloc byte[12];
        runtime.Time.frameCount.TryFormat(digits, out int n);
        stream.Write(digits[..n]);
        stream.WriteByte((byte)',');
        stream.Write(written.AsSpan(1, writtenLength - 1));
    }
}
