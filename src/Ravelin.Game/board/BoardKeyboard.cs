using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Game.content;

namespace Ravelin.Game.board;

/// <summary>
/// Keyboard play: the arrow keys move a focus ring over the board's places (row by row, as the
/// dummy tiles stand), Space or Enter taps the tile there as a pointer release would. The ring
/// shows only once the keyboard is used. Like the pointer, the keys do not reach a tile that a
/// popup or an overlay covers.
/// </summary>
public sealed class BoardKeyboard : Component
{
    public RavelinGameplay? board { get; set; }
    public GameObject? focusRing { get; set; }

    public int focusIndex { get; private set; }

    /// <summary>The tile under the ring, or null before the board has tiles.</summary>
    public Tile? FocusedTile
    {
        get
        {
            if (board?.dummyTileHolder is not { } holder || focusIndex >= holder.gameObject.childCount) return null;
            GameObject dummy = holder.gameObject.GetChild(focusIndex);
            foreach ((Word w, Tile d) in board.dummyTiles)
                if (d.gameObject == dummy) return board.tiles[w];
            return null;
        }
    }

    protected override void Update()
    {
        if (board == null || board.tiles.Count == 0) return;
        InputState input = Runtime.Input.State;
        if (input.KeysPressed.Count > 0 && FocusedTile is { } focused && IsCovered(focused)) return;
        int cols = RavelinGameplay.WORD_GROUP_LENGTH, count = board.tiles.Count;
        foreach (Key key in input.KeysPressed)
        {
            switch (key)
            {
                case Key.Left: Move(-1, count); break;
                case Key.Right: Move(1, count); break;
                case Key.Up: Move(-cols, count); break;
                case Key.Down: Move(cols, count); break;
                case Key.Space or Key.Enter:
                    ShowRing();
                    FocusedTile?.OnPointerUp(default);
                    break;
            }
        }
        if (focusRing is { activeSelf: true } && FocusedTile is { } tile)
        {
            Vector3 p = tile.transform.localPosition;
            focusRing.transform.localPosition = p;
            focusRing.transform.localScale = tile.transform.localScale;
            focusRing.transform.rotation = tile.transform.rotation;
        }
    }

    /// <summary>Whether something drawn over the tile would take a pointer press at its centre.</summary>
    private bool IsCovered(Tile tile)
    {
        GameObject? top = Runtime.SceneRenderer.HitTest(tile.transform.WorldRect.Centre);
        return top == null || (top != tile.gameObject && !top.IsDescendantOf(tile.gameObject));
    }

    private void Move(int by, int count)
    {
        if (focusRing is { activeSelf: true }) focusIndex = Math.Clamp(focusIndex + by, 0, count - 1);
        ShowRing();
    }

    private void ShowRing()
    {
        if (focusRing == null) return;
        focusRing.SetActive(true);
        focusRing.SetAsLastSibling();
    }

    protected override void Start() => RequireReferences((nameof(board), board), (nameof(focusRing), focusRing));
}
