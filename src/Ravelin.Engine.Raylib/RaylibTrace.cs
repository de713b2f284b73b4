using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ravelin.Engine.Raylib;

/// <summary>raylib reports at information level on the standard output; the game keeps that stream for its own lines.</summary>
internal static class RaylibTrace
{
    /// <summary>Called before the first raylib call of each part that may come first (window, sound, fonts).</summary>
    public static void ErrorsOnly() => RL.SetTraceLogLevel(TraceLogLevel.Error);
}
