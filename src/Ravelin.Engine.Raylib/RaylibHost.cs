using System.Diagnostics;
using Raylib_cs;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;

namespace Ravelin.Engine.Raylib;

/// <summary>
/// The main loop: one engine frame per presented frame, with the window's own keys (F11 or Alt+Enter
/// for fullscreen, F12 for a screenshot of that frame) handled once the frame's input is read. Frames
/// run only while something moves or changes; otherwise the loop sleeps until there is cause to draw.
/// </summary>
public sealed class RaylibHost(RaylibWindow window, RaylibRenderer renderer, RaylibInput input, EngineRuntime runtime)
{
    private readonly QuietMemoryRelease memory = new();
    private volatile bool quitRequested, frameRequested;

    /// <summary>Where F12 saves a screenshot, or null for none this time; unset leaves F12 to the game.</summary>
    public Func<string?>? screenshotPath { get; set; }

    /// <summary>Called after every frame has been drawn and shown.</summary>
    public event Action? onFramePresented;

    /// <summary>Runs a frame soon even if nothing in the engine asked for one (something outside it changed); callable from any thread.</summary>
    public void RequestFrame()
    {
        frameRequested = true;
        window.Wake();
    }

    /// <summary>Ends the loop after the current frame, or its sleep; callable from any thread.</summary>
    public void RequestQuit()
    {
        quitRequested = true;
        window.Wake();
    }

    public void Run()
    {
        runtime.Time.frameRequestedElsewhere += RequestFrame;
        try
        {
            Loop();
        }
        finally
        {
            runtime.Time.frameRequestedElsewhere -= RequestFrame;
        }
    }

    private void Loop()
    {
        long last = Stopwatch.GetTimestamp();
        bool first = true;
        double idle = 0;
        while (!quitRequested && !window.CloseRequested)
        {
            long now = Stopwatch.GetTimestamp();
            // Frame deltas are measured here, not by raylib, whose first one includes the whole start-up;
            // a long stall (a dragged window) is cut so tweens and sequences do not leap. Time asleep
            // with nothing moving counts in full.
            double elapsed = first ? 0 : Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            FollowWindow();
            runtime.Update(Math.Max(0, elapsed - idle), idle);
            HandleWindowKeys();
            // The first screen's text sizes are built together rather than one by one as it draws.
            if (first) renderer.PrepareFonts(r => runtime.SceneRenderer.Draw(runtime, r));
            first = false;
            runtime.Draw();
            onFramePresented?.Invoke();
            idle = SleepUntilNeeded(now);
        }
    }

    /// <summary>
    /// While nothing moves, the window sleeps instead of drawing the same frame again, until input
    /// arrives, part of it is uncovered, or the engine's next change is due. Returns the seconds slept.
    /// </summary>
    private double SleepUntilNeeded(long frameStart)
    {
        long start = Stopwatch.GetTimestamp();
        // Input that came with the frame's own intake of events is taken at once.
        if (input.Capture() || frameRequested)
        {
            frameRequested = false;
            return 0;
        }
        GameTime time = runtime.Time;
        double dueAfterFrameStart = time.nextFrameDue - time.unscaledTime;
        if (dueAfterFrameStart - Stopwatch.GetElapsedTime(frameStart).TotalSeconds >= QuietMemoryRelease.QuietSeconds) memory.OnQuiet();
        while (!quitRequested && !window.CloseRequested)
        {
            double left = dueAfterFrameStart - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            if (left <= 0) break;
            window.WaitForEvents(left);
            if (input.Capture() || window.TakeExposed() || frameRequested) break;
        }
        frameRequested = false;
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>Keeps the window to its minimum size and the engine's canvas to the one the window's shape letterboxes.</summary>
    private void FollowWindow()
    {
        window.KeepMinimumSize();
        runtime.SetCanvasSize(window.CanvasSize);
    }

    private void HandleWindowKeys()
    {
        if (input.WasPressed(KeyboardKey.F11) || input.FullscreenChordPressed) window.ToggleFullscreen();
        if (input.WasPressed(KeyboardKey.F12) && screenshotPath?.Invoke() is { } path) RequestScreenshot(path);
    }

    // Its own method, so the callback's closure is allocated only when a screenshot is asked for.
    private void RequestScreenshot(string path) =>
        renderer.RequestScreenshot(path, saved =>
        {
            if (saved) runtime.Log.Info($"screenshot saved to {path}");
            else runtime.Log.Warning($"could not save a screenshot to {path}");
        });
}
