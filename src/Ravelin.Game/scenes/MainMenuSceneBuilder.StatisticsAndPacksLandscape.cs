using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using static Ravelin.Engine.Placement.RectPlacement;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>
/// The statistics and packs pages on a landscape canvas: the figures above the chart beside the
/// month, and the pack list shorter, clear of the banner. On the rank card, which lies on its side
/// with its emblem at the left end and its name across the middle, the two buttons keep to the corners.
/// </summary>
public static partial class MainMenuSceneBuilder
{
    private static void ArrangeStatisticsAndPacksLandscape(GameObject root)
    {
        ShapeLayout layout = root.GetComponent<ShapeLayout>()!;
        void Move(string path, Vector2 position) => layout.Move(Required(root, path), position);
        Vector2 left = new(-PageColumnX, 0), right = new(PageColumnX, 0);

        // A little smaller and further into the corners, clear of the emblem and of a long rank's name.
        layout.Place(Required(root, "MainPage/RankDisplay/PacksButton"), At(TopLeft, new Vector2(40, 40), new Vector2(56, 56)));
        layout.Place(Required(root, "MainPage/RankDisplay/StatsButton"), At(TopRight, new Vector2(-40, 40), new Vector2(56, 56)));
        Move("StatsPage/Figures", left + new Vector2(0, 212));
        Move("StatsPage/MistakesCard", left + new Vector2(0, 470));
        Move("StatsPage/CalendarCard", right + new Vector2(0, 400));
        layout.Place(Required(root, "PacksPage/PackList"), At(TopCentre, new Vector2(0, 470), new Vector2(680, 560)));
    }
}
