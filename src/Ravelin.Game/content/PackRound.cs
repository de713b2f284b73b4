namespace Ravelin.Game.content;

/// <summary>One round of a pack, as the menu starts it and the board plays it.</summary>
/// <param name="packFile">The pack's file name, its key in the pack progress.</param>
/// <param name="packName">The pack's name as shown.</param>
/// <param name="roundIndex">The round's place in the pack, from 0.</param>
/// <param name="roundCount">Rounds in the pack.</param>
public sealed record PackRound(string packFile, string packName, int roundIndex, int roundCount, Level level);
