namespace Ravelin.Game.services;

/// <summary>
/// One in-app message of the catalogue: the trigger that opens it (set to "true"), how often it may
/// appear, the tags the player must have reached, its texts and buttons.
/// </summary>
public sealed record InAppMessage
{
    public string trigger { get; set; } = "";

    /// <summary>How many times it may ever appear; 0 is no limit.</summary>
    public int maxShows { get; set; }

    /// <summary>The least time between two appearances.</summary>
    public double minHoursBetween { get; set; }

    /// <summary>Numeric tags that must stand at least at these values.</summary>
    public Dictionary<string, long> tagsAtLeast { get; set; } = new();

    public string title { get; set; } = "";
    public string text { get; set; } = "";
    public List<InAppMessageButton> buttons { get; set; } = new();
}
