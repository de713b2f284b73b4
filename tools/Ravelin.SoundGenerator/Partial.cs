namespace Ravelin.SoundGenerator;

/// <summary>One sine component of a voice: its frequency as a multiple of the fundamental, its level, and how much faster than the fundamental it dies away (below 1) or lingers (above 1).</summary>
public readonly record struct Partial(double Ratio, double Amplitude, double DecayScale = 1);
