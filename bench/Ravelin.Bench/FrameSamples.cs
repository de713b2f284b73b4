namespace Ravelin.Bench;

/// <summary>
/// Per measured frame, up to the renderer's end of frame: milliseconds of the thread's CPU time and of
/// wall time (which adds any wait for the GL); then milliseconds in all, and bytes allocated.
/// </summary>
public sealed record FrameSamples(double[] Cpu, double[] BeforeEnd, double[] Whole, double[] Allocated);
