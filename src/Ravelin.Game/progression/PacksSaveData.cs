namespace Ravelin.Game.progression;

/// <summary>The packs' saved record: the progress in each pack played, by its file name.</summary>
public sealed record PacksSaveData
{
    public PackProgress[] packs { get; set; } = [];
}
