using Ravelin.Engine.Core;

namespace Ravelin.Game.meta;

/// <summary>
/// Shows one decoration when it starts: the first holiday or event whose window holds the local date
/// and that has a decoration set, or else the everyday one. The windows are fixed dates of particular
/// years and do not come round again.
/// </summary>
public sealed class SeasonalObject : Component
{
    public GameObject? defaultObject { get; set; }
    public GameObject? christmasObject { get; set; }
    public GameObject? valentinesObject { get; set; }
    public GameObject? leapDayObject { get; set; }
    public GameObject? easterObject { get; set; }
    public GameObject? wimbledonObject { get; set; }
    public GameObject? olympicsObject { get; set; }

    protected override void Start()
    {
        foreach (GameObject? o in (GameObject?[])[defaultObject, christmasObject, valentinesObject, leapDayObject, easterObject, wimbledonObject, olympicsObject])
            o?.SetActive(false);
        ObjectFor(Runtime.Platform.Now)?.SetActive(true);
    }

    /// <summary>The decoration for a local date and time; each window runs from midnight of its first day to midnight of its end day.</summary>
    public GameObject? ObjectFor(DateTime now)
    {
        DateTime day = now.Date;
        (DateTime From, DateTime To, GameObject? Object)[] windows =
        [
            (new(2024, 12, 1), new(2025, 1, 2), christmasObject),
            (new(2025, 2, 8), new(2025, 2, 15), valentinesObject),
            (new(2024, 2, 29), new(2024, 3, 1), leapDayObject),
            (new(2025, 4, 14), new(2025, 4, 22), easterObject),
            (new(2024, 7, 1), new(2024, 7, 15), wimbledonObject),
            (new(2024, 7, 26), new(2024, 8, 12), olympicsObject),
        ];
        foreach ((DateTime from, DateTime to, GameObject? o) in windows)
            if (o != null && day >= from && day < to) return o;
        return defaultObject;
    }
}
