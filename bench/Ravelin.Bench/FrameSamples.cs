namespace Ravelin.Bench;

/// <summary>Per measured frame: milliseconds of CPU (the end of frame left out), milliseconds in all, and bytes allocated.</summary>
public sealed record FrameSamples(double[] Cpu, double[] Whole, double[] Allocated);
