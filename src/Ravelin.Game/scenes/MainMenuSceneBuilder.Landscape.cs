using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using static Ravelin.Engine.Placement.RectPlacement;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>
/// The menu on a landscape canvas: the title across the top, the rank card beside the ways into a
/// round under it; the pages in two columns side by side. The top bar keeps to the corners.
/// </summary>
public static partial class MainMenuSceneBuilder
{
    // The centres of a landscape page's two columns, from the canvas's centre line.
    private const float PageColumnX = 350;

    private static void ArrangeLandscape(GameObject root)
    {
        ShapeLayout layout = root.AddComponent<ShapeLayout>();
        void Place(string path, RectPlacement landscape) => layout.Place(Required(root, path), landscape);
        void Move(string path, Vector2 position) => layout.Move(Required(root, path), position);
        Vector2 left = new(-PageColumnX, 0), right = new(PageColumnX, 0);

        Move("MainPage/Motif", new Vector2(0, 150));
        Move("MainPage/Title", new Vector2(0, 314));
        Move("MainPage/Tagline", new Vector2(0, 386));
        Move("MainPage/Decorations", new Vector2(268, 254));
        // The rank card lies on its side: the emblem at its left end, the rank and the bar beside it.
        Place("MainPage/RankDisplay", At(TopCentre, left + new Vector2(0, 590), new Vector2(680, 250)));
        Place("MainPage/RankDisplay/RankEmblem", At(new Vector2(0, 0.5f), new Vector2(115, 0), new Vector2(128, 128)));
        Place("MainPage/RankDisplay/LevelRank", At(TopCentre, new Vector2(105, 72), new Vector2(400, 52)));
        Move("MainPage/RankDisplay/ProgressBar", new Vector2(105, 165));
        Move("MainPage/MainMenuRoundText", right + new Vector2(0, 462));
        Move("MainPage/PlayButton", right + new Vector2(0, 540));
        Move("MainPage/DailyChallengeButton", right + new Vector2(0, 662));
        Move("MainPage/TimeRemaining", right + new Vector2(0, 734));

        Move("SettingsPage/SoundRow", left + new Vector2(0, 230));
        Move("SettingsPage/FullscreenRow", left + new Vector2(0, 360));
        Move("SettingsPage/ColourBlindRow", left + new Vector2(0, 490));
        Move("SettingsPage/QuitButton", left + new Vector2(0, 630));
        Place("SettingsPage/Version", At(TopCentre, left + new Vector2(0, 720), new Vector2(400, 40)));
        Move("SettingsPage/HelpCaption", right + new Vector2(0, 190));
        Move("SettingsPage/SupportButton", right + new Vector2(0, 260));
        Move("SettingsPage/PrivacyLinkButton", right + new Vector2(-163, 370));
        Move("SettingsPage/TermsLinkButton", right + new Vector2(163, 370));
        Move("SettingsPage/ManageMyDataButton", right + new Vector2(0, 470));
        Place("SettingsPage/KeysButton", At(TopCentre, right + new Vector2(0, 560), new Vector2(640, 64)));
        Move("SettingsPage/ManageMyDataPopup/Panel", new Vector2(0, -10));

        Move("ProfilePage/NameCaption", left + new Vector2(0, 190));
        Move("ProfilePage/UsernameField", left + new Vector2(0, 254));
        Move("ProfilePage/ConfirmButton", left + new Vector2(0, 420));
        Move("ProfilePage/AvatarCaption", right + new Vector2(0, 190));
        // A little smaller, so the three rows of avatars stand clear of the banner.
        GameObject avatars = Required(root, "ProfilePage/Avatars");
        layout.Move(avatars, right + new Vector2(0, 468));
        layout.Adjust(shape => avatars.transform.localScale = shape == CanvasShape.Landscape ? new Vector3(0.85f, 0.85f, 1) : Vector3.One);

        Place("LeaderboardPage/Rows", At(TopCentre, new Vector2(0, 500), new Vector2(640, 540)));
    }
}
