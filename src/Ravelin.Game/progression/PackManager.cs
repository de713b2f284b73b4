using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Game.content;
using Ravelin.Game.persistence;

namespace Ravelin.Game.progression;

/// <summary>
/// The puzzle packs in the data folder's packs folder, each checked as it is found, and the
/// player's progress through each, kept in a file of its own. Playing a pack changes nothing of
/// the standard sequence, the daily challenge, the points or the coins earned.
/// </summary>
public sealed class PackManager() : Saveable<PacksSaveData>(ProgressionSaveDataJsonContext.Default.PacksSaveData), IPackRounds
{
    /// <summary>Progress is kept for this many packs at the most; the one played longest ago goes first.</summary>
    public const int MAX_PROGRESS_ENTRIES = 200;

    private const int MAX_FILE_NAME_LENGTH = 255;

    private readonly List<PackProgress> progress = new();
    private List<PackVerdict> found = new();

    /// <summary>The packs of the last scan, in file-name order.</summary>
    public IReadOnlyList<PackVerdict> packs => found;

    /// <summary>More files were in the folder than are listed.</summary>
    public bool hasMorePacks { get; private set; }

    /// <summary>Where a player puts packs.</summary>
    public string folder => Path.Combine(Runtime.Platform.DataDirectory, PackCheck.FOLDER);

    protected override void Awake()
    {
        base.Awake();
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<IPackRounds>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<IPackRounds>(this);
    }

    /// <summary>Reads and checks the packs folder again; a folder that is missing, or is a link, holds no pack.</summary>
    public void Rescan()
    {
        found = new List<PackVerdict>();
        hasMorePacks = false;
        if (SafeFile.KindOf(folder) != FileKind.Directory) return;
        string[] files;
        try
        {
            files = [.. Directory.EnumerateFiles(folder, "*" + PackCheck.EXTENSION).Order(StringComparer.Ordinal)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"the packs folder cannot be read: {e.Message}");
            return;
        }
        hasMorePacks = files.Length > PackCheck.MAX_PACKS;
        var validator = new ContentValidator(Runtime.TextMeasurer);
        foreach (string file in files.Take(PackCheck.MAX_PACKS))
        {
            PackVerdict verdict = PackCheck.Check(file, validator);
            if (!verdict.isValid) Runtime.Log.Info($"pack {verdict.fileName} is refused: {verdict.reason}");
            found.Add(verdict);
        }
    }

    /// <summary>The player's progress in the pack; nothing solved for a pack never played.</summary>
    public PackProgress ProgressOf(string packFile) => progress.Find(p => p.file == packFile) ?? new PackProgress { file = packFile };

    /// <summary>The round to play next in a pack that can be played: after its last round, its first again.</summary>
    public PackRound RoundToPlay(PackVerdict pack)
    {
        if (!pack.isValid) throw new InvalidOperationException($"pack {pack.fileName} cannot be played: {pack.reason}");
        return RoundOf(pack, ProgressOf(pack.fileName).nextRound % pack.rounds.Count);
    }

    public PackRound? NextRound(PackRound finished)
    {
        PackVerdict? pack = found.Find(p => p.fileName == finished.packFile && p.isValid);
        int next = finished.roundIndex + 1;
        return pack != null && next < pack.rounds.Count ? RoundOf(pack, next) : null;
    }

    /// <summary>A pack round was solved: the pack moves on past it.</summary>
    public void OnPackRoundSolved(PackRound round)
    {
        PackProgress entry = ProgressOf(round.packFile);
        progress.Remove(entry);
        entry.nextRound = Math.Min(round.roundIndex + 1, round.roundCount);
        entry.solvedRounds = Math.Clamp(Math.Max(entry.solvedRounds, round.roundIndex + 1), 0, round.roundCount);
        progress.Add(entry);
        if (progress.Count > MAX_PROGRESS_ENTRIES) progress.RemoveAt(0);
        SaveData(GetCurrentData());
    }

    private static PackRound RoundOf(PackVerdict pack, int index) => new(pack.fileName, pack.name, index, pack.rounds.Count, pack.rounds[index]);

    public override PacksSaveData GetCurrentData() => new() { packs = [.. progress.Select(p => p with { })] };

    public override PacksSaveData GetDefaultData() => new();

    protected override bool IsInRange(PacksSaveData data)
    {
        if (data.packs is not { Length: <= MAX_PROGRESS_ENTRIES } entries) return false;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (PackProgress? p in entries)
        {
            if (p is not { file: { Length: > 0 and <= MAX_FILE_NAME_LENGTH } file, nextRound: >= 0 and <= PackCheck.MAX_ROUNDS, solvedRounds: >= 0 and <= PackCheck.MAX_ROUNDS }) return false;
            if (file.IndexOfAny(['/', '\\', '\0']) >= 0 || !names.Add(file)) return false;
        }
        return true;
    }

    public override void UseData(PacksSaveData data)
    {
        progress.Clear();
        progress.AddRange(data.packs.Select(p => p with { }));
    }
}
