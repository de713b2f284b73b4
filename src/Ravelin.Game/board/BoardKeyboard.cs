using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Game.content;

namespace Ravelin.Game.board;

/// <summary>
/// Keyboard play: a focus ring over the board's places (row by row, as the dummy tiles stand), on
/// the top-left tile when a round starts. The arrow keys move it along its row or column to the
/// next unsolved tile, stopping at the grid's edges; Space or Enter taps the tile there as a pointer
/// release would. The board is the round's place in the Tab order where no control has the focus:
/// the ring shows only then. Like the pointer, the keys do not reach a tile that a popup or an
/// overlay covers.
/// </summary>
public sealed class BoardKeyboard : Component
{
    public RavelinGameplay? board { get; set; }
    public GameObject? focusRing { get; set; }

    public int focusIndex { get; private set; }

    private Level? round;

    /// <summary>The tile under the ring, or null before the board has tiles.</summary>
    public Tile? FocusedTile => TileAt(focusIndex);

    /// <summary>The tile the ring shows on now, or null while it is hidden.</summary>
    public Tile? RingTile => focusRing is { activeSelf: true } ? FocusedTile : null;

    protected override void Update()
    {
        if (board == null || focusRing == null) return;
        if (board.currLevel != round)
        {
            // A new round's ring starts on the top-left tile.
            round = board.currLevel;
            focusIndex = 0;
        }
        Tile? tile = board.tiles.Count > 0 && Runtime.Input.Focused == null ? FocusedTile : null;
        // A solve moves its group into the top rows: the ring leaves the solved places for the nearest unsolved one below.
        if (tile != null && IsSolved(tile))
        {
            focusIndex = NearestUnsolved();
            tile = FocusedTile;
        }
        bool shown = tile != null && !IsSolved(tile) && !IsCovered(tile);
        if (focusRing.activeSelf != shown) focusRing.SetActive(shown);
        if (!shown) return;
        InputState input = Runtime.Input.State;
        List<Key> keys = input.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            switch (keys[i])
            {
                case Key.Left: Move(-1, 0); break;
                case Key.Right: Move(1, 0); break;
                case Key.Up: Move(0, -1); break;
                case Key.Down: Move(0, 1); break;
                case Key.Space or Key.Enter: FocusedTile?.OnPointerUp(default); break;
                default: continue;
            }
            keys.RemoveAt(i--);
        }
        if (FocusedTile is not { } focused) return;
        focusRing.SetAsLastSibling();
        focusRing.transform.localPosition = focused.transform.localPosition;
        focusRing.transform.localScale = focused.transform.localScale;
        focusRing.transform.rotation = focused.transform.rotation;
    }

    /// <summary>Whether something drawn over the tile would take a pointer press at its centre.</summary>
    private bool IsCovered(Tile tile)
    {
        GameObject? top = Runtime.SceneRenderer.HitTest(tile.transform.WorldRect.Centre);
        return top == null || (top != tile.gameObject && !top.IsDescendantOf(tile.gameObject));
    }

    /// <summary>Steps along the row or column to the next unsolved place; at the grid's edge the ring stays.</summary>
    private void Move(int dx, int dy)
    {
        int columns = RavelinGameplay.WORD_GROUP_LENGTH, rows = Places / columns;
        int column = focusIndex % columns, row = focusIndex / columns;
        for (int c = column + dx, r = row + dy; c >= 0 && c < columns && r >= 0 && r < rows; c += dx, r += dy)
        {
            if (TileAt(r * columns + c) is { } t && !IsSolved(t))
            {
                focusIndex = r * columns + c;
                return;
            }
        }
    }

    /// <summary>The first unsolved place in the ring's column from its row down, else the first unsolved place; the ring's own when all are solved.</summary>
    private int NearestUnsolved()
    {
        int columns = RavelinGameplay.WORD_GROUP_LENGTH;
        for (int p = focusIndex; p < Places; p += columns)
            if (TileAt(p) is { } t && !IsSolved(t)) return p;
        for (int p = 0; p < Places; p++)
            if (TileAt(p) is { } t && !IsSolved(t)) return p;
        return focusIndex;
    }

    private int Places => board?.dummyTileHolder is { } holder ? holder.gameObject.childCount : 0;

    private Tile? TileAt(int place)
    {
        if (board?.dummyTileHolder is not { } holder || place < 0 || place >= holder.gameObject.childCount) return null;
        GameObject dummy = holder.gameObject.GetChild(place);
        foreach ((Word w, Tile d) in board.dummyTiles)
            if (d.gameObject == dummy) return board.tiles[w];
        return null;
    }

    private static bool IsSolved(Tile tile) => tile.GetTileState() == TileState.answer;

    protected override void Start() => RequireReferences((nameof(board), board), (nameof(focusRing), focusRing));
}
