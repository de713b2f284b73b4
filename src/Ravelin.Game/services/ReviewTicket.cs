namespace Ravelin.Game.services;

/// <summary>What the store hands out for one review flow; good for one launch.</summary>
public sealed record ReviewTicket(Guid id);
