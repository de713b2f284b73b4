using Ravelin.Game.content;

namespace Ravelin.Game.board;

/// <summary>
/// The rules of one round, with no scene in sight: the sixteen words and the board place of each,
/// the selection, the solved groups, the guesses, the lives and the hint marks. Selecting and
/// judging return what happened; the board plays it out on its tiles and widgets. Place k is row
/// k / 4, column k mod 4, row 0 at the top; solved groups fill the rows from the top.
/// </summary>
public sealed class RoundModel
{
    public const int TOTAL_WORD_GROUPS = 4;
    public const int WORD_GROUP_LENGTH = 4;
    public const int LAST_INTERACTABLE_ROW_INDEX = 2;
    public const int MAX_TILES_TO_SELECT = 4;
    public const int MAX_LIVES = 3;

    private readonly List<Word> places;
    private readonly Word[] dealt;
    private readonly HashSet<Word> words;
    private readonly List<Word> selection = new();
    private readonly List<string> remainingGroups;
    private readonly List<string> solvedGroups = new();
    private readonly HashSet<Word> solvedWords = new();
    private readonly Dictionary<Word, HintMarks> hints = new();

    /// <param name="placed">The sixteen words in board-place order.</param>
    /// <param name="groups">The names of the round's groups, in level order.</param>
    public RoundModel(IReadOnlyList<Word> placed, IEnumerable<string> groups)
    {
        if (placed.Count != TOTAL_WORD_GROUPS * WORD_GROUP_LENGTH) throw new ArgumentException($"a round needs {TOTAL_WORD_GROUPS * WORD_GROUP_LENGTH} words, not {placed.Count}", nameof(placed));
        places = [.. placed];
        dealt = [.. placed];
        words = [.. placed];
        if (words.Count != places.Count) throw new ArgumentException("a word stands twice in its group", nameof(placed));
        remainingGroups = [.. groups];
    }

    /// <summary>The words in board-place order.</summary>
    public IReadOnlyList<Word> Places => places;

    /// <summary>The selected words in selection order.</summary>
    public IReadOnlyList<Word> Selection => selection;

    /// <summary>Names of the groups not yet solved, in level order.</summary>
    public IReadOnlyList<string> RemainingGroups => remainingGroups;

    /// <summary>Names of the solved groups, top row first.</summary>
    public IReadOnlyList<string> SolvedGroups => solvedGroups;

    public int SolvedCount => solvedGroups.Count;
    public int Lives { get; private set; } = MAX_LIVES;
    public int Guesses { get; private set; }

    /// <summary>Guesses judged while the last row was being found (two groups solved), the winning one included.</summary>
    public int GuessesLastRow { get; private set; }

    /// <summary>Three groups are solved: the fourth is left to complete itself.</summary>
    public bool IsWon => SolvedCount == TOTAL_WORD_GROUPS - 1;

    public bool IsGameOver => Lives <= 0;

    /// <summary>The selection holds a whole guess.</summary>
    public bool IsSelectionFull => selection.Count == MAX_TILES_TO_SELECT;

    /// <summary>The round is being played out for the player after a skip; it stays so to the end.</summary>
    public bool IsSkipping { get; private set; }

    /// <summary>A hint was bought and its guess has not been judged yet: one hint at a time.</summary>
    public bool IsHintInEffect { get; private set; }

    /// <summary>
    /// Whether a hint may start now. A hint drops the selection, so never while a whole guess waits
    /// to be judged; nor during another hint, a skip, or once the round is won or lost.
    /// </summary>
    public bool AcceptsHint => AcceptsSkip && !IsHintInEffect;

    /// <summary>Whether a skip may start now: not twice, not over a whole guess, not once the round is won or lost.</summary>
    public bool AcceptsSkip => !IsGameOver && !IsWon && !IsSkipping && !IsSelectionFull;

    public bool Contains(Word w) => words.Contains(w);

    public int PlaceOf(Word w) => places.IndexOf(w);

    /// <summary>Whether the word is part of a solved group.</summary>
    public bool IsSolved(Word w) => solvedWords.Contains(w);

    /// <summary>Adds a word to the selection; refused with no lives left, for a word already selected or solved, and once a guess is whole.</summary>
    public bool Select(Word w)
    {
        if (IsGameOver || !words.Contains(w) || selection.Contains(w) || IsSolved(w) || IsSelectionFull) return false;
        selection.Add(w);
        return true;
    }

    public bool Deselect(Word w) => selection.Remove(w);

    public void ClearSelection() => selection.Clear();

    /// <summary>Whether the player could take the word back out of the selection: selected, and not put there by a hint.</summary>
    public bool IsDeselectable(Word w) => selection.Contains(w) && HintsOf(w) == HintMarks.None;

    /// <summary>Whether the selection holds a word the player could take back.</summary>
    public bool HasDeselectable => selection.Exists(IsDeselectable);

    /// <summary>Whether shuffling could change anything now: not once the round is won or lost, nor during a skip.</summary>
    public bool AcceptsShuffle => !IsGameOver && !IsWon && !IsSkipping;

    /// <summary>
    /// Rearranges the unsolved words among their own places at random (the solved rows stay), never
    /// into the order they stood in. The selection and hint marks go with their words. Refused when
    /// not accepted now.
    /// </summary>
    public bool Shuffle(IRandomSource random)
    {
        if (!AcceptsShuffle) return false;
        int first = SolvedCount * WORD_GROUP_LENGTH;
        Word[] before = [.. places.Skip(first)];
        Word[] after = [.. before];
        for (int i = after.Length - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (after[i], after[j]) = (after[j], after[i]);
        }
        // A shuffle the player sees do nothing looks broken: a draw of the same order turns by one place.
        bool same = after.SequenceEqual(before);
        for (int k = 0; k < after.Length; k++) places[first + k] = same ? before[(k + 1) % before.Length] : after[k];
        return true;
    }

    /// <summary>
    /// Judges the selected guess and counts it. A correct guess solves its group into the next free
    /// row (its words in selection order, the other unsolved words keeping their order after them);
    /// a wrong one costs a life while the last row is being found. The selection is left for the
    /// board to clear once it has played the verdict out.
    /// </summary>
    public GuessVerdict Judge()
    {
        if (!IsSelectionFull) throw new InvalidOperationException($"a guess is {MAX_TILES_TO_SELECT} words, not {selection.Count}");
        Word[] guess = [.. selection];
        int solvedBefore = SolvedCount;
        string group = GetMostFrequentWordGroup(guess);
        int matches = CountMatches(guess, group);
        bool isCorrect = matches == MAX_TILES_TO_SELECT;
        Guesses++;
        IsHintInEffect = false;
        if (solvedBefore == LAST_INTERACTABLE_ROW_INDEX) GuessesLastRow++;
        bool isLifeLost = false;
        if (isCorrect)
        {
            MoveToRow(guess, solvedBefore);
            Solve(group, guess);
        }
        else if (solvedBefore == LAST_INTERACTABLE_ROW_INDEX && Lives > 0)
        {
            Lives--;
            isLifeLost = true;
        }
        return new GuessVerdict(guess, isCorrect, group, matches, solvedBefore, isLifeLost, Lives, isCorrect && IsWon, isLifeLost && IsGameOver);
    }

    /// <summary>
    /// Solves a group without a guess (automatic completion) and returns its words: the unsolved
    /// words that belong to it, one per text, in board order. With <paramref name="moveIntoNextRow"/>
    /// they move into the next free row; otherwise they stay where they stand. Nothing happens, and
    /// nothing is returned, for a group that is not unsolved.
    /// </summary>
    public IReadOnlyList<Word> CompleteGroup(string group, bool moveIntoNextRow)
    {
        if (!remainingGroups.Contains(group)) return [];
        IReadOnlyList<Word> members = MembersOf(group);
        if (moveIntoNextRow) MoveToRow(members, SolvedCount);
        Solve(group, members);
        return members;
    }

    /// <summary>The unsolved words that pass for the group, one per text, in board order: what completing it solves.</summary>
    public IReadOnlyList<Word> MembersOf(string group)
    {
        var members = new List<Word>();
        foreach (Word w in places)
            if (!IsSolved(w) && BelongsTo(w, group) && !members.Exists(m => m.word == w.word)) members.Add(w);
        return members;
    }

    /// <summary>Whether the word is of the group or has the text of one of its words.</summary>
    public bool BelongsTo(Word w, string group) => w.group == group || words.Contains(new Word(w.word, group));

    /// <summary>
    /// The group a selection is judged against: the most frequent; on a tie, the last tied group
    /// still unsolved (so selection order matters), else the first.
    /// </summary>
    public string GetMostFrequentWordGroup(IReadOnlyList<Word> guess)
    {
        var order = new List<string>();
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Word w in guess)
        {
            if (counts.TryGetValue(w.group, out int c)) counts[w.group] = c + 1;
            else
            {
                counts[w.group] = 1;
                order.Add(w.group);
            }
        }
        string best = order[0];
        int bestCount = counts[best];
        var candidates = new List<string> { best };
        for (int i = 1; i < order.Count; i++)
        {
            int c = counts[order[i]];
            if (c > bestCount)
            {
                best = order[i];
                bestCount = c;
                candidates.Clear();
                candidates.Add(best);
            }
            else if (c == bestCount) candidates.Add(order[i]);
        }
        if (candidates.Count == 1) return best;
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (remainingGroups.Contains(candidates[i])) return candidates[i];
        return best;
    }

    /// <summary>Right when every word is of the judged group or shares its text with a word of it, with no text twice.</summary>
    public bool IsCorrectWordGroup(IReadOnlyList<Word> guess) => CountMatches(guess, GetMostFrequentWordGroup(guess)) == guess.Count;

    public HintMarks HintsOf(Word w) => hints.GetValueOrDefault(w);

    /// <summary>Starts a hint if one is accepted now; it stays in effect until the next guess is judged.</summary>
    public bool StartHint()
    {
        if (!AcceptsHint) return false;
        IsHintInEffect = true;
        return true;
    }

    /// <summary>Whether a hint may be about this word: it is unsolved, unselected and unmarked.</summary>
    public bool CanPickForHint(Word w) => words.Contains(w) && !IsSolved(w) && !selection.Contains(w) && HintsOf(w) == HintMarks.None;

    /// <summary>
    /// The words a hint of <paramref name="count"/> tiles reveals about <paramref name="chosen"/>'s
    /// group: the chosen word first, then unsolved, unmarked words that pass for the group, in the
    /// order the round dealt them, never two of one text (two tiles of one text always make a wrong
    /// guess, and marked tiles cannot be deselected). Fewer when fewer qualify.
    /// </summary>
    public IReadOnlyList<Word> HintReveal(Word chosen, int count)
    {
        var revealed = new List<Word> { chosen };
        foreach (Word w in dealt)
        {
            if (revealed.Count >= count) break;
            if (w == chosen || IsSolved(w) || HintsOf(w) != HintMarks.None || !BelongsTo(w, chosen.group)) continue;
            if (!revealed.Exists(r => r.word == w.word)) revealed.Add(w);
        }
        return revealed;
    }

    /// <summary>
    /// Starts a skip if one is accepted now. The selection and every hint mark go, so the automatic
    /// play that follows builds its guesses from nothing.
    /// </summary>
    public bool Skip()
    {
        if (!AcceptsSkip) return false;
        IsSkipping = true;
        IsHintInEffect = false;
        selection.Clear();
        hints.Clear();
        return true;
    }

    public void AddHint(Word w, HintMarks marks) => hints[w] = HintsOf(w) | marks;

    public void ClearHints(Word w) => hints.Remove(w);

    /// <summary>
    /// Puts back where a round left unfinished had its words, its guess counts and whether a hint
    /// was in effect; before anything of this round is solved or selected. Its solved groups and
    /// lives come back through <see cref="CompleteGroup"/> and <see cref="SetLives"/>.
    /// </summary>
    public void Restore(IReadOnlyList<Word> placed, int guesses, int guessesLastRow, bool isHintInEffect)
    {
        if (SolvedCount > 0 || selection.Count > 0) throw new InvalidOperationException("a round is restored only as it is set up");
        if (placed.Count != places.Count || !words.SetEquals(placed) || placed.Distinct().Count() != placed.Count)
            throw new ArgumentException("a restored round places the round's own sixteen words", nameof(placed));
        places.Clear();
        places.AddRange(placed);
        SetGuesses(guesses, guessesLastRow);
        IsHintInEffect = isHintInEffect;
    }

    /// <summary>Sets the guess counters (a restored round); negative counts become 0.</summary>
    public void SetGuesses(int all, int lastRow)
    {
        Guesses = Math.Max(0, all);
        GuessesLastRow = Math.Max(0, lastRow);
    }

    /// <summary>Sets the lives (a restored round), clamped into 0..<see cref="MAX_LIVES"/>.</summary>
    public void SetLives(int count) => Lives = Math.Clamp(count, 0, MAX_LIVES);

    /// <summary>Gives back lives, never above <see cref="MAX_LIVES"/>.</summary>
    public void AddLives(int count) => Lives = Math.Clamp(Lives + count, 0, MAX_LIVES);

    /// <summary>Words that pass for the group: of it or sharing a text with it, each text counted once.</summary>
    private int CountMatches(IReadOnlyList<Word> guess, string group)
    {
        var seen = new List<string>();
        int passed = 0;
        foreach (Word w in guess)
        {
            if (seen.Contains(w.word) || !BelongsTo(w, group)) continue;
            seen.Add(w.word);
            passed++;
        }
        return passed;
    }

    /// <summary>Puts the words into row <paramref name="row"/> in the given order; the rest keep their order.</summary>
    private void MoveToRow(IReadOnlyList<Word> members, int row)
    {
        for (int k = 0; k < members.Count; k++)
        {
            places.Remove(members[k]);
            places.Insert(WORD_GROUP_LENGTH * row + k, members[k]);
        }
    }

    private void Solve(string group, IEnumerable<Word> members)
    {
        remainingGroups.Remove(group);
        solvedGroups.Add(group);
        solvedWords.UnionWith(members);
    }
}
