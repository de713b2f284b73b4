using Ravelin.Engine.Platform;
using Ravelin.Game.content;

namespace Ravelin.Game.persistence;

/// <summary>
/// The store of an unfinished round: written as the player leaves a round, read back when that
/// round is set up again, and deleted once the round is over or when it no longer fits the round
/// being started. Standard rounds and the daily challenge keep a file each. The board builds the
/// record from its round and puts back what <see cref="Load"/> returns; this store only checks,
/// keeps and removes it.
/// </summary>
public sealed class LevelSaveLoad() : Saveable<LevelSaveData>(SaveDataJsonContext.Default.LevelSaveData)
{
    private const int TILES = 16;
    private const int GROUP_LENGTH = 4;
    private const int MAX_LIVES = 3;

    private RoundResumeMatch? round;
    private ResumedRound? resumed;
    private LevelSaveData? current;

    /// <summary>Set once the round is completed or skipped: nothing of it is written again.</summary>
    public bool isLevelComplete { get; private set; }

    /// <summary>The store reads nothing when it wakes: its file is chosen per round by <see cref="Begin"/>.</summary>
    protected override void OnEnable()
    {
    }

    /// <summary>An absent file means a fresh round; there are no defaults to write.</summary>
    protected override void OnNoFileFound()
    {
    }

    /// <summary>Takes up the round being set up: its file, and what a stored round must fit.</summary>
    public void Begin(RoundResumeMatch match)
    {
        round = match;
        fileName = match.isDailyChallenge ? LevelSaveData.DAILY_CHALLENGE_FILE_NAME : LevelSaveData.LEVEL_FILE_NAME;
        filePath = Runtime.Platform.DataDirectory + "/" + fileName + ".json";
        isLevelComplete = false;
        current = null;
    }

    /// <summary>
    /// The stored round to put back, or null: with no file, or when the file cannot be read, is out
    /// of range or does not fit the round (those are deleted, so the round starts fresh).
    /// </summary>
    public ResumedRound? Load()
    {
        resumed = null;
        if (round != null) LoadData();
        return resumed;
    }

    /// <summary>Whether the round's file is there: after <see cref="Load"/>, whether a round was put back.</summary>
    public bool CanLoadData() => round != null && SafeFile.KindOf(filePath) != FileKind.None;

    /// <summary>Writes the round as the player leaves it; false (nothing written) before a round is taken up or once it is over.</summary>
    public bool Save(LevelSaveData data)
    {
        if (round == null || isLevelComplete) return false;
        current = data;
        SaveData(data);
        return true;
    }

    /// <summary>The round is completed or skipped: its file goes, and no later leave writes it again.</summary>
    public void OnLevelComplete()
    {
        isLevelComplete = true;
        if (round != null) DeleteFile();
    }

    /// <summary>The record last written or put back.</summary>
    public override LevelSaveData GetCurrentData() => current ?? GetDefaultData();

    /// <summary>An empty record; never written.</summary>
    public override LevelSaveData GetDefaultData() => new();

    /// <summary>
    /// Whether the record could be any round's: sixteen distinct words, two to four distinct
    /// unsolved groups (the third solve ends the round and deletes the file), lives and guess counts
    /// in range, and the marks of at most one hint on its own number of tiles.
    /// </summary>
    protected override bool IsInRange(LevelSaveData data)
    {
        if (data.tileSaveData is not { Length: TILES } tiles || data.remainingWordGroups is not { } remaining) return false;
        if (tiles.Any(t => t?.word is not { word: not null, group: not null })) return false;
        if (tiles.Select(t => t.word).Distinct().Count() != TILES) return false;
        if (remaining.Any(g => g == null) || remaining.Distinct().Count() != remaining.Length || remaining.Length is < 2 or > GROUP_LENGTH) return false;
        if (data.remainingLives is < 0 or > MAX_LIVES || data.numberOfGuessesLastLine < 0 || data.numberOfGuesses < data.numberOfGuessesLastLine) return false;
        return HintsAreOneHint(tiles);
    }

    /// <summary>A small hint marks one tile, a medium one two and a big one three; never two kinds at once.</summary>
    private static bool HintsAreOneHint(TileSaveData[] tiles)
    {
        int small = tiles.Count(t => t.isHint1), medium = tiles.Count(t => t.isHint2), big = tiles.Count(t => t.isHint3);
        int kinds = (small > 0 ? 1 : 0) + (medium > 0 ? 1 : 0) + (big > 0 ? 1 : 0);
        return kinds <= 1 && small <= 1 && medium <= 2 && big <= 3;
    }

    /// <summary>Keeps a record that fits the round for the board to put back; one that does not goes, quietly.</summary>
    public override void UseData(LevelSaveData data)
    {
        if (round != null && SolvedRows(data, round) is { } solved)
        {
            current = data;
            resumed = new ResumedRound(data, solved);
        }
        else DeleteFile();
    }

    /// <summary>
    /// The group of each solved row, top first, when the record fits the round: saved on a day that
    /// is still the challenge's, holding exactly the round's words, naming only its groups, each
    /// solved group standing whole in one of the top rows, and hint marks only on unsolved tiles.
    /// Null when it does not fit. A row's group is the one all four of its texts belong to, so a
    /// text two groups share cannot put back the wrong one.
    /// </summary>
    private static List<string>? SolvedRows(LevelSaveData data, RoundResumeMatch round)
    {
        if (round.isDailyChallenge && !round.isSavedToday(data.dateSaved)) return null;
        var words = new HashSet<Word>(round.words);
        if (words.Count != TILES || !words.SetEquals(data.tileSaveData.Select(t => t.word))) return null;
        if (data.remainingWordGroups.Any(g => !round.groups.Contains(g))) return null;
        string[] solved = [.. round.groups.Where(g => !data.remainingWordGroups.Contains(g))];
        var rows = new List<string>();
        for (int row = 0; row < solved.Length; row++)
        {
            string[] texts = [.. data.tileSaveData.Skip(row * GROUP_LENGTH).Take(GROUP_LENGTH).Select(t => t.word.word)];
            if (texts.Distinct().Count() != GROUP_LENGTH) return null;
            string? group = solved.FirstOrDefault(g => !rows.Contains(g) && texts.All(t => words.Contains(new Word(t, g))));
            if (group == null) return null;
            rows.Add(group);
        }
        bool hintOnSolved = data.tileSaveData.Take(solved.Length * GROUP_LENGTH).Any(t => t.isHint1 || t.isHint2 || t.isHint3);
        return hintOnSolved ? null : rows;
    }
}
