using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.meta;

/// <summary>Gives the background the picture of the time of year, in eight half-season steps, once when it starts.</summary>
public sealed class ThemeManager : Component
{
    public Image? backgroundImage { get; set; }

    public IPicture? winter1 { get; set; }
    public IPicture? winter2 { get; set; }
    public IPicture? spring1 { get; set; }
    public IPicture? spring2 { get; set; }
    public IPicture? summer1 { get; set; }
    public IPicture? summer2 { get; set; }
    public IPicture? autumn1 { get; set; }
    public IPicture? autumn2 { get; set; }

    protected override void Start()
    {
        RequireReferences((nameof(backgroundImage), backgroundImage));
        if (backgroundImage != null) backgroundImage.picture = PictureFor(Runtime.Platform.Now);
    }

    /// <summary>
    /// The picture of the local date: each step runs from midnight of its first day to midnight after
    /// its last, and 1 December to 15 January (over the turn of the year) is early winter.
    /// </summary>
    public IPicture? PictureFor(DateTime now) => (now.Month, now.Day) switch
    {
        (1, >= 16) or (2, _) => winter2,
        (3, _) or (4, <= 15) => spring1,
        (4, _) or (5, _) => spring2,
        (6, _) or (7, <= 15) => summer1,
        (7, _) or (8, _) => summer2,
        (9, _) or (10, <= 15) => autumn1,
        (10, _) or (11, _) => autumn2,
        _ => winter1,
    };
}
