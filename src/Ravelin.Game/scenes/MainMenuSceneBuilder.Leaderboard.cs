/*
 * Builds the leaderboard page: a heading that leads back to the main page, a caption, and an empty
 * one-column grid for the entries. `LeaderboardManager` receives the grid, the avatar pictures and
 * `Row` as the factory for an entry, so the rows themselves are made later, when the manager calls
 * it.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Game.art;
using Ravelin.Game.meta;
using Ravelin.Game.services;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class MainMenuSceneBuilder
{
    private static void BuildLeaderboardPage(Pages pages)
    {
        Heading(pages.Leaderboard, "Leaderboard", () => pages.Show(pages.Main));
        BuildLeaderboardContent(pages.Leaderboard, pages.Transitions);
    }

    /// <summary>The rows the games service fills in before the page switcher brings the page on.</summary>
    private static void BuildLeaderboardContent(GameObject page, TransitionManager transitions)
    {
        LeaderboardManager manager = page.AddComponent<LeaderboardManager>();
        manager.page = page;
        manager.transitions = transitions;
        Caption(page, "Subtitle", "TOTAL POINTS", 190);
        GameObject list = Node(page, "Rows", TopCentre, new Vector2(0, 580), new Vector2(640, 700));
        // Rows repeat every 104 + 14 = 118, so six of them take 6 * 104 + 5 * 14 = 694 of the
        // holder's 700.
        GridLayout layout = list.AddComponent<GridLayout>();
        layout.columns = 1;
        layout.cellSize = new Vector2(640, 104);
        layout.spacing = new Vector2(0, 14);
        layout.centre = false;
        manager.contentHolder = list;
        manager.entryTemplate = Row;
        // Indexed by avatar id, which is the avatar's place in its enumeration.
        manager.avatars = [.. Enum.GetValues<AvatarNames>().OrderBy(n => (int)n).Select(AvatarPictureFor)];
        // Kept apart from the indexed list, so the fallback picture takes up no avatar id.
        manager.defaultAvatar = AvatarPicture.Default;
    }

    /// <summary>
    /// Makes one blank entry and returns its component for the caller to fill. The row sets no size
    /// or position of its own, because the grid's 640 by 104 cell supplies them. Across those 640
    /// the columns span 20 to 120, 136 to 204, 220 to 460 and 480 to 620, so widening one means
    /// moving its neighbours.
    /// </summary>
    private static LeaderboardEntry Row(GameObject parent)
    {
        var o = new GameObject("LeaderboardEntry", parent);
        Panel(o, Palette.Surface, 26, shadow: true);
        LeaderboardEntry entry = o.AddComponent<LeaderboardEntry>();
        entry.positionText = Label(Node(o, "Position", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(100, 50)), "Text", "", 34, Palette.Accent);
        GameObject avatar = Node(o, "Avatar", new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(68, 68));
        entry.avatarImage = Picture(avatar, AvatarPicture.Default);
        entry.usernameText = Label(Node(o, "Username", new Vector2(0, 0.5f), new Vector2(340, 0), new Vector2(240, 50)), "Text", "", 32, Palette.Text, align: TextAlign.Left);
        entry.scoreText = Label(Node(o, "Score", new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(140, 50)), "Text", "", 34, Palette.Text);
        return entry;
    }
}
