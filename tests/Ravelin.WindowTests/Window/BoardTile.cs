namespace Ravelin.WindowTests.Window;

/// <param name="IsHinted">The tile carries a hint mark of any strength.</param>
public sealed record BoardTile(string Word, string Group, int Slot, string State, bool IsHinted = false);
