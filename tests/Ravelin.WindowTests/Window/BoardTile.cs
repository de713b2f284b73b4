/*
 * Carries one tile of the dumped board, filled by BoardState.From.
 */
namespace Ravelin.WindowTests.Window;

public sealed record BoardTile(string Word, string Group, int Slot, string State);
