using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Bench;

/// <summary>
/// The start-up floor: a bare raylib window that presents one cleared frame, in a process of its own
/// (the bench starts itself with <see cref="MODE"/>). It prints the time since its process started,
/// counted as the game counts its ready time.
/// </summary>
public static class BareWindow
{
    public const string MODE = "bare-window";
    public const string LINE_PREFIX = "first frame in ";

    public static int Run()
    {
        using Process self = Process.GetCurrentProcess();
        long processStartTick = Environment.TickCount64 - (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitWindow(540, 960, "bare window");
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.EndDrawing();
        Console.Out.WriteLine($"{LINE_PREFIX}{Environment.TickCount64 - processStartTick} ms");
        RL.CloseWindow();
        return 0;
    }
}
