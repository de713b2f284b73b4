namespace Ravelin.Game.services;

/// <summary>The finished round a share button shares, handed to it by the screen it sits on.</summary>
/// <param name="roundNumber">The one-based round number (the day number for a daily challenge).</param>
/// <param name="place">The round's event label ("Round 3", "Daily Challenge Day 5").</param>
public sealed record SharedRound(int roundNumber, bool isDailyChallenge, string place);
