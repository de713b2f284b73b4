using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Game.meta;
using Ravelin.Game.ui;

namespace Ravelin.Game.scenes;

public sealed partial class DemoSceneBuilder
{
    /// <summary>
    /// The screen's keyboard: arrow keys move a focus ring over the tiles and Space/Enter taps the
    /// focused one; while the popup is open, Esc (or Space/Enter, its one button) closes it and the
    /// board takes no keys.
    /// </summary>
    private sealed class DemoScreen : Component
    {
        public readonly List<DemoTile> tiles = new();
        public GameObject focusRing = null!;
        public PopupScreen popup = null!;

        private int focus;
        private bool isPopupOpen;

        public void OpenPopup()
        {
            if (isPopupOpen) return;
            isPopupOpen = true;
            popup.Show();
        }

        public void ClosePopup()
        {
            if (!isPopupOpen) return;
            isPopupOpen = false;
            popup.Hide();
        }

        /// <summary>A pointer tap moves the focus to the tile and puts the ring away until the keys are used again.</summary>
        public void OnTileTapped(DemoTile tile)
        {
            focus = tiles.IndexOf(tile);
            focusRing.SetActive(false);
            Tap(tile);
        }

        protected override void Update()
        {
            List<Key> keys = Runtime.Input.State.KeysPressed;
            for (int i = 0; i < keys.Count; i++)
            {
                Key key = keys[i];
                if (isPopupOpen)
                {
                    if (key is Key.Escape or Key.Enter or Key.Space) ClosePopup();
                    continue;
                }
                switch (key)
                {
                    case Key.Left: MoveFocus(-1, 0); break;
                    case Key.Right: MoveFocus(1, 0); break;
                    case Key.Up: MoveFocus(0, -1); break;
                    case Key.Down: MoveFocus(0, 1); break;
                    case Key.Space or Key.Enter:
                        focusRing.SetActive(true);
                        Tap(tiles[focus]);
                        break;
                }
            }
        }

        protected override void LateUpdate()
        {
            if (!focusRing.activeSelf) return;
            // The ring is not in the grid (the layout would place it as a cell): follow the tile through canvas space.
            Vector2 centre = tiles[focus].transform.LocalToWorld(Vector2.Zero);
            Vector2 local = focusRing.transform.parent!.WorldToLocal(centre);
            focusRing.transform.localPosition = new Vector3(local, 0);
            focusRing.transform.localScale = tiles[focus].transform.localScale;
        }

        /// <summary>Flips the tile; the sound rises with the number of tiles selected, as on the real board.</summary>
        private void Tap(DemoTile tile)
        {
            tile.Toggle();
            int selected = tiles.Count(t => t.isSelected);
            int step = Math.Clamp(tile.isSelected ? selected - 1 : selected, 0, 3);
            AudioManager.instance?.PlaySound((tile.isSelected ? "SELECT_TILE_" : "DESELECT_TILE_") + step);
        }

        private void MoveFocus(int dx, int dy)
        {
            const int columns = 4;
            int column = Math.Clamp(focus % columns + dx, 0, columns - 1);
            int row = Math.Clamp(focus / columns + dy, 0, (tiles.Count - 1) / columns);
            focus = Math.Min(tiles.Count - 1, row * columns + column);
            focusRing.SetActive(true);
        }
    }
}
