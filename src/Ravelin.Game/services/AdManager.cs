using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Timing;
using Ravelin.Game.content;
using Ravelin.Game.persistence;

namespace Ravelin.Game.services;

/// <summary>
/// The one owner of advertising: starts the ad service, keeps the banner, shows an interstitial
/// when asked, plays rewarded advertisements for the features that pay with one, reloads with a
/// back-off after failed loads and raises the reminder message after every odd-numbered closed
/// interstitial. The closed-interstitial count is saved.
/// </summary>
/// <remarks>
/// The service is subscribed to once and started at most once at a time, so each notification is
/// handled once. While the service is not up, each format has at most one pending retry, and a
/// rewarded request gives up after <see cref="REWARD_REQUEST_TIMEOUT"/> (its failure callback
/// runs) or when the scene that asked for it goes. Whichever reward callback runs, both are cleared.
/// </remarks>
public sealed class AdManager() : Saveable<AdManagerSaveData>(ServicesSaveDataJsonContext.Default.AdManagerSaveData), IGameAdverts
{
    public const float REWARD_REQUEST_TIMEOUT = 5f;

    /// <summary>The AdManager of the runtime being stepped (an alias over its registry).</summary>
    public static AdManager? instance => EngineRuntime.Current?.Registry.Find<AdManager>();

    public Action? onRewardedAdSuccess { get; private set; }
    public Action? onRewardedAdLoadFailure { get; private set; }
    public int interstitialAdsClosed { get; private set; }
    public int retryAttemptInterstitial { get; private set; }
    public int retryAttemptReward { get; private set; }

    /// <summary>The ad service; scene data.</summary>
    public LocalAdService? adService { get; set; }

    public string sdkKey => BuildSettings.current.adSdkKey;
    public string bannerAdUnitId => BuildSettings.current.adUnitBanner;
    public string interstitialAdUnitId => BuildSettings.current.adUnitInterstitial;
    public string rewardedAdUnitId => BuildSettings.current.adUnitRewarded;

    public bool isInitialising { get; private set; }
    public bool isRewardedAdShowing { get; private set; }

    private readonly HashSet<string> pendingRetries = new(StringComparer.Ordinal);
    private bool isSubscribed, areFormatsSetUp;
    private SequenceHandle? rewardRequestTimeout;

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        Runtime.Registry.Add<IGameAdverts>(this);
        base.Awake();
        TryInitialiseAds();
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
        Runtime.Registry.Remove<IGameAdverts>(this);
    }

    public override AdManagerSaveData GetCurrentData() => new() { interstitialAdsClosed = interstitialAdsClosed };

    public override AdManagerSaveData GetDefaultData() => new();

    public override void UseData(AdManagerSaveData data) => interstitialAdsClosed = data.interstitialAdsClosed;

    private bool IsInitialised => adService is { IsInitialized: true };

    /// <summary>Three well-formed, distinct units: without them a notification could not be told apart (the settings said so when read).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(adService))]
    private bool IsConfigured =>
        adService != null && new[] { bannerAdUnitId, interstitialAdUnitId, rewardedAdUnitId }.All(ServiceIdentifierForms.IsAdUnit)
        && bannerAdUnitId != interstitialAdUnitId && bannerAdUnitId != rewardedAdUnitId && interstitialAdUnitId != rewardedAdUnitId;

    private void TryInitialiseAds()
    {
        if (!IsConfigured || IsInitialised || isInitialising) return;
        if (!isSubscribed)
        {
            adService.Initialized += OnInitializationComplete;
            isSubscribed = true;
        }
        isInitialising = true;
        adService.SetSdkKey(sdkKey);
        adService.Initialize();
    }

    private void OnInitializationComplete(bool success)
    {
        isInitialising = false;
        if (!success)
        {
            Runtime.Log.Info("Ad SDK initialisation failed");
            return;
        }
        Runtime.Log.Info("Ad SDK initialisation complete");
        if (areFormatsSetUp || adService == null) return;
        areFormatsSetUp = true;
        adService.CreateBanner(bannerAdUnitId);
        adService.SetBannerBackgroundColour(bannerAdUnitId, new Colour(0, 0, 0, 0));
        adService.BannerLoaded += OnBannerLoaded;
        adService.BannerLoadFailed += OnBannerError;
        adService.InterstitialLoaded += OnInterstitialLoadedEvent;
        adService.InterstitialLoadFailed += OnInterstitialLoadFailedEvent;
        adService.InterstitialHidden += OnInterstitialHiddenEvent;
        adService.InterstitialDisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        LoadInterstitial();
        adService.RewardedLoaded += OnRewardedAdLoadedEvent;
        adService.RewardedLoadFailed += OnRewardedAdLoadFailedEvent;
        adService.RewardedHidden += OnRewardedAdHiddenEvent;
        adService.RewardedDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        adService.RewardedReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    public void TryShowBannerAd() => TryShow(bannerAdUnitId);

    public void HideBannerAd()
    {
        if (IsInitialised) adService!.HideBanner(bannerAdUnitId);
    }

    public void TryShowInterstitialAd() => TryShow(interstitialAdUnitId);

    /// <summary>
    /// Plays a rewarded advertisement: <paramref name="onSuccess"/> runs when the reward is earned,
    /// <paramref name="onLoadFailure"/> when it cannot be shown. A request while one is on screen is
    /// refused (its callbacks never run).
    /// </summary>
    public void TryShowRewardAd(Action? onSuccess, Action? onLoadFailure)
    {
        if (isRewardedAdShowing)
        {
            Runtime.Log.Warning("A rewarded ad is already showing; the new request is ignored.");
            return;
        }
        onRewardedAdSuccess = onSuccess;
        onRewardedAdLoadFailure = onLoadFailure;
        if (!IsInitialised && (rewardRequestTimeout is not { isRunning: true })) rewardRequestTimeout = StartSequence(TimeOutRewardRequest());
        TryShow(rewardedAdUnitId);
    }

    /// <summary>The scene is changing: a rewarded request still waiting for the service is dropped with its callbacks.</summary>
    public void DropPendingRewardedRequest()
    {
        if (isRewardedAdShowing) return;
        ClearRewardCallbacks();
    }

    private void TryShow(string unit)
    {
        if (!IsConfigured) return;
        if (IsInitialised)
        {
            LoadAndShowAd(unit);
            return;
        }
        TryInitialiseAds();
        TryShowAdAgain(unit, 1);
    }

    private void LoadAndShowAd(string adUnitId)
    {
        Runtime.Log.Info("Loading Ad: " + adUnitId);
        if (adUnitId == bannerAdUnitId) ShowBannerAd();
        else if (adUnitId == interstitialAdUnitId)
        {
            HideBannerAd();
            adService!.ShowInterstitial(adUnitId);
        }
        else if (adUnitId == rewardedAdUnitId)
        {
            HideBannerAd();
            CancelRewardTimeout();
            isRewardedAdShowing = true;
            adService!.ShowRewarded(adUnitId);
        }
    }

    private void ShowBannerAd()
    {
        Runtime.Log.Info("Showing Ad: " + bannerAdUnitId);
        adService!.ShowBanner(bannerAdUnitId);
    }

    /// <summary>One pending retry per unit: a request made while one is waiting joins it.</summary>
    private void TryShowAdAgain(string adUnitId, float delay)
    {
        if (!pendingRetries.Add(adUnitId)) return;
        StartSequence(RetryAfter(adUnitId, delay));
    }

    private IEnumerator RetryAfter(string adUnitId, float delay)
    {
        yield return new WaitForSeconds(delay);
        pendingRetries.Remove(adUnitId);
        if (adUnitId == bannerAdUnitId) TryShowBannerAd();
        else if (adUnitId == interstitialAdUnitId) TryShowInterstitialAd();
        else if (adUnitId == rewardedAdUnitId && (onRewardedAdSuccess != null || onRewardedAdLoadFailure != null))
            TryShowRewardAd(onRewardedAdSuccess, onRewardedAdLoadFailure);
    }

    private IEnumerator TimeOutRewardRequest()
    {
        yield return new WaitForSeconds(REWARD_REQUEST_TIMEOUT);
        if (isRewardedAdShowing || onRewardedAdLoadFailure == null && onRewardedAdSuccess == null) yield break;
        Runtime.Log.Warning("Rewarded ad request timed out: the ad service did not start.");
        Action? failure = onRewardedAdLoadFailure;
        ClearRewardCallbacks();
        failure?.Invoke();
    }

    private void CancelRewardTimeout()
    {
        if (rewardRequestTimeout != null) Runtime.Sequences.Stop(rewardRequestTimeout);
        rewardRequestTimeout = null;
    }

    private void ClearRewardCallbacks()
    {
        onRewardedAdSuccess = null;
        onRewardedAdLoadFailure = null;
        CancelRewardTimeout();
    }

    private void LoadInterstitial() => adService?.LoadInterstitial(interstitialAdUnitId);

    private void LoadRewardedAd() => adService?.LoadRewarded(rewardedAdUnitId);

    /// <summary>Seconds before the reload after <paramref name="failures"/> consecutive failed loads: 2, 4, 8, 16, 32, then 64.</summary>
    public static float BackOffSeconds(int failures) => MathF.Pow(2, Math.Min(6, failures));

    private IEnumerator ReloadAfter(float seconds, Action load)
    {
        yield return new WaitForSeconds(seconds);
        load();
    }

    private void OnBannerLoaded(string adUnitId) => ShowBannerAd();

    private void OnBannerError(string adUnitId, string description)
    {
        Runtime.Log.Info("Banner Error: " + description);
        TryShowAdAgain(bannerAdUnitId, 1);
    }

    private void OnInterstitialLoadedEvent(string adUnitId) => retryAttemptInterstitial = 0;

    private void OnInterstitialLoadFailedEvent(string adUnitId, string error)
    {
        retryAttemptInterstitial++;
        StartSequence(ReloadAfter(BackOffSeconds(retryAttemptInterstitial), LoadInterstitial));
    }

    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, string error) => LoadInterstitial();

    private void OnInterstitialHiddenEvent(string adUnitId)
    {
        interstitialAdsClosed++;
        SaveData(GetCurrentData());
        if (interstitialAdsClosed % 2 == 1)
        {
            Runtime.Log.Info("Show Ad Reminder prompt");
            PushService.instance?.SetInAppTrigger("ad_reminder_prompt", "true");
        }
        TryShowBannerAd();
        LoadInterstitial();
    }

    private void OnRewardedAdLoadedEvent(string adUnitId) => retryAttemptReward = 0;

    private void OnRewardedAdLoadFailedEvent(string adUnitId, string error)
    {
        retryAttemptReward++;
        StartSequence(ReloadAfter(BackOffSeconds(retryAttemptReward), LoadRewardedAd));
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId)
    {
        Action? success = onRewardedAdSuccess;
        ClearRewardCallbacks();
        success?.Invoke();
        TryShowBannerAd();
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, string error)
    {
        isRewardedAdShowing = false;
        if (onRewardedAdLoadFailure == null) return;
        Runtime.Log.Warning("onRewardedAdLoadFailure called because Reward Ad failed to show.");
        Action failure = onRewardedAdLoadFailure;
        ClearRewardCallbacks();
        failure();
    }

    private void OnRewardedAdHiddenEvent(string adUnitId)
    {
        isRewardedAdShowing = false;
        // Closed before the countdown ran out: the reward is forfeit and its callbacks go with it.
        ClearRewardCallbacks();
        LoadRewardedAd();
    }
}
