using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.meta;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The main menu: title, the next round, and the ways into a round.</summary>
public static class MainMenuSceneBuilder
{
    private static readonly string[] MotifWords = ["FIND", "THE", "FOUR", "LINKS"];

    public static void Build(Scene scene)
    {
        var root = new GameObject("MainMenu", scene);
        root.transform.Stretch();
        Panel(root, Palette.Background);

        GameObject motif = Node(root, "Motif", TopCentre, new Vector2(0, 250), new Vector2(600, 200));
        for (int r = 0; r < 2; r++)
        for (int c = 0; c < 4; c++)
        {
            GameObject t = Node(motif, $"MotifTile {r}{c}", TopLeft, new Vector2(75 + c * 150, 45 + r * 100), new Vector2(136, 86));
            bool lit = r == 0;
            Panel(t, lit ? Palette.Rows[c] : Palette.Surface, 14, shadow: true);
            if (lit) Label(t, "Label", MotifWords[c], 28, Palette.TileText);
        }

        GameObject title = Node(root, "Title", TopCentre, new Vector2(0, 470), new Vector2(640, 130));
        Label(title, "Text", "Ravelin", 110, Palette.Text);
        GameObject tagline = Node(root, "Tagline", TopCentre, new Vector2(0, 550), new Vector2(640, 50));
        Label(tagline, "Text", "Sixteen words. Four hidden groups.", 30, Palette.TextMuted, FontWeight.Regular);

        GameObject roundObj = Node(root, "MainMenuRoundText", TopCentre, new Vector2(0, 700), new Vector2(400, 50));
        TextLabel roundText = Label(roundObj, "Text", "ROUND 1", 32, Palette.Accent);
        roundObj.AddComponent<MainMenuRoundText>().roundText = roundText;

        TextButton(root, "PlayButton", "PLAY", TopCentre, new Vector2(0, 800), new Vector2(420, 104), Palette.Accent, Palette.AccentText,
            () => StartRound(false), 44);
        Button daily = TextButton(root, "DailyChallengeButton", "DAILY CHALLENGE", TopCentre, new Vector2(0, 930), new Vector2(420, 88),
            Palette.SurfaceRaised, Palette.Text, () => StartRound(true), 32);
        daily.gameObject.AddComponent<DailyChallengeAvailability>().button = daily;
    }

    private static void StartRound(bool isDailyChallenge)
    {
        AudioManager.instance?.PlaySound(isDailyChallenge ? "PLAY_DAILY_CHALLENGE" : "START_GAME");
        GameManager.instance?.LoadGame(isDailyChallenge);
    }
}
