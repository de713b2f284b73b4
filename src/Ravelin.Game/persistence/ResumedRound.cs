namespace Ravelin.Game.persistence;

/// <summary>A stored unfinished round that fits the round being set up, ready to be put back.</summary>
/// <param name="solvedGroups">The group solved in each top row of the stored layout, top row first.</param>
public sealed record ResumedRound(LevelSaveData record, IReadOnlyList<string> solvedGroups);
