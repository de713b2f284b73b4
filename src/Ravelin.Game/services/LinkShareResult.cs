namespace Ravelin.Game.services;

/// <summary>A link share's outcome: cancelled, failed with an error text, or neither (shared).</summary>
public sealed record LinkShareResult(bool cancelled, string? error);
