using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;

namespace Ravelin.Engine.Testing;

/// <summary>
/// The real engine with recorders in place of the window, sound and log, and a scripted clock that
/// advances in 1/60 s frames. Every frame is drawn, so pointer routing sees what a player would.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <param name="dataDirectory">An existing data directory to run on, left in place; by default a temporary one.</param>
    /// <param name="textMeasurer">The real fonts' measure, for checks that depend on them; by default a fixed-width one.</param>
    public TestHost(Vector2? canvasSize = null, string region = "GBR", DateTime? now = null, string? dataDirectory = null, ITextMeasurer? textMeasurer = null)
    {
        Platform = new TestPlatform(region, now, dataDirectory);
        Runtime = new EngineRuntime(new EngineServices(Renderer, textMeasurer ?? new FixedWidthTextMeasurer(), Audio, Platform, Resources, Input), canvasSize ?? new Vector2(720, 1280));
        Runtime.Log.AddSink(Log);
    }

    public EngineRuntime Runtime { get; }
    public RecordingRenderer Renderer { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public RecordingLog Log { get; } = new();
    public TestPlatform Platform { get; }
    public MemoryResourceStore Resources { get; } = new();
    public ScriptedInput Input { get; } = new();

    /// <summary>A scene registered and loaded at once, built by <paramref name="build"/>.</summary>
    public Scene LoadScene(string name, Action<Scene> build, int buildIndex = 100)
    {
        Runtime.Scenes.Register(buildIndex, name, build);
        return Runtime.Scenes.LoadScene(buildIndex);
    }

    public void Frame()
    {
        Runtime.Update(FrameSeconds);
        Runtime.Draw();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Advances by whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Advance(double seconds)
    {
        int n = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Frames(n);
    }

    /// <summary>Runs frames until the condition holds; throws after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        double end = Runtime.Time.unscaledTime + timeoutSeconds;
        while (!condition())
        {
            if (Runtime.Time.unscaledTime > end) throw new TimeoutException($"condition not met within {timeoutSeconds} s");
            Frame();
        }
    }

    /// <summary>Presses and releases the pointer at the centre of an element (two frames).</summary>
    public void Click(GameObject element)
    {
        Vector2 centre = element.transform.WorldRect.Centre;
        Input.Press(centre);
        Frame();
        Input.Release();
        Frame();
    }

    /// <summary>Quits as a closing window does: every live component hears the quit, then the scenes end.</summary>
    public void Quit() => Runtime.Shutdown();

    /// <summary>Ends the run as quitting does (so services finish what their workers were writing), then removes a temporary data directory.</summary>
    public void Dispose()
    {
        Runtime.Shutdown();
        Platform.Dispose();
    }
}
