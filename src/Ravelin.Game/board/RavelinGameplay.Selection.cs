/*
 * Turns tile taps into guesses and guesses into progress. Tile callbacks fill selectedTiles, and
 * the fourth tile starts EvaluateChosenWords, which blocks input, judges the group and hands over
 * to OnCorrectWords or OnIncorrectWords. Those two update the count, lives and panels, empty the
 * selection and release the input, except when the round is won or lost or isSkipping is set. The
 * steps are sequences with waits between them, so the executing flags keep a second run of the
 * same step out.
 */
using System.Collections;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.content;
using Ravelin.Game.meta;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>
    /// Gives feedback for a tap and changes no selection. A missing lives panel counts as lives
    /// left; with none left, the tap pulses the lives and plays the out-of-lives buttons unless
    /// they are already playing.
    /// </summary>
    private void OnTileSelectedPointerUp(Tile tile)
    {
        if (isSkipping) return;
        if (lives == null || lives.GetRemainingLives() > 0)
        {
            if (tile.IsHint() || isSelectingHintTile || tile.GetInhibitSelection() || tile.GetInhibitDeselection()) return;
            AudioManager.instance?.PlaySound("SELECT_TILE_" + selectedCount);
            return;
        }
        lives.Pulse();
        if (!outOfLivesButtonsHolder.IsPlaying()) outOfLivesButtonsHolder.Play();
        foreach (Animator a in sparkleAnimators) a.Play("PlaySparkles");
    }

    /// <summary>
    /// Raised when a tile goes from deselected to selected, by a tap or by a forced SetSelectState.
    /// With no lives left the tile is not recorded.
    /// </summary>
    private void OnTileSelected(Tile tile)
    {
        if (lives != null && lives.GetRemainingLives() <= 0) return;
        selectedTiles.Add(tile);
        selectedCount++;
        // Equality makes the fourth tile start one evaluation; a fifth added before the reset
        // starts none.
        if (selectedCount == MAX_TILES_TO_SELECT) StartSequence(EvaluateChosenWords());
    }

    private void OnTileDeselected(Tile tile)
    {
        // A tile that is not in the list must not lower the count, or selectedCount would drift
        // from selectedTiles.
        if (!selectedTiles.Remove(tile)) return;
        selectedCount--;
        // Plays after the decrement, so dropping from three tiles to two plays DESELECT_TILE_2.
        AudioManager.instance?.PlaySound("DESELECT_TILE_" + selectedCount);
    }

    public void ShouldInhibitTileSelection(bool value)
    {
        foreach (Tile t in tiles.Values) t.ShouldInhibitSelection(value);
    }

    public void ShouldInhibitTileDeselection(bool value)
    {
        foreach (Tile t in tiles.Values) t.ShouldInhibitDeselection(value);
    }

    /// <summary>
    /// Stops taps only: forced state changes pass both flags, so the board can still recolour and
    /// auto-select tiles while the player is locked out.
    /// </summary>
    private void InhibitTiles(bool value)
    {
        ShouldInhibitTileSelection(value);
        ShouldInhibitTileDeselection(value);
    }

    public void SetAllHintInteractable(bool value)
    {
        foreach (Button b in hintButtons) b.interactable = value;
    }

    /// <summary>
    /// Pass false when the tiles must keep their look, as solved ones do; pass true to return them
    /// to deselected.
    /// </summary>
    public void ResetSelectedWords(bool shouldUpdateVisuals)
    {
        if (shouldUpdateVisuals)
            foreach (Tile t in selectedTiles) t.SetDeselectState();
        selectedTiles.Clear();
        selectedCount = 0;
    }

    /// <summary>
    /// Three, not four, because the last group completes itself. It is true only at exactly three:
    /// once that group is booked the count is 4 and this returns false.
    /// </summary>
    public bool ShouldEndGame() => correctWordGroupCount == 3;

    private IEnumerator EvaluateChosenWords()
    {
        // Input is closed before the first wait so that the four tiles cannot change while they
        // are being judged. The sequence started at the end opens it again.
        InhibitTiles(true);
        SetAllHintInteractable(false);
        foreach (Tile t in selectedTiles) t.StartThinking();
        yield return new WaitForSeconds(0.7f);
        foreach (Tile t in selectedTiles) t.StopThinking();
        bool isCorrect = IsCorrectWordGroup(selectedTiles);
        // Here correctWordGroupCount does not yet include this guess: 1 with a correct guess means
        // the second group was just found, 2 means the third. Otherwise the hint line goes first,
        // and after 0.25 s its place passes to the status line, or to the lives panel when two
        // groups are already solved.
        if (hintText != null && hintText.IsActive())
        {
            if (isCorrect && correctWordGroupCount == 1)
            {
                lives?.ShowText();
                hintText.Hide();
            }
            else if (isCorrect && correctWordGroupCount == 2) lives?.HideText();
            else
            {
                hintText.Hide();
                yield return new WaitForSeconds(0.25f);
                lives?.ShowText();
                if (correctWordGroupCount != 2) statusText?.Show();
                else if (lives != null && !lives.IsActive()) lives.Show();
            }
        }
        numberOfGuesses++;
        // Counts guesses made with two groups solved, including the one that wins the round.
        if (correctWordGroupCount == 2) numberOfGuessesLastLine++;
        StartSequence(isCorrect ? OnCorrectWords() : OnIncorrectWords());
    }

    /// <summary>
    /// The group a selection is judged against: the most frequent; on a tie, the last tied group
    /// still unsolved (so selection order matters), else the first.
    /// </summary>
    public string GetMostFrequentWordGroup(IReadOnlyList<Tile> selection)
    {
        // Keeps the groups in order of first appearance, which the dictionary does not promise;
        // the tie rule depends on that order.
        var order = new List<string>();
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Tile t in selection)
        {
            string g = t.GetWord().group;
            if (counts.TryGetValue(g, out int c)) counts[g] = c + 1;
            else
            {
                counts[g] = 1;
                order.Add(g);
            }
        }
        // The selection must hold at least one tile; an empty one throws here.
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
        // For tiles of groups A, B, B, A both counts are 2 and the candidates are A, B. B is
        // returned if unsolved, otherwise A if unsolved; if neither is, best is still A.
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (remainingWordGroups.Contains(candidates[i])) return candidates[i];
        return best;
    }

    /// <summary>Right when every tile is of the judged group or shares its text with a word of it, with no text twice.</summary>
    public bool IsCorrectWordGroup(IReadOnlyList<Tile> selection)
    {
        string g = GetMostFrequentWordGroup(selection);
        var seen = new List<string>();
        foreach (Tile t in selection)
        {
            Word w = t.GetWord();
            // Two tiles with the same text can come from different groups, and both would pass the
            // group test below; only one may fill the word's place.
            if (seen.Contains(w.word)) return false;
            // A tile from group B still fits A when the board also has its text as a word of A,
            // since the player cannot tell the two copies apart.
            if (w.group != g && !tiles.ContainsKey(new Word(w.word, g))) return false;
            seen.Add(w.word);
        }
        return true;
    }

    private IEnumerator OnCorrectWords()
    {
        if (isOnCorrectWordsExecuting) yield break;
        isOnCorrectWordsExecuting = true;
        AudioManager.instance?.PlaySound("WORD_GROUP_WOOSH_" + correctWordGroupCount);
        AudioManager.instance?.PlaySoundAfterDelay("CORRECT_WORD_GROUP_" + correctWordGroupCount, 0.1f);
        // Uses correctWordGroupCount as the target row, so it has to run before the increment
        // below.
        MoveTilesToFreeRow(selectedTiles);
        yield return new WaitForSeconds(0.25f);
        foreach (Tile t in selectedTiles)
        {
            t.ClearHint();
            t.SetCorrectState();
        }
        // Must be asked before the group leaves remainingWordGroups, because ties are settled by
        // that list; asked later, a tie could name a different group from the one judged.
        string group = GetMostFrequentWordGroup(selectedTiles);
        ShowWordGroupTab(correctWordGroupCount, group);
        remainingWordGroups.Remove(group);
        correctWordGroupCount++;
        if (!ShouldEndGame())
        {
            statusText?.SetMaxTilesToSelect(MAX_TILES_TO_SELECT);
            if (correctWordGroupCount == 2 && lives != null && !lives.IsActive()) StartSequence(SwitchStatusTextToLives());
            yield return new WaitForSeconds(0.25f);
            // The tiles are solved and keep their answer look, so only the list and the count are
            // emptied.
            ResetSelectedWords(false);
            if (!isSkipping)
            {
                InhibitTiles(false);
                SetAllHintInteractable(true);
            }
            isOnCorrectWordsExecuting = false;
            yield break;
        }
        // On this path the selection stays filled and the tiles stay inhibited; RoundComplete
        // clears the executing flag when it is done.
        yield return RoundComplete();
    }

    private void ShowWordGroupTab(int index, string group)
    {
        // An index without a tab is ignored, so a board with fewer tabs still counts its groups.
        if (index < 0 || index >= wordGroupTabs.Length) return;
        wordGroupTabs[index].SetText(group);
        wordGroupTabs[index].Show();
    }

    /// <summary>Moves the dummies of the solved tiles into row c in selection order; every tile then follows its dummy.</summary>
    private void MoveTilesToFreeRow(IReadOnlyList<Tile> tilesToMove)
    {
        // With one group solved, c is 1 and the tiles take sibling indices 4 to 7, just below the
        // solved row.
        int c = correctWordGroupCount;
        for (int k = 0; k < tilesToMove.Count; k++) dummyTiles[tilesToMove[k].GetWord()].gameObject.SetSiblingIndex(WORD_GROUP_LENGTH * c + k);
        // The layout has to be rebuilt before the tiles move, or they would head for the dummies'
        // old places.
        dummyTileHolder!.ForceRebuild();
        foreach (KeyValuePair<Word, Tile> pair in tiles) pair.Value.MoveTo(dummyTiles[pair.Key].transform, false);
    }

    private IEnumerator SwitchStatusTextToLives()
    {
        if (isSwitchToLivesExecuting) yield break;
        isSwitchToLivesExecuting = true;
        // Both panels use the same place, so a visible status line gets 0.1 s to start shrinking
        // before the lives appear.
        if (statusText != null && statusText.IsActive())
        {
            statusText.Hide();
            yield return new WaitForSeconds(0.1f);
        }
        lives?.Show();
        if (hintText != null && hintText.IsActive()) lives?.HideText();
        isSwitchToLivesExecuting = false;
    }

    private IEnumerator OnIncorrectWords()
    {
        if (isOnIncorrectWordsExecuting) yield break;
        isOnIncorrectWordsExecuting = true;
        foreach (Tile t in selectedTiles)
        {
            // Hint marks go before the state changes, so the tile returns to a plain look when it
            // is deselected below.
            t.ClearHint();
            t.SetTileState(TileState.incorrect, false);
        }
        statusText?.SetStatusState(StatusState.Incorrect);
        // Only wrong guesses made with two groups solved cost a life; earlier ones just play the
        // common sound.
        if (correctWordGroupCount == LAST_INTERACTABLE_ROW_INDEX && lives != null)
        {
            lives.RemoveLives(1);
            // Chosen by what is left after the loss: from three lives, 2 left plays LOSE_LIFE_1, 1
            // left LOSE_LIFE_2 and none LOSE_LIFE_3.
            string sound = lives.GetRemainingLives() switch { 2 => "LOSE_LIFE_1", 1 => "LOSE_LIFE_2", _ => "LOSE_LIFE_3" };
            AudioManager.instance?.PlaySoundAfterDelay(sound, 0.25f);
        }
        else AudioManager.instance?.PlaySoundAfterDelay("INCORRECT_WORD_GROUP", 0.1f);
        yield return new WaitForSeconds(0.5f);
        statusText?.SetMaxTilesToSelect(MAX_TILES_TO_SELECT);
        statusText?.SetStatusState(StatusState.Idle);
        // With no lives left the tiles stay inhibited, as EvaluateChosenWords left them; otherwise
        // the player may pick again.
        if (lives != null && lives.GetRemainingLives() <= 0)
        {
            PresentGameOver();
            ResetSelectedWords(true);
        }
        else
        {
            ResetSelectedWords(true);
            if (!isSkipping) InhibitTiles(false);
        }
        if (!isSkipping) SetAllHintInteractable(true);
        isOnIncorrectWordsExecuting = false;
    }

    /// <summary>The game-over presentation for a round restored with no lives left.</summary>
    public void ShowGameOverScreen()
    {
        // No evaluation has run on this path, so the tiles have to be inhibited here.
        InhibitTiles(true);
        PresentGameOver();
    }

    private void PresentGameOver()
    {
        hintsPopup?.Hide();
        gameoverScreen?.Show();
        foreach (Animator a in sparkleAnimators) a.Play("PlaySparkles");
        if (gridCoverAnimator != null)
        {
            gridCoverAnimator.gameObject.SetActive(true);
            gridCoverAnimator.Play("GridCoverAnim");
        }
    }
}
