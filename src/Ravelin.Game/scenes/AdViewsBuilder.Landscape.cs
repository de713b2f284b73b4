/*
 * Gives a full-screen advert its landscape form by adding a ShapeLayout to the root and recording
 * one rectangle for each named child, looked up by path.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using static Ravelin.Engine.Placement.RectPlacement;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class AdViewsBuilder
{
    /// <summary>A full-screen advert on a landscape canvas: its card lies on its side, the tiles to the left of the words.</summary>
    private static void ArrangeLandscape(GameObject root)
    {
        ShapeLayout layout = root.AddComponent<ShapeLayout>();
        // The paths must match the names in the tree under root, so renaming a child there means
        // changing it here too.
        void Place(string path, RectPlacement landscape) => layout.Place(Required(root, path), landscape);
        Place("From", At(TopCentre, new Vector2(0, 70), new Vector2(600, 36)));
        Place("Card", At(TopCentre, new Vector2(0, 420), new Vector2(1160, 560)));
        // Measured from the card's centre, the tiles span x -520 to -80 and the title, the widest
        // text, -30 to 530, inside the card's half-width of 580.
        Place("Card/Tiles", At(Centre, new Vector2(-300, 0), new Vector2(440, 260)));
        Place("Card/Title", At(Centre, new Vector2(250, -150), new Vector2(560, 70)));
        Place("Card/Body", At(Centre, new Vector2(250, -10), new Vector2(540, 150)));
        Place("Card/Call", At(Centre, new Vector2(250, 150), new Vector2(520, 64)));
        Place("Reward", At(TopCentre, new Vector2(0, 752), new Vector2(640, 50)));
        Place("Wordmark", At(BottomCentre, new Vector2(0, -40), new Vector2(400, 70)));
    }
}
