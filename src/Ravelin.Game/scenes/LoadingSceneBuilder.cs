/*
 * Builds the first scene in one pass, adding components and then wiring them by assigning their
 * fields. The "Services" object carries the ad, social, share, review and games services, and
 * "Managers" carries the game's own managers, some of which are handed those services. Two
 * full-canvas screens, one for loading and one for a content error, are built hidden and given to
 * `GameManager`. Order matters: the settings enter the registry before the first component is
 * added, and `GameManager` comes after the other managers.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.assists;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.meta;
using Ravelin.Game.persistence;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The first scene, never unloaded: the managers that live for the whole run and the loading overlay.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        // Settings first: the save files' code word and the attribution tokens come from it.
        BuildSettings settings = BuildSettings.Load(scene.Runtime.Resources, scene.Runtime.Log);
        scene.Runtime.Registry.Add(settings);
        // The code word gets a registry entry of its own, so save code can look up
        // `SaveFileSettings` without depending on the whole of `BuildSettings`.
        scene.Runtime.Registry.Add(new SaveFileSettings(settings.saveCodeWord));
        var services = new GameObject("Services", scene);
        services.AddComponent<AnalyticsService>();
        services.AddComponent<AnalyticsInit>();
        services.AddComponent<AttributionService>();
        services.AddComponent<AttributionManager>();
        // One load supplies four sections: `ads`, `social`, `review` and `games`, each passed to
        // its own service below. It has to come before those services are built.
        LocalServiceSettings local = LocalServiceSettings.Load(scene.Runtime.Platform.DataDirectory, scene.Runtime.Log);
        LocalAdService adService = AdViewsBuilder.Build(services, scene, local.ads);
        // A single dialog serves both the social service and the share sheet, so a change to its
        // state or look shows in both.
        ShareDialog shareDialog = ServiceDialogsBuilder.Share(scene);
        KeysHelpBuilder.Build(scene);
        LocalSocialService social = services.AddComponent<LocalSocialService>();
        social.settings = local.social;
        social.dialog = shareDialog;
        services.AddComponent<LocalShareSheet>().dialog = shareDialog;
        services.AddComponent<SocialLoginScript>().social = social;

        var managers = new GameObject("Managers", scene);
        managers.AddComponent<AudioManager>();
        PushService push = managers.AddComponent<PushService>();
        push.catalogue = InAppMessageCatalogue.Load(scene.Runtime.Resources, scene.Runtime.Log);
        push.messagePopup = ServiceDialogsBuilder.Message(scene, "InAppMessage", 70);
        push.permissionDialog = ServiceDialogsBuilder.Message(scene, "NotificationPermissionDialog", 72);
        var permissionPrompt = new GameObject("PushPermissionPrompt", scene);
        permissionPrompt.AddComponent<PushPermissionPrompt>();
        // The prompt's object is switched off before the push service receives it, so it stays out
        // of sight until something activates it.
        permissionPrompt.SetActive(false);
        push.permissionPrompt = permissionPrompt;
        LocalReviewService review = services.AddComponent<LocalReviewService>();
        review.settings = local.review;
        review.dialog = ServiceDialogsBuilder.Message(scene, "ReviewDialog", 72, withStars: true);
        LocalGamesService games = services.AddComponent<LocalGamesService>();
        games.settings = local.games;
        games.signInDialog = ServiceDialogsBuilder.Message(scene, "SignInDialog", 72);
        managers.AddComponent<SocialServicesManager>().gamesService = games;
        managers.AddComponent<LevelManager>().fileName = SaveFileNames.LEVEL_MANAGER;
        managers.AddComponent<PointsManager>().fileName = SaveFileNames.POINTS_MANAGER;
        RankManager ranks = managers.AddComponent<RankManager>();
        // One emblem per rank, placed so that index i holds the picture for rank i: a count of 3
        // gives 0, 1 and 2. The count comes from the manager itself, so the component must exist
        // first, and the emblems follow if the number of ranks changes.
        ranks.ranksSprites = [.. Enumerable.Range(0, ranks.GetNumberOfRanks()).Select(i => new RankEmblemPicture(i))];
        managers.AddComponent<CoinManager>().fileName = SaveFileNames.COIN_MANAGER;
        managers.AddComponent<SkipsManager>().fileName = SaveFileNames.SKIPS_MANAGER;
        managers.AddComponent<MagnifyManager>().fileName = SaveFileNames.MAGNIFY_MANAGER;
        managers.AddComponent<DailyChallengeManager>().fileName = SaveFileNames.DAILY_CHALLENGE_MANAGER;
        managers.AddComponent<StatisticsManager>().fileName = SaveFileNames.STATISTICS_MANAGER;
        managers.AddComponent<PackManager>().fileName = SaveFileNames.PACK_MANAGER;
        managers.AddComponent<AccessibilityManager>().fileName = SaveFileNames.ACCESSIBILITY_MANAGER;
        // This manager joins objects made earlier: the push and review services, and two share
        // buttons that sit on the same "Managers" object. It therefore has to follow the creation
        // of `push` and `review`.
        PushManager pushManager = managers.AddComponent<PushManager>();
        pushManager.pushService = push;
        pushManager.reviewService = review;
        pushManager.socialShareButton = managers.AddComponent<SocialShareButton>();
        pushManager.genericShareButton = managers.AddComponent<GenericShareButton>();
        AdManager ads = managers.AddComponent<AdManager>();
        ads.fileName = SaveFileNames.AD_MANAGER;
        ads.adService = adService;

        var overlay = new GameObject("LoadingOverlay", scene);
        overlay.transform.Stretch();
        overlay.AddComponent<SortingLayer>().sortingOrder = 100;
        // The panel fills the canvas and catches the pointer, so clicks during loading do not
        // reach the controls beneath it.
        Panel(overlay, Palette.Background, catchesPointer: true);
        GameObject title = Node(overlay, "Title", Centre, new Vector2(0, -90), new Vector2(600, 120));
        Label(title, "Text", "Ravelin", 96, Palette.Text);
        GameObject bar = Node(overlay, "LoadingBar", Centre, new Vector2(0, 40), new Vector2(360, 14));
        Panel(bar, Palette.Surface, 7);
        GameObject fillObj = Fill(bar, "Fill");
        Image fill = Panel(fillObj, Palette.Accent, 7);
        // Progress is shown through `fillAmount`, not by resizing the bar, so it starts at 0 for
        // an empty bar.
        fill.fillAmount = 0;
        overlay.SetActive(false);

        var error = new GameObject("ContentError", scene);
        error.transform.Stretch();
        // The order of 110 against the overlay's 100 lets the error cover the loading screen, even
        // if both are active at once.
        error.AddComponent<SortingLayer>().sortingOrder = 110;
        Panel(error, Palette.Background, catchesPointer: true);
        GameObject box = Node(error, "Message", Centre, Vector2.Zero, new Vector2(600, 300));
        TextLabel message = Label(box, "Text", "", 30, Palette.Text, FontWeight.Regular);
        message.wrap = true;
        // Hidden with an empty message; `GameManager` holds both the object and the label, so it
        // can write the text before showing the screen.
        error.SetActive(false);

        // Last, so the managers above are awake when it starts loading.
        GameManager game = managers.AddComponent<GameManager>();
        game.loadingHolder = overlay;
        game.loadingBarFill = fill;
        game.contentErrorHolder = error;
        game.contentErrorText = message;
    }
}
