namespace Ravelin.Game.board;

/// <summary>The hint marks a word can carry; a word may carry more than one.</summary>
[Flags]
public enum HintMarks
{
    None = 0,
    Hint1 = 1,
    Hint2 = 2,
    Hint3 = 4,
}
