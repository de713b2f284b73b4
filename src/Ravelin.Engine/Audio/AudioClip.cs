namespace Ravelin.Engine.Audio;

/// <summary>A loaded sound; the handle is the audio device's own.</summary>
public sealed record AudioClip(string name, int Handle, float Length);
