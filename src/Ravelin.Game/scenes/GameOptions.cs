namespace Ravelin.Game.scenes;

/// <summary>What the command line passes to the scenes.</summary>
public sealed record GameOptions(int? Seed = null);
