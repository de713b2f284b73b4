using System.Collections;
using Ravelin.Engine.Timing;
using Ravelin.Game.content;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>Selects the group's unsolved tiles one by one (animated) or shows them solved at once.</summary>
    private IEnumerator AutoCompleteWordGroup(string wordGroup, float delay, bool shouldAnimate, bool showWordGroup)
    {
        if (isAutoCompleteExecuting) yield break;
        isAutoCompleteExecuting = true;
        if (!shouldAnimate)
        {
            ShowUnsolvedAsSolved(wordGroup);
            yield return new WaitForSeconds(delay);
            Sounds?.PlaySound("WORD_GROUP_WOOSH_" + correctWordGroupCount);
            FinishGroup(wordGroup);
            isAutoCompleteExecuting = false;
            yield break;
        }
        int n = 0;
        foreach (Tile t in tiles.Values.ToArray())
        {
            if (t.GetTileState() == TileState.answer || !round!.BelongsTo(t.GetWord(), wordGroup)) continue;
            t.SetSelectState();
            Sounds?.PlaySound("SELECT_TILE_" + n);
            n++;
            yield return new WaitForSeconds(0.5f);
        }
        if (showWordGroup)
        {
            ShowUnsolvedAsSolved(wordGroup);
            yield return new WaitForSeconds(delay);
            Sounds?.PlaySound("WORD_GROUP_WOOSH_" + correctWordGroupCount);
            FinishGroup(wordGroup);
        }
        yield return new WaitForSeconds(0.75f);
        isAutoCompleteExecuting = false;
    }

    private void ShowUnsolvedAsSolved(string wordGroup)
    {
        foreach (Tile t in tiles.Values)
            if (t.GetTileState() != TileState.answer && round!.BelongsTo(t.GetWord(), wordGroup)) t.SetCorrectState();
    }

    /// <summary>The book-keeping every completion ends with: the round solves the group (where its words stand, or in the next free row), and its tab shows.</summary>
    private void FinishGroup(string wordGroup, bool moveIntoNextRow = false)
    {
        int row = correctWordGroupCount;
        round!.CompleteGroup(wordGroup, moveIntoNextRow);
        if (moveIntoNextRow) MoveTilesToTheirPlaces();
        ShowWordGroupTab(row, wordGroup);
    }

    /// <summary>The walkthrough's demonstration: the group's tiles light up one by one, then slide into the next free row.</summary>
    public void SlowlyCompleteWordGroup(string wordGroup) => StartSequence(SlowlyCompleteWordGroupRoutine(wordGroup));

    private IEnumerator SlowlyCompleteWordGroupRoutine(string wordGroup)
    {
        yield return new WaitForSeconds(0.5f);
        IReadOnlyList<Word> members = round!.MembersOf(wordGroup);
        for (int n = 0; n < members.Count; n++)
        {
            Sounds?.PlaySound("SELECT_TILE_" + n);
            tiles[members[n]].SetCorrectState();
            if (n + 1 < WORD_GROUP_LENGTH) yield return new WaitForSeconds(0.75f);
        }
        yield return new WaitForSeconds(0.75f);
        Sounds?.PlaySound("WORD_GROUP_WOOSH_" + correctWordGroupCount);
        Sounds?.PlaySoundAfterDelay("CORRECT_WORD_GROUP_" + correctWordGroupCount, 0.1f);
        FinishGroup(wordGroup, moveIntoNextRow: true);
        yield return null;
    }

    /// <summary>Solves a group at once where its tiles stand, with no sound or wait (a round coming back).</summary>
    public void InstantlyCompleteWordGroup(string wordGroup)
    {
        foreach (Word w in round!.MembersOf(wordGroup)) tiles[w].SetCorrectState();
        int before = correctWordGroupCount;
        FinishGroup(wordGroup);
        if (before == 1 && correctWordGroupCount == 2 && !lives.IsActive()) StartSequence(SwitchStatusTextToLives());
    }
}
