/*
 * Takes the game from start-up to a running round. Awake requests the three content files and
 * loads the menu; scene changes go through LoadScene, which queues operations in scenesLoading and
 * starts two frame-by-frame sequences. One follows those operations, the other waits until both
 * isSceneLoading and isLevelDataLoading are false, then calls OnTotalLoadingComplete, which lifts
 * the overlay and starts the round in the game scene. That round is chosen through packRound and
 * isDailyChallenge, so both must be set before LoadScene. A content failure stays in contentError
 * and stops what would follow the overlay.
 */
using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.content;

/// <summary>
/// The one object that lives for the whole run: owns the content tables, switches scenes behind the
/// loading overlay and starts the round when the game scene is ready.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The GameManager of the runtime being stepped (an alias over its registry).</summary>
    public static GameManager? instance => EngineRuntime.Current?.Registry.Find<GameManager>();

    public GameObject? loadingHolder { get; set; }
    public Image? loadingBarFill { get; set; }

    /// <summary>Shown, with the reason, when a content file cannot be read or parsed.</summary>
    public GameObject? contentErrorHolder { get; set; }
    public TextLabel? contentErrorText { get; set; }

    public TextResourceRequest? levelDataLoaderOperation { get; private set; }
    public TextResourceRequest? dailyChallengeDataLoaderOperation { get; private set; }
    public TextResourceRequest? topicsDataLoaderOperation { get; private set; }
    public float levelDataLoadProgress { get; private set; }
    public bool isLevelDataLoading { get; private set; }
    public Levels? levels { get; private set; }
    public Levels? dailyChallenges { get; private set; }
    public Topics? topics { get; private set; }
    /// <summary>
    /// Filled by LoadScene and emptied by OnTotalLoadingComplete, so it holds the operations of the
    /// change in progress.
    /// </summary>
    public List<SceneOperation> scenesLoading { get; } = new();
    public float sceneLoadProgress { get; private set; }
    public bool isSceneLoading { get; private set; }
    /// <summary>
    /// Changes when a scene is requested, not when it has finished loading; the next LoadScene
    /// unloads the scene named here.
    /// </summary>
    public SceneIndexes currentScene { get; private set; } = SceneIndexes.Loading;
    public bool isDailyChallenge { get; set; }

    /// <summary>The reason content failed to load, or null.</summary>
    public string? contentError { get; private set; }

    /// <summary>
    /// Looked up again at each use; null when no advert service is registered, and the calls are
    /// then skipped.
    /// </summary>
    private IGameAdverts? adverts => Runtime.Registry.Find<IGameAdverts>();

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        LoadInitial();
    }

    protected override void Start() => RequireReferences((nameof(loadingHolder), loadingHolder), (nameof(loadingBarFill), loadingBarFill),
        (nameof(contentErrorHolder), contentErrorHolder), (nameof(contentErrorText), contentErrorText));

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
    }

    private void LoadInitial()
    {
        string iso = Runtime.Platform.RegionCode;
        Runtime.Log.Info("iso: " + iso);
        ContentFiles files = ContentFiles.ForRegion(iso);
        // The three requests must be stored before TrackLevelsDataLoading starts, because it reads
        // them as non-null.
        topicsDataLoaderOperation = Runtime.LoadTextAsync(files.TopicsPath);
        levelDataLoaderOperation = Runtime.LoadTextAsync(files.LevelsPath);
        dailyChallengeDataLoaderOperation = Runtime.LoadTextAsync(files.DailyChallengesPath);
        // Started ahead of the scene sequences: TrackTotalLoading finishes as soon as it sees both
        // loading flags false, so isLevelDataLoading has to be up by its first look.
        StartSequence(TrackLevelsDataLoading());
        // Passes false, so the Loading scene is not unloaded; currentScene then becomes MainMenu,
        // which is what the next change unloads.
        LoadScene(SceneIndexes.MainMenu, false);
    }

    /// <summary>The pack round the game scene plays next, or null for a standard or daily round.</summary>
    public PackRound? packRound { get; private set; }

    /// <summary>The next standard round; after a pack round, the pack's next one, or the menu when the pack is done.</summary>
    public void LoadNextLevel()
    {
        Sounds?.PlaySound("NEXT_LEVEL");
        // The finished round is read before any scene change, since going to the menu clears
        // packRound.
        if (packRound is { } finished)
        {
            if (Runtime.Registry.Find<IPackRounds>()?.NextRound(finished) is { } next) LoadPackRound(next);
            else LoadMainMenu();
            return;
        }
        isDailyChallenge = false;
        LoadScene(SceneIndexes.Game, true);
    }

    public void LoadGame(bool isDailyChallenge)
    {
        this.isDailyChallenge = isDailyChallenge;
        // A leftover pack round would win over the daily flag in StartRound, so it is cleared
        // here.
        packRound = null;
        LoadScene(SceneIndexes.Game, true);
    }

    /// <summary>Plays a round of a pack on the board.</summary>
    public void LoadPackRound(PackRound round)
    {
        isDailyChallenge = false;
        packRound = round;
        LoadScene(SceneIndexes.Game, true);
    }

    public void LoadMainMenu() => LoadScene(SceneIndexes.MainMenu, true);

    public void LoadScene(SceneIndexes newScene, bool shouldUnloadCurrentScene)
    {
        // Back on the menu, PLAY and the daily challenge start their own rounds, not the pack's.
        if (newScene == SceneIndexes.MainMenu) packRound = null;
        loadingHolder?.SetActive(true);
        adverts?.HideBannerAd();
        adverts?.DropPendingRewardedRequest();
        // Must run before currentScene is overwritten below, or the new scene would be the one
        // unloaded.
        if (shouldUnloadCurrentScene) scenesLoading.Add(Runtime.Scenes.UnloadSceneAsync((int)currentScene));
        scenesLoading.Add(Runtime.Scenes.LoadSceneAsync((int)newScene));
        currentScene = newScene;
        StartSequence(TrackSceneLoading());
        StartSequence(TrackTotalLoading(newScene));
    }

    private IEnumerator TrackLevelsDataLoading()
    {
        levelDataLoadProgress = 0;
        isLevelDataLoading = true;
        TextResourceRequest level = levelDataLoaderOperation!, daily = dailyChallengeDataLoaderOperation!, topic = topicsDataLoaderOperation!;
        // All three files, not the first one in: the overlay must not lift over tables still missing.
        while (!level.isDone || !daily.isDone || !topic.isDone)
        {
            // The mean of the three requests: progress of 1, 0.5 and 0 gives 0.5.
            levelDataLoadProgress = (level.progress + daily.progress + topic.progress) / 3;
            yield return null;
        }
        // The waiting loop stays outside this block because C# allows no yield return in a try
        // that has a catch. The tables are parsed into locals and assigned together at the end, so
        // a ContentException from any file leaves all three properties unset.
        try
        {
            var validator = new ContentValidator(Runtime.TextMeasurer);
            Levels standard = Playable(validator, ContentParser.ParseLevels(TextOf(level), level.path), level.path);
            Levels daylies = Playable(validator, ContentParser.ParseLevels(TextOf(daily), daily.path), daily.path);
            Topics named = ContentValidator.Usable(ContentParser.ParseTopics(TextOf(topic), topic.path));
            // GetTopic falls back to the first topic, so an empty table would make it throw.
            if (named.topics.Count == 0) throw new ContentException(topic.path, "it holds no topic");
            (levels, dailyChallenges, topics) = (standard, daylies, named);
            // Comes after the assignment because GetTotalNumberOfLevels counts the levels property
            // and gives 0 while it is null.
            Runtime.Registry.Find<IStandardRounds>()?.OnLevelsLoaded(GetTotalNumberOfLevels());
        }
        catch (ContentException e)
        {
            ShowContentError(e.Message);
        }
        // Lowered after a content failure too; otherwise TrackTotalLoading would never finish and
        // the overlay would stay up.
        isLevelDataLoading = false;
        levelDataLoadProgress = 100;
    }

    private Levels Playable(ContentValidator validator, Levels file, string path)
    {
        // Rounds left out shift the later ones: if the file's third round is dropped, its fourth
        // gets index 2. Some bad rounds cost a warning, but a file with none left fails the whole
        // load.
        Levels playable = validator.Playable(file, path, Runtime.Log.Warning);
        return playable.levels.Count > 0 ? playable : throw new ContentException(path, "it holds no round that can be played");
    }

    private static string TextOf(TextResourceRequest r) => r.text ?? throw new ContentException(r.path, r.error ?? "it could not be read");

    private void ShowContentError(string message)
    {
        contentError = message;
        Runtime.Log.Error(message);
        if (contentErrorText != null) contentErrorText.text = "Ravelin cannot start: " + message;
        contentErrorHolder?.SetActive(true);
    }

    private IEnumerator TrackSceneLoading()
    {
        sceneLoadProgress = 0;
        isSceneLoading = true;
        int i = 0;
        if (scenesLoading.Count == 0)
        {
            isSceneLoading = false;
            sceneLoadProgress = 100;
            yield break;
        }
        while (true)
        {
            // Counted afresh each frame because LoadScene may add operations meanwhile; i keeps
            // its place, so finished operations are not checked again.
            int n = scenesLoading.Count;
            while (i < n && scenesLoading[i].isDone) i++;
            if (i >= n)
            {
                isSceneLoading = false;
                sceneLoadProgress = 100;
                yield break;
            }
            sceneLoadProgress = (scenesLoading[i].progress / n + i) / n;
            yield return null;
        }
    }

    private IEnumerator TrackTotalLoading(SceneIndexes newScene)
    {
        SetTotalProgress(0);
        while (true)
        {
            // With one kind of loading active, total is that kind's progress; with both, their
            // mean: scene 0.4 and data 0.8 give 0.6. With neither, the change is complete.
            float total;
            if (isSceneLoading) total = sceneLoadProgress;
            else if (!isLevelDataLoading)
            {
                if (loadingBarFill != null) loadingBarFill.fillAmount = 100;
                OnTotalLoadingComplete(newScene);
                yield break;
            }
            else total = 0;
            if (isLevelDataLoading) total += levelDataLoadProgress;
            if (isSceneLoading && isLevelDataLoading) total /= 2;
            SetTotalProgress(total);
            yield return null;
        }
    }

    /// <summary>Rounds half to even; the bar clamps, so it reads empty up to one half and full above.</summary>
    private void SetTotalProgress(float totalProgress)
    {
        if (loadingBarFill != null) loadingBarFill.fillAmount = MathF.Round(totalProgress, MidpointRounding.ToEven);
    }

    private void OnTotalLoadingComplete(SceneIndexes newScene)
    {
        // This reset must come before the switch: StartRound can call LoadScene on failure, and
        // clearing afterwards would wipe the new operations and flags.
        scenesLoading.Clear();
        loadingHolder?.SetActive(false);
        isSceneLoading = false;
        isLevelDataLoading = false;
        sceneLoadProgress = 0;
        levelDataLoadProgress = 0;
        // The tables are missing after a content failure, so no banner, trigger or round follows.
        if (contentError != null) return;
        switch (newScene)
        {
            case SceneIndexes.MainMenu:
                adverts?.TryShowBannerAd();
                // Comparing with true makes a missing daily service, which yields null, count as
                // no.
                if (Runtime.Registry.Find<IDailyRounds>()?.CanPlayDailyChallenge() == true)
                {
                    Runtime.Registry.Find<IInAppTriggers>()?.SetInAppTrigger("on_menu_can_play_daily_challenge", "true");
                    Runtime.Log.Info("on_menu_can_play_daily_challenge: " + "true");
                }
                break;
            case SceneIndexes.Game:
                adverts?.TryShowBannerAd();
                StartRound();
                break;
        }
    }

    private void StartRound()
    {
        try
        {
            // A pack round carries its own Level, so it needs neither an index nor the loaded
            // tables. Once handed to the board it returns, skipping the interstitial step below.
            if (packRound is { } pack)
            {
                (Runtime.FindObjectOfType<IRoundBoard>() ?? throw new InvalidOperationException("the game scene has no board")).LoadPackRound(pack);
                return;
            }
            // A daily index of -1, meaning no challenge today, is not tested here; the table
            // lookup throws and the catch below sends the player to the menu.
            int levelIndex = isDailyChallenge
                ? (Runtime.Registry.Find<IDailyRounds>() ?? throw new InvalidOperationException("there is no daily challenge schedule")).GetLevelIndex()
                : (Runtime.Registry.Find<IStandardRounds>() ?? throw new InvalidOperationException("there is no round sequence")).currentLevelIndex;
            Level level = isDailyChallenge ? GetDailyChallenge(levelIndex) : GetLevel(levelIndex);
            IRoundBoard board = Runtime.FindObjectOfType<IRoundBoard>() ?? throw new InvalidOperationException("the game scene has no board");
            board.LoadLevel(level, levelIndex, isDailyChallenge);
        }
        catch (Exception e)
        {
            Runtime.Log.Error($"could not start the round: {e.Message}");
            LoadScene(SceneIndexes.MainMenu, true);
        }
        // The flag is raised straight after the request, so later rounds skip the interstitial
        // until hasViewedLevelAd reads false again.
        if (Runtime.Registry.Find<IStandardRounds>() is { hasViewedLevelAd: false } rounds)
        {
            adverts?.TryShowInterstitialAd();
            rounds.SetHasViewedLevelAd(true);
        }
    }
}
