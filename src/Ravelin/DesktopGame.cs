using System.Numerics;
using Ravelin.Desktop;
using Ravelin.Diagnostics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Raylib;
using Ravelin.Engine.Scenes;
using Ravelin.Game.content;
using Ravelin.Game.scenes;

namespace Ravelin;

/// <summary>The desktop wiring: data directory and log, fonts, window, sound, the engine's services, the scenes and the loop.</summary>
public static class DesktopGame
{
    public const string TITLE = "Ravelin";
    public const int DEMO_SCENE = 0;
    public static readonly Vector2 CanvasSize = CanvasSizes.Portrait;

    // A font raylib cannot read is reported before anything else starts, from an atlas of this size.
    private const int CheckedFontSize = 16;

    /// <summary>Runs the game until its window closes; returns the process exit code.</summary>
    public static int Run(LaunchOptions options, long processStartTick)
    {
        string assets = Path.GetFullPath(options.assetsDirectory ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        if (!Directory.Exists(assets)) return Fail($"missing assets folder: {assets}", null);
        string dataDirectory = DataDirectoryLocation.Resolve(options.dataDirectory, Environment.GetEnvironmentVariable);
        string? stateDumpFolder = options.stateDumpFile is { } dump ? Path.GetDirectoryName(Path.GetFullPath(dump)) : null;
        foreach (string? folder in (string?[])[dataDirectory, stateDumpFolder])
        {
            if (folder == null) continue;
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail($"cannot create the folder {folder}: {e.Message}", null);
            }
        }
        // Before the log: a second copy must not even move the running copy's log aside.
        using DataFolderLock? folderLock = DataFolderLock.TryTake(dataDirectory, warning => Console.Error.WriteLine($"ravelin: {warning}"));
        if (folderLock == null) return Fail($"Ravelin is already running on the data folder {dataDirectory}", null);
        using DesktopLogSink logSink = DesktopLogSink.Open(dataDirectory, Console.Error, options.isVerbose);
        try
        {
            return Play(options, assets, dataDirectory, logSink, processStartTick);
        }
        catch (Exception e) when (e is AssetException or WindowUnavailableException)
        {
            return Fail(e.Message, logSink);
        }
    }

    private static int Play(LaunchOptions options, string assets, string dataDirectory, DesktopLogSink logSink, long processStartTick)
    {
        string region = DeviceRegion.Detect(options.region, Environment.GetEnvironmentVariable);
        RaylibWindow.CheckDisplay();
        // The demo has one arrangement only; the game has one for a wide window too.
        using var window = new RaylibWindow(new WindowOptions(TITLE, CanvasSize)
        {
            Size = options.windowSize, Fullscreen = options.isFullscreen, Icon = (WindowIcon.Pixels(), WindowIcon.SIZE),
            WideCanvasSize = options.isDemo ? null : CanvasSizes.Landscape,
        });
        var input = new RaylibInput(window);
        var platform = new DesktopPlatform(dataDirectory, region, logSink, window.GetClipboard, window.SetClipboard) { window = window };
        // Opening the window is a hundred milliseconds or more of native work. Meanwhile a worker reads
        // and checks the fonts (first, so that a damaged one is all that is reported), opens the sound
        // device, makes the engine and its first scenes, and runs the loading's first frames.
        var head = new HeadStart<Started>(() =>
        {
            string fonts = Path.Combine(assets, "Fonts");
            var faces = new RaylibTextMeasurer(FontFace.Load(Path.Combine(fonts, "Inter-Regular.otf")), FontFace.Load(Path.Combine(fonts, "Inter-Bold.otf")));
            var drawing = new RaylibRenderer(window, faces);
            drawing.Fonts.Check(CheckedFontSize);
            RaylibAudio sound = RaylibAudio.Open(options.isMuted, logSink);
            var services = new EngineServices(drawing, faces, sound, platform, new FileResourceStore(assets), input);
            var engine = new EngineRuntime(services, window.CanvasSize);
            engine.Log.AddSink(logSink);
            engine.Log.Info($"Ravelin on {platform.PlatformName}: data in {dataDirectory}, region '{region}'");
            return new Started(drawing, sound, engine, options.isDemo ? StartDemo(engine, options) : StartGame(engine, options));
        }, started => started.Runtime, started => started.IsInteractive());
        try
        {
            window.Open();
        }
        catch (WindowUnavailableException)
        {
            try
            {
                head.HandOver().State.Dispose();
            }
            catch (AssetException)
            {
                // Without a window there is nothing to draw with: the window's failure is the one reported.
            }
            throw;
        }
        using Started game = head.HandOver().State;
        RaylibRenderer renderer = game.Renderer;
        EngineRuntime runtime = game.Runtime;
        Func<bool> isInteractive = game.IsInteractive;
        var screenshots = new ScreenshotFolder(dataDirectory, () => platform.Now, runtime.Log);
        var host = new RaylibHost(window, renderer, input, runtime) { screenshotPath = screenshots.NextPath };
        StateDumpWriter? dump = options.stateDumpFile is { } file ? new StateDumpWriter(file, runtime) : null;
        bool ready = false;
        host.onFramePresented += () =>
        {
            if (!ready && isInteractive())
            {
                ready = true;
                Console.Out.WriteLine($"ready in {Environment.TickCount64 - processStartTick} ms");
                if (options.shouldExitWhenReady) host.RequestQuit();
            }
            dump?.Update(ready, window.Letterbox);
            if (platform.isQuitRequested) host.RequestQuit();
        };
        host.Run();
        // The closed window is the quit: managers save what they keep in memory, then the scenes end
        // and the services flush what they still hold.
        runtime.Shutdown();
        runtime.Log.Info("Ravelin closed");
        return 0;
    }

    private static Func<bool> StartDemo(EngineRuntime runtime, LaunchOptions options)
    {
        runtime.Scenes.Register(DEMO_SCENE, DemoSceneBuilder.SCENE_NAME, new DemoSceneBuilder(options.seed ?? Environment.TickCount).Build);
        runtime.Scenes.LoadScene(DEMO_SCENE);
        return () => runtime.Scenes.GetLoaded(DEMO_SCENE) is { isActivated: true };
    }

    /// <summary>The game is interactive once the main menu is up and the loading overlay has gone.</summary>
    private static Func<bool> StartGame(EngineRuntime runtime, LaunchOptions options)
    {
        RavelinScenes.Start(runtime, new GameOptions(options.seed));
        return () => runtime.Scenes.GetLoaded((int)SceneIndexes.MainMenu) is { isActivated: true }
            && GameManager.instance is { loadingHolder.activeSelf: false, contentError: null };
    }

    /// <summary>What the worker made while the window opened.</summary>
    private sealed record Started(RaylibRenderer Renderer, RaylibAudio Audio, EngineRuntime Runtime, Func<bool> IsInteractive) : IDisposable
    {
        public void Dispose()
        {
            Renderer.Dispose();
            Audio.Dispose();
        }
    }

    private static int Fail(string message, DesktopLogSink? log)
    {
        Console.Error.WriteLine($"ravelin: {message}");
        log?.WriteToFileOnly(Engine.Platform.LogLevel.Error, message);
        return 1;
    }
}
