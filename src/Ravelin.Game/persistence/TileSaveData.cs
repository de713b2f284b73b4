using Ravelin.Game.content;

namespace Ravelin.Game.persistence;

/// <summary>One board slot of an unfinished round: the tile in it and its hint marks.</summary>
public sealed record TileSaveData
{
    public required Word word { get; set; }
    public bool isHint1 { get; set; }
    public bool isHint2 { get; set; }
    public bool isHint3 { get; set; }
}
