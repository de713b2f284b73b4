using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.persistence;
using Ravelin.Game.services;
using Ravelin.Game.ui;

namespace Ravelin.Game.meta;

/// <summary>
/// Walks a first-time player through their first standard round: instruction screens over the
/// board, one of them followed by a demonstration in which the game solves the first group slowly,
/// and, once the last screen is dismissed, a record that it is done so it never starts again.
/// </summary>
public sealed class OnboardingController() : Saveable<OnboardingSaveData>(MetaSaveDataJsonContext.Default.OnboardingSaveData), IRoundWalkthrough
{
    /// <summary>The instruction screens in the order they are shown; scene data.</summary>
    public List<GameObject> screens { get; set; } = new();

    /// <summary>The screen after which the demonstration runs; scene data.</summary>
    public int tileDemonstrationIndex { get; set; } = 1;

    /// <summary>A full-screen button with which the player dismisses the current screen.</summary>
    public Button screenDismissButton { get; set; } = null!;

    public TweenFade overlayFadeIn { get; set; } = new();
    public TweenFade overlayFadeOut { get; set; } = new();
    public TweenFade screenFadeIn { get; set; } = new();

    /// <summary>Hides a screen; it must end within the 0.35 s before the next one shows, or it would cancel that one's pulse.</summary>
    public TweenFade screenFadeOut { get; set; } = new();

    /// <summary>The screens' continue hint, pulsed over and over while a screen is up.</summary>
    public TweenPulse continuePulse { get; set; } = new();

    /// <summary>The board's tile area: lifted above the overlay for the demonstration.</summary>
    public SortingLayer tileHolderCanvas { get; set; } = null!;

    /// <summary>Whether the tile area takes taps: off while the game solves a group itself.</summary>
    public CanvasGroup tileHolderGraphicsRayCaster { get; set; } = null!;

    /// <summary>The first row's group tab, lifted with the tiles.</summary>
    public SortingLayer wordGroupTab1Canvas { get; set; } = null!;

    /// <summary>The board the demonstration plays on.</summary>
    public RavelinGameplay board { get; set; } = null!;

    public int currentScreenIdx { get; private set; }
    public bool hasCompleted { get; private set; }
    public bool isTileRoutineActive { get; private set; }
    public bool isShowScreenRoutineActive { get; private set; }

    // Started over this scene's round and not finished: a round the walkthrough never ran over
    // (a daily challenge) is kept on leaving like any other.
    private bool isRunning;

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<IRoundWalkthrough>(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<IRoundWalkthrough>(this);
    }

    protected override void Start()
    {
        if (!RequireReferences((nameof(screenDismissButton), screenDismissButton), (nameof(tileHolderCanvas), tileHolderCanvas),
            (nameof(tileHolderGraphicsRayCaster), tileHolderGraphicsRayCaster), (nameof(wordGroupTab1Canvas), wordGroupTab1Canvas),
            (nameof(board), board), (nameof(screens), screens.Count > 0 ? screens : null))) return;
        screenDismissButton.onClick += OnScreenDismissed;
    }

    public override OnboardingSaveData GetCurrentData() => new() { hasCompleted = hasCompleted };

    public override OnboardingSaveData GetDefaultData() => new();

    public override void UseData(OnboardingSaveData data) => hasCompleted = data.hasCompleted;

    public void TryStartOnboarding()
    {
        if (hasCompleted || isRunning) return;
        StartOnboarding();
    }

    public bool IsOnboarding() => isRunning;

    private void StartOnboarding()
    {
        isRunning = true;
        AnalyticsService.instance?.LogEvent(AnalyticsService.EVENT_TUTORIAL_BEGIN);
        tileHolderCanvas.enabled = false;
        tileHolderGraphicsRayCaster.blocksRaycasts = true;
        wordGroupTab1Canvas.enabled = false;
        overlayFadeIn.GetTargetObject()?.gameObject.SetActive(true);
        overlayFadeIn.Play();
        StartSequence(ShowScreen(0));
        screenDismissButton.gameObject.SetActive(true);
    }

    private IEnumerator ShowScreen(int screenIndex)
    {
        if (isShowScreenRoutineActive) yield break;
        isShowScreenRoutineActive = true;
        int previous = currentScreenIdx;
        currentScreenIdx = screenIndex;
        screenDismissButton.gameObject.SetActive(false);
        if (screenIndex > 0)
        {
            HideScreen(previous);
            yield return new WaitForSeconds(0.35f);
        }
        // A tap in the wait may have finished the walkthrough: nothing more to show, and no button over the board.
        if (!hasCompleted)
        {
            screens[screenIndex].SetActive(true);
            screenFadeIn.Play(() =>
            {
                if (!hasCompleted) screenDismissButton.gameObject.SetActive(true);
            });
            PlayRecurrsivePulse();
        }
        isShowScreenRoutineActive = false;
    }

    // Made once: the pulse replays for as long as a screen is up, and a new delegate each time would allocate.
    private Action? pulseAgain;

    private void PlayRecurrsivePulse() => continuePulse.Play(pulseAgain ??= PlayRecurrsivePulse);

    private void HideScreen(int screenIndex)
    {
        screenFadeIn.Cancel();
        screenFadeOut.Play(() =>
        {
            screens[screenIndex].SetActive(false);
            continuePulse.Cancel();
        });
    }

    private void OnScreenDismissed()
    {
        screenDismissButton.gameObject.SetActive(false);
        if (currentScreenIdx == tileDemonstrationIndex)
        {
            StartSequence(StartTileDemonstration());
            return;
        }
        if (currentScreenIdx + 2 == screens.Count)
        {
            Runtime.Log.Info("soft_prompt_push_notification");
            PushService.instance?.SetInAppTrigger("soft_prompt_push_notification", "true");
        }
        if (currentScreenIdx + 1 < screens.Count) StartSequence(ShowScreen(currentScreenIdx + 1));
        else FinishOnboarding();
    }

    private IEnumerator StartTileDemonstration()
    {
        if (isTileRoutineActive) yield break;
        isTileRoutineActive = true;
        screenDismissButton.gameObject.SetActive(false);
        HideScreen(currentScreenIdx);
        yield return new WaitForSeconds(0.5f);
        tileHolderCanvas.enabled = true;
        wordGroupTab1Canvas.enabled = true;
        tileHolderGraphicsRayCaster.blocksRaycasts = false;
        if (board.remainingWordGroups.Count > 0) board.SlowlyCompleteWordGroup(board.remainingWordGroups[0]);
        yield return new WaitForSeconds(4.5f);
        tileHolderCanvas.enabled = false;
        wordGroupTab1Canvas.enabled = false;
        tileHolderGraphicsRayCaster.blocksRaycasts = true;
        if (currentScreenIdx + 1 < screens.Count) StartSequence(ShowScreen(currentScreenIdx + 1));
        else FinishOnboarding();
        if (!hasCompleted) screenDismissButton.gameObject.SetActive(true);
        isTileRoutineActive = false;
        yield return null;
    }

    /// <summary>Once only: a second finish would report the walkthrough done twice.</summary>
    private void FinishOnboarding()
    {
        if (hasCompleted) return;
        AnalyticsService.instance?.LogEvent(AnalyticsService.EVENT_TUTORIAL_COMPLETE);
        AttributionService.instance?.TrackEvent(AttributionEventTokens.TUTORIAL_COMPLETED);
        hasCompleted = true;
        isRunning = false;
        screenDismissButton.gameObject.SetActive(false);
        HideScreen(currentScreenIdx);
        CanvasGroup? overlay = overlayFadeOut.GetTargetObject();
        overlayFadeOut.Play(() => overlay?.gameObject.SetActive(false));
        SaveData(GetCurrentData());
    }
}
