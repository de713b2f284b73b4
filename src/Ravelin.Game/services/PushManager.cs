using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;
using Ravelin.Game.content;

namespace Ravelin.Game.services;

/// <summary>
/// Starts the push service, turns the actions of tapped in-app message buttons into game actions
/// one per frame, reports permission and push-token changes, and drives the store review flow.
/// </summary>
/// <remarks>
/// The service notifies from worker threads. Its handlers here only append to locked queues: the
/// actions to one drained a name a frame, everything else to one drained whole each frame, so all
/// game state is touched on the main thread.
/// </remarks>
public sealed class PushManager : Component
{
    /// <summary>The PushManager of the runtime being stepped (an alias over its registry).</summary>
    public static PushManager? instance => EngineRuntime.Current?.Registry.Find<PushManager>();

    public static string APP_ID => BuildSettings.current.pushAppId;

    /// <summary>The push service and the store review client; scene data.</summary>
    public PushService? pushService { get; set; }
    public LocalReviewService? reviewService { get; set; }

    /// <summary>Share buttons of our own, for the shares messages ask for while no round's buttons are loaded.</summary>
    public SocialShareButton? socialShareButton { get; set; }
    public GenericShareButton? genericShareButton { get; set; }

    public LocalReviewService? reviewManager { get; private set; }
    public ReviewTicket? playReviewInfo { get; private set; }
    public SequenceHandle? rateUsRoutine { get; private set; }
    public bool isLaunchingReview { get; private set; }

    private readonly List<string> actionIDQueue = new();
    private readonly Queue<Action> mainThreadCalls = new();

    /// <summary>The actions waiting, oldest first (a copy).</summary>
    public string[] PendingActions()
    {
        lock (actionIDQueue) return [.. actionIDQueue];
    }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        lock (actionIDQueue) actionIDQueue.Clear();
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
    }

    protected override void Start()
    {
        if (pushService != null)
        {
            pushService.Initialize(APP_ID);
            pushService.InAppMessageActionTapped += OnInAppMessageTriggeredAction;
            pushService.PermissionChanged += (current, previous) => OnMainThread(() => OnNotificationPermissionChanged(current, previous));
            pushService.SubscriptionChanged += (current, previous) => OnMainThread(() => OnPushSubscriptionStateChanged(current, previous));
        }
        rateUsRoutine = StartSequence(InitReview());
    }

    /// <summary>Called by the push service, perhaps off the main thread: only queues the action.</summary>
    public void OnInAppMessageTriggeredAction(string action)
    {
        lock (actionIDQueue) actionIDQueue.Add(action);
        Time.RequestFrameFromAnyThread();
    }

    private void OnMainThread(Action call)
    {
        lock (mainThreadCalls) mainThreadCalls.Enqueue(call);
        Time.RequestFrameFromAnyThread();
    }

    protected override void Update()
    {
        while (true)
        {
            Action call;
            lock (mainThreadCalls)
            {
                if (!mainThreadCalls.TryDequeue(out call!)) break;
            }
            call();
        }
        string action;
        lock (actionIDQueue)
        {
            if (actionIDQueue.Count == 0) return;
            action = actionIDQueue[0];
            actionIDQueue.RemoveAt(0);
        }
        // Logged here rather than on the notifying thread: the log belongs to the main thread.
        Runtime.Log.Info("actionID Triggered: " + action);
        try
        {
            Handle(action);
        }
        catch (Exception e)
        {
            Runtime.Log.Error("Could not process " + action + "\n" + e.Message);
        }
    }

    private void Handle(string action)
    {
        switch (action)
        {
            case "action_id_other_share":
                (FindActive<GenericShareButton>() ?? genericShareButton ?? throw new InvalidOperationException("no share button")).Share();
                break;
            case "action_id_facebook_share":
                (FindActive<SocialShareButton>() ?? socialShareButton ?? throw new InvalidOperationException("no share button")).Share();
                break;
            case "action_id_rate_us":
                if (Runtime.Platform.PlatformName != "iOS") StartSequence(LaunchReview());
                break;
            case "action_id_daily_challenge":
                GoToDailyChallenge();
                break;
            case "action_id_reward_20_coins":
                Coins.AddCoins(20, true);
                break;
            case "action_id_reward_10_coins":
                Coins.AddCoins(10, true);
                break;
        }
    }

    private ICoinRewards Coins => Runtime.Registry.Find<ICoinRewards>() ?? throw new InvalidOperationException("no coin manager");

    /// <summary>The loaded scenes' own button of this kind (the round's level-complete screen), if one is showing.</summary>
    private T? FindActive<T>() where T : ShareButtonBase
    {
        var found = new List<T>();
        foreach (var scene in Runtime.Scenes.Loaded)
            foreach (GameObject root in scene.Roots) root.GetComponentsInChildren(found);
        return found.FirstOrDefault(b => b != socialShareButton && b != genericShareButton && b.isActiveAndEnabled);
    }

    /// <summary>
    /// Moves to today's challenge. With no page switcher loaded (a round is being played) the game
    /// manager loads it directly, as the switcher would behind its overlay.
    /// </summary>
    private void GoToDailyChallenge()
    {
        if (Runtime.Registry.Find<IDailyRounds>() is not { } daily)
        {
            Runtime.Log.Warning("DailyChallengeManager instance is null.\nReturning from GoToDailyChallenge()");
            return;
        }
        if (!daily.CanPlayDailyChallenge())
        {
            Runtime.Log.Info("Can't play DailyChallenge, returning from GoToDailyChallenge");
            return;
        }
        if (GameManager.instance is not { } game || game is { currentScene: SceneIndexes.Game, isDailyChallenge: true }) return;
        Sounds?.PlaySound("PLAY_DAILY_CHALLENGE");
        Runtime.FindObjectOfType<IRoundBoard>()?.OnMovingToDailyChallenge();
        game.LoadGame(true);
    }

    private void OnNotificationPermissionChanged(NotificationPermission current, NotificationPermission previous)
    {
        if (current != NotificationPermission.authorised) return;
        // Seconds since 1970 no longer fit 32 bits from 2038 on.
        pushService?.SetTag("push_notifications_authorized_time", DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    private void OnPushSubscriptionStateChanged(string current, string previous)
    {
        if (pushService is { pushToken.Length: > 0 } push) AttributionService.instance?.SetPushToken(push.pushToken);
    }

    private IEnumerator InitReview()
    {
        if (reviewManager == null)
        {
            Runtime.Log.Info("InitReview: reviewManager == null - creating new one");
            reviewManager = reviewService;
        }
        if (reviewManager == null) yield break;
        Runtime.Log.Info("InitReview: Requesting Review Flow");
        ReviewOperation request = reviewManager.RequestReviewFlow();
        yield return new WaitUntil(() => request.isDone);
        Runtime.Log.Info("InitReview: Request Review Flow Error? " + request.error);
        if (request.error != ReviewErrorCode.NoError) pushService?.SetInAppTrigger("rate_us_prompt_android", "true");
        else playReviewInfo = request.ticket;
    }

    /// <summary>Launches the review flow, preparing a ticket first when none is held; a second launch while one runs does nothing.</summary>
    public IEnumerator LaunchReview()
    {
        if (isLaunchingReview) yield break;
        isLaunchingReview = true;
        Runtime.Log.Info("LaunchReview: HERE");
        if (playReviewInfo == null)
        {
            Runtime.Log.Info("LaunchReview: playReviewInfo == null");
            if (rateUsRoutine != null)
            {
                Runtime.Log.Info("LaunchReview: stopping the pending review preparation");
                Runtime.Sequences.Stop(rateUsRoutine);
            }
            yield return InitReview();
        }
        // A failed preparation has already raised the rating message; there is nothing to launch with.
        if (playReviewInfo == null || reviewManager == null)
        {
            isLaunchingReview = false;
            yield break;
        }
        Runtime.Log.Info("LaunchReview: LaunchReviewFlow");
        ReviewOperation launch = reviewManager.LaunchReviewFlow(playReviewInfo);
        yield return new WaitUntil(() => launch.isDone);
        playReviewInfo = null;
        Runtime.Log.Info("LaunchReview: Error? " + launch.error);
        if (launch.error != ReviewErrorCode.NoError) pushService?.SetInAppTrigger("rate_us_prompt_android", "true");
        isLaunchingReview = false;
    }
}
