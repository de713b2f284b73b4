namespace Ravelin.Game.content;

/// <summary>
/// One puzzle word: its text as written in the content file and the name of its group. Two words
/// are equal when both texts are equal (ordinal), so equal texts in two groups are distinct keys.
/// </summary>
public sealed record Word(string word, string group);
