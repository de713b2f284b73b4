using System.Globalization;
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Widgets;
using Ravelin.Game.content;

namespace Ravelin.Game.progression;

/// <summary>
/// The packs page: every time it shows, the packs folder is read again and each pack gets a row,
/// with its progress and a play button, or with the reason it was refused.
/// </summary>
public sealed class PacksPage : Component
{
    /// <summary>The scrolled content the rows go into, one under another.</summary>
    public RectTransform rowHolder { get; set; } = null!;

    public Func<GameObject, PackRow> rowTemplate { get; set; } = null!;
    public float rowHeight { get; set; } = 120;
    public float rowSpacing { get; set; } = 16;

    /// <summary>Shown while the folder holds no pack, naming the folder.</summary>
    public GameObject emptyHolder { get; set; } = null!;
    public TextLabel folderText { get; set; } = null!;

    /// <summary>Says that only the first packs are listed.</summary>
    public TextLabel moreText { get; set; } = null!;

    private readonly List<PackRow> rows = new();

    protected override void Start() => RequireReferences((nameof(rowHolder), rowHolder), (nameof(rowTemplate), rowTemplate), (nameof(emptyHolder), emptyHolder),
        (nameof(folderText), folderText), (nameof(moreText), moreText));

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        foreach (PackRow r in rows) r.gameObject.Destroy();
        rows.Clear();
        if (Runtime.Registry.Find<PackManager>() is not { } packs || rowTemplate == null) return;
        packs.Rescan();
        for (int i = 0; i < packs.packs.Count; i++)
        {
            PackVerdict pack = packs.packs[i];
            PackRow row = rowTemplate(rowHolder.gameObject);
            row.gameObject.name = "Pack (" + pack.name + ")";
            row.playButton.gameObject.name = "PlayPackButton (" + pack.name + ")";
            row.detailText.gameObject.name = "PackDetail (" + pack.name + ")";
            RectTransform t = row.transform;
            t.anchoredPosition = new Vector3(0, i * (rowHeight + rowSpacing) + rowHeight / 2, 0);
            if (pack.isValid) row.ShowPlayable(pack.name, Progress(packs.ProgressOf(pack.fileName), pack.rounds.Count), () => Play(packs, pack));
            else row.ShowRefused(pack.name, pack.reason);
            rows.Add(row);
        }
        rowHolder.sizeDelta = new Vector2(rowHolder.sizeDelta.X, MathF.Max(0, packs.packs.Count * (rowHeight + rowSpacing) - rowSpacing));
        emptyHolder.SetActive(packs.packs.Count == 0);
        folderText.text = packs.folder;
        moreText.gameObject.SetActive(packs.hasMorePacks);
        moreText.text = $"Only the first {PackCheck.MAX_PACKS.ToString(CultureInfo.InvariantCulture)} packs by file name are listed.";
    }

    private static string Progress(PackProgress p, int count)
    {
        string solved = Math.Min(p.solvedRounds, count).ToString(CultureInfo.InvariantCulture);
        string of = count.ToString(CultureInfo.InvariantCulture);
        if (p.solvedRounds >= count) return count == 1 ? "Its round is solved" : $"All {of} rounds solved";
        return $"{solved} of {of} round{(count == 1 ? "" : "s")} solved";
    }

    private void Play(PackManager packs, PackVerdict pack)
    {
        Sounds?.PlaySound("START_GAME");
        GameManager.instance?.LoadPackRound(packs.RoundToPlay(pack));
    }
}
