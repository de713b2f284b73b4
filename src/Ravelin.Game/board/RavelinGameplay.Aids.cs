using System.Collections;
using Ravelin.Engine.Timing;
using Ravelin.Game.content;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    public bool isShuffleExecuting { get; private set; }

    /// <summary>
    /// Whether a shuffle would do something now: the round takes one, and nothing is being played
    /// out on the tiles (a guess judged or its outcome, a hint, a completion, the magnify view, the
    /// previous shuffle's glide, the first-time walkthrough).
    /// </summary>
    public bool CanShuffle() => round is { AcceptsShuffle: true } && IsBoardAtRest();

    /// <summary>Whether deselecting all would take a tile back now: one the player selected, with the board at rest.</summary>
    public bool CanDeselectAll() => round is { IsGameOver: false, IsWon: false, IsSkipping: false, HasDeselectable: true } && IsBoardAtRest();

    // The walkthrough shows the round as it dealt it: the aids wait until it is over.
    private bool IsBoardAtRest() => !isShuffleExecuting && !IsPlayingOut() && !isTileSelectionInhibited && !IsMagnified() && !round!.IsSelectionFull
        && Walkthrough?.IsOnboarding() != true;

    /// <summary>The shuffle button: the unsolved tiles glide to new places; selections and hint marks go with them.</summary>
    public void ShuffleTiles()
    {
        if (!CanShuffle() || !round!.Shuffle(randomSource)) return;
        Sounds?.PlaySound("GENERIC_BUTTON_CLICK");
        MoveTilesToTheirPlaces();
        StartSequence(Shuffling());
    }

    private IEnumerator Shuffling()
    {
        isShuffleExecuting = true;
        float glide = 0;
        foreach (Tile t in tiles.Values) glide = MathF.Max(glide, t.moveDuration);
        yield return new WaitForSeconds(glide);
        isShuffleExecuting = false;
    }

    /// <summary>The deselect-all button: every tile the player selected goes back; tiles a hint selected stay.</summary>
    public void DeselectAll()
    {
        if (!CanDeselectAll()) return;
        foreach (Word w in round!.Selection.Where(round.IsDeselectable).ToArray())
        {
            round.Deselect(w);
            tiles[w].SetDeselectState();
        }
        Sounds?.PlaySound("DESELECT_TILE_" + selectedCount);
    }
}
