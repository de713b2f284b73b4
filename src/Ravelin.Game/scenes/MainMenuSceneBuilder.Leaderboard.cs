using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class MainMenuSceneBuilder
{
    private static void BuildLeaderboardPage(Pages pages)
    {
        Heading(pages.Leaderboard, "Leaderboard", () => pages.Show(pages.Main));
        BuildLeaderboardContent(pages.Leaderboard);
    }

    /// <summary>What the leaderboard lists; until scores are kept, a word that there are none yet.</summary>
    private static void BuildLeaderboardContent(GameObject page)
    {
        GameObject card = Card(page, "NoScores", 300, 200);
        Label(Node(card, "Title", TopCentre, new Vector2(0, 64), new Vector2(560, 50)), "Text", "No scores yet", 36, Palette.Text);
        Label(Node(card, "Message", TopCentre, new Vector2(0, 128), new Vector2(560, 40)), "Text", "Finish rounds to earn points.", 26, Palette.TextMuted, FontWeight.Regular);
    }
}
