/*
 * Turns tile taps into guesses and plays out each verdict. The round decides what may join or
 * leave the selection; the tap that fills it starts EvaluateChosenWords, which blocks tiles and
 * hint buttons, has the round judge, and hands over to OnCorrectWords or OnIncorrectWords. Those
 * sequences bring tiles, texts, tabs and lives panel in line with the verdict over several waits,
 * then lift the block themselves unless a skip is running. A winning guess passes on to
 * RoundComplete, and a lost round stays blocked under the game-over screen.
 */
using System.Collections;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.content;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>
    /// Feedback only: the selection itself changes in OnTileSelected and OnTileDeselected. With no
    /// round, or one out of lives, a tap instead draws the eye to the lives panel and its buttons.
    /// </summary>
    private void OnTileSelectedPointerUp(Tile tile)
    {
        if (isSkipping) return;
        if (round is { IsGameOver: false })
        {
            if (tile.IsHint() || isSelectingHintTile || tile.GetInhibitSelection() || tile.GetInhibitDeselection()) return;
            Sounds?.PlaySound("SELECT_TILE_" + selectedCount);
            return;
        }
        lives.Pulse();
        if (!outOfLivesButtonsHolder.IsPlaying()) outOfLivesButtonsHolder.Play();
        foreach (Animator a in sparkleAnimators) a.Play("PlaySparkles");
    }

    private void OnTileSelected(Tile tile)
    {
        // A word the round refuses changes nothing, so the one-away notice goes only once a new
        // guess has really begun.
        if (round == null || !round.Select(tile.GetWord())) return;
        ClearOneAway();
        if (round.IsSelectionFull) StartSequence(EvaluateChosenWords());
    }

    private void OnTileDeselected(Tile tile)
    {
        if (round == null || !round.Deselect(tile.GetWord())) return;
        Sounds?.PlaySound("DESELECT_TILE_" + selectedCount);
    }

    /// <summary>Whether the round's flows (judging, hints, skips, game over) keep taps from selecting tiles.</summary>
    public bool isTileSelectionInhibited { get; private set; }

    /// <summary>Whether the round's flows keep taps from deselecting tiles.</summary>
    public bool isTileDeselectionInhibited { get; private set; }

    public void ShouldInhibitTileSelection(bool value)
    {
        isTileSelectionInhibited = value;
        ApplyTileInhibition();
    }

    public void ShouldInhibitTileDeselection(bool value)
    {
        isTileDeselectionInhibited = value;
        ApplyTileInhibition();
    }

    private void InhibitTiles(bool value)
    {
        // Sets both flags before the single push, so no tile is left for a moment with only one of
        // them changed.
        isTileSelectionInhibited = isTileDeselectionInhibited = value;
        ApplyTileInhibition();
    }

    /// <summary>
    /// The tiles take what the flows ask, and nothing at all while the board is magnified: a flow
    /// that ends under the magnify view leaves its wish here, and closing the view finds it.
    /// </summary>
    private void ApplyTileInhibition()
    {
        bool magnified = IsMagnified();
        foreach (Tile t in tiles.Values)
        {
            t.ShouldInhibitSelection(isTileSelectionInhibited || magnified);
            t.ShouldInhibitDeselection(isTileDeselectionInhibited || magnified);
        }
    }

    public void ResetSelectedWords(bool shouldUpdateVisuals)
    {
        // Pass false after a correct guess: the solved tiles must keep their correct look while
        // the round's selection empties.
        if (shouldUpdateVisuals)
            foreach (Tile t in selectedTiles) t.SetDeselectState();
        round?.ClearSelection();
    }

    public bool ShouldEndGame() => round is { IsWon: true };

    private IEnumerator EvaluateChosenWords()
    {
        // Blocked before the wait, so taps cannot alter the selection between filling it and
        // judging it.
        InhibitTiles(true);
        SetAllHintInteractable(false);
        // A copy, so the tiles that start thinking are the ones that stop, whatever the selection
        // holds 0.7 seconds later.
        Tile[] chosen = [.. selectedTiles];
        foreach (Tile t in chosen) t.StartThinking();
        yield return new WaitForSeconds(0.7f);
        foreach (Tile t in chosen) t.StopThinking();
        GuessVerdict verdict = round!.Judge();
        // While a hint text is up it gives way according to the groups solved before this guess.
        // The second group found (solvedBefore 1) brings back the lives text; the third keeps the
        // hint and hides that text. Otherwise the hint leaves first, and after 0.25 seconds the
        // status line returns, or the lives panel if two groups were already solved.
        if (hintText.IsActive())
        {
            if (verdict.isCorrect && verdict.solvedBefore == 1)
            {
                lives.ShowText();
                hintText.Hide();
            }
            else if (verdict.isCorrect && verdict.solvedBefore == 2) lives.HideText();
            else
            {
                hintText.Hide();
                yield return new WaitForSeconds(0.25f);
                lives.ShowText();
                if (verdict.solvedBefore != 2) statusText.Show();
                else if (!lives.IsActive()) lives.Show();
            }
        }
        StartSequence(verdict.isCorrect ? OnCorrectWords(verdict) : OnIncorrectWords(verdict));
    }

    private IEnumerator OnCorrectWords(GuessVerdict verdict)
    {
        if (isOnCorrectWordsExecuting) yield break;
        // Lowered below when the round goes on, but by RoundComplete at its very end when it is
        // won.
        isOnCorrectWordsExecuting = true;
        Sounds?.PlaySound("WORD_GROUP_WOOSH_" + verdict.solvedBefore);
        Sounds?.PlaySoundAfterDelay("CORRECT_WORD_GROUP_" + verdict.solvedBefore, 0.1f);
        MoveTilesToTheirPlaces();
        yield return new WaitForSeconds(0.25f);
        foreach (Word w in verdict.guess)
        {
            // Marks go before the state change, because that change is what redraws the tile
            // without them.
            ClearHints(w);
            tiles[w].SetCorrectState();
        }
        // The count solved before is also the tab's index: the second group found has solvedBefore
        // 1 and takes wordGroupTabs[1].
        ShowWordGroupTab(verdict.solvedBefore, verdict.group);
        // A won round is over for skipping: the rewards are already on their way.
        if (verdict.isWon) skipButton.interactable = false;
        if (!verdict.isWon)
        {
            statusText.SetMaxTilesToSelect(MAX_TILES_TO_SELECT);
            if (correctWordGroupCount == 2 && !lives.IsActive()) StartSequence(SwitchStatusTextToLives());
            yield return new WaitForSeconds(0.25f);
            ResetSelectedWords(false);
            if (!isSkipping)
            {
                InhibitTiles(false);
                SetAllHintInteractable(true);
            }
            isOnCorrectWordsExecuting = false;
            yield break;
        }
        // Kept in the field so that HurryRoundEnd can jump the closing show and isRoundEnding can
        // report it.
        roundEnd = StartSequence(RoundComplete());
        yield return roundEnd;
    }

    private void ShowWordGroupTab(int index, string group)
    {
        if (index < 0 || index >= wordGroupTabs.Length) return;
        wordGroupTabs[index].SetText(group);
        wordGroupTabs[index].Show();
    }

    /// <summary>Orders the dummies as the round places its words; every tile then glides (or jumps) to its dummy.</summary>
    private void MoveTilesToTheirPlaces(bool instantly = false)
    {
        IReadOnlyList<Word> places = round!.Places;
        // Going upwards matters: putting a dummy at k leaves those already set at 0 to k - 1
        // alone. The rebuild must then precede MoveTo, or tiles would head for the dummies' old
        // positions.
        for (int k = 0; k < places.Count; k++) dummyTiles[places[k]].gameObject.SetSiblingIndex(k);
        dummyTileHolder.ForceRebuild();
        foreach (KeyValuePair<Word, Tile> pair in tiles) pair.Value.MoveTo(dummyTiles[pair.Key].transform, instantly);
    }

    /// <summary>A word's hint marks go, in the round and on its tile (whose look changes at its next state change).</summary>
    private void ClearHints(Word w)
    {
        round!.ClearHints(w);
        tiles[w].ClearHint();
    }

    private IEnumerator SwitchStatusTextToLives()
    {
        if (isSwitchToLivesExecuting) yield break;
        isSwitchToLivesExecuting = true;
        if (statusText.IsActive())
        {
            statusText.Hide();
            yield return new WaitForSeconds(0.1f);
        }
        // With a hint text showing, the panel comes up without its own text and the hint moves
        // beside it.
        lives.Show();
        if (hintText.IsActive())
        {
            lives.HideText();
            hintText.SetBesideLives(true);
        }
        isSwitchToLivesExecuting = false;
    }

    private IEnumerator OnIncorrectWords(GuessVerdict verdict)
    {
        if (isOnIncorrectWordsExecuting) yield break;
        isOnIncorrectWordsExecuting = true;
        foreach (Word w in verdict.guess)
        {
            ClearHints(w);
            tiles[w].SetTileState(TileState.incorrect, false);
        }
        if (!verdict.isOneAway) statusText.SetStatusState(StatusState.Incorrect);
        if (verdict.isLifeLost)
        {
            // The panel keeps its own count beside the round's, so it must be lowered here too, as
            // GrantLife raises both.
            lives.RemoveLives(1);
            // Two lives left plays LOSE_LIFE_1, one left LOSE_LIFE_2, and any other count, zero
            // included, LOSE_LIFE_3.
            string sound = verdict.livesLeft switch { 2 => "LOSE_LIFE_1", 1 => "LOSE_LIFE_2", _ => "LOSE_LIFE_3" };
            Sounds?.PlaySoundAfterDelay(sound, 0.25f);
        }
        else Sounds?.PlaySoundAfterDelay("INCORRECT_WORD_GROUP", 0.1f);
        if (verdict.isOneAway) ShowOneAway();
        yield return new WaitForSeconds(0.5f);
        statusText.SetMaxTilesToSelect(MAX_TILES_TO_SELECT);
        // The one-away notice stays up until the player starts the next guess.
        if (!verdict.isOneAway) statusText.SetStatusState(StatusState.Idle);
        if (round!.IsGameOver)
        {
            // The tiles stay blocked from EvaluateChosenWords on; ResumeAfterLife frees them if a
            // life is gained.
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
        // No guess came before to block the tiles, so it is done here.
        InhibitTiles(true);
        PresentGameOver();
    }

    /// <summary>
    /// GrantLife undoes the popup, screen and cover changes made here, so a change to one needs its
    /// counterpart in the other.
    /// </summary>
    private void PresentGameOver()
    {
        hintsPopup.Hide();
        gameoverScreen.Show();
        foreach (Animator a in sparkleAnimators) a.Play("PlaySparkles");
        gridCoverAnimator.gameObject.SetActive(true);
        gridCoverAnimator.Play("GridCoverAnim");
    }
}
