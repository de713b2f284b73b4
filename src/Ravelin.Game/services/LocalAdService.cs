using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Timing;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's ad mediation service. It starts up, loads and shows our own house advertisements:
/// a banner strip and full-screen interstitial and rewarded overlays with a countdown. Its
/// notifications name the ad unit, arrive on the main thread a response time after the request,
/// and fail where <see cref="settings"/> says so. A rewarded advertisement pays only once its
/// countdown has run out; closing it earlier forfeits the reward.
/// </summary>
public sealed class LocalAdService : Component
{
    public AdServiceSettings settings { get; set; } = new();
    public AdBanner? banner { get; set; }
    public AdOverlay? overlay { get; set; }

    public bool IsInitialized { get; private set; }
    public string sdkKey { get; private set; } = "";
    public string bannerUnit { get; private set; } = "";
    public Colour bannerBackground { get; private set; } = Colour.Black;

    /// <summary>The unit on screen full-size, or null.</summary>
    public string? showingUnit { get; private set; }

    /// <summary>Start-up requests made, for inspection.</summary>
    public int initialiseCalls { get; private set; }

    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private int initialisationAttempts, bannerAttempts, interstitialLoads, rewardedLoads, displayAttempts;
    private bool isShowingReward, hasPaidReward;
    private float countdownLeft;

    public event Action<bool>? Initialized;
    public event Action<string>? BannerLoaded;
    public event Action<string, string>? BannerLoadFailed;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, string>? InterstitialLoadFailed;
    public event Action<string, string>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedLoaded;
    public event Action<string, string>? RewardedLoadFailed;
    public event Action<string, string>? RewardedDisplayFailed;
    public event Action<string>? RewardedHidden;
    public event Action<string>? RewardedReceivedReward;

    protected override void Awake()
    {
        if (overlay != null) overlay.onClose += OnOverlayClosed;
    }

    public void SetSdkKey(string key) => sdkKey = key;

    /// <summary>Starts up; every call is answered with one notification.</summary>
    public void Initialize()
    {
        initialiseCalls++;
        StartSequence(After(() =>
        {
            bool ok = sdkKey.Length > 0 && !LocalServiceSettings.NextAttemptFails(settings.initialisationFailures, ref initialisationAttempts);
            IsInitialized |= ok;
            Initialized?.Invoke(ok);
        }));
    }

    /// <summary>Creates the banner for a unit; it loads at once and reports the outcome.</summary>
    public void CreateBanner(string unit)
    {
        bannerUnit = unit;
        StartSequence(After(() =>
        {
            if (LocalServiceSettings.NextAttemptFails(settings.bannerFailures, ref bannerAttempts)) BannerLoadFailed?.Invoke(unit, "No banner to show (injected failure)");
            else BannerLoaded?.Invoke(unit);
        }));
    }

    public void SetBannerBackgroundColour(string unit, Colour colour)
    {
        if (unit != bannerUnit) return;
        bannerBackground = colour;
        banner?.SetBackground(colour);
    }

    public void ShowBanner(string unit)
    {
        if (unit == bannerUnit) banner?.Show();
    }

    public void HideBanner(string unit)
    {
        if (unit == bannerUnit) banner?.Hide();
    }

    public void LoadInterstitial(string unit) => Load(unit, ref interstitialLoads, InterstitialLoaded, InterstitialLoadFailed);

    public void LoadRewarded(string unit) => Load(unit, ref rewardedLoads, RewardedLoaded, RewardedLoadFailed);

    public void ShowInterstitial(string unit) => Show(unit, rewarded: false);

    public void ShowRewarded(string unit) => Show(unit, rewarded: true);

    public bool IsLoaded(string unit) => loaded.Contains(unit);

    /// <summary>Each format counts its own loads against the injected failures.</summary>
    private void Load(string unit, ref int attempts, Action<string>? onLoaded, Action<string, string>? onFailed)
    {
        if (!IsInitialized) return;
        bool fails = LocalServiceSettings.NextAttemptFails(settings.loadFailures, ref attempts);
        StartSequence(After(() =>
        {
            if (fails) onFailed?.Invoke(unit, "No fill (injected failure)");
            else
            {
                loaded.Add(unit);
                onLoaded?.Invoke(unit);
            }
        }));
    }

    private void Show(string unit, bool rewarded)
    {
        string? reason = !IsInitialized ? "not initialised"
            : showingUnit != null ? "another advertisement is on screen"
            : !loaded.Contains(unit) ? "not loaded"
            : LocalServiceSettings.NextAttemptFails(settings.displayFailures, ref displayAttempts) ? "display failed (injected failure)"
            : null;
        if (reason != null)
        {
            // Answered on the next frame, as a real service answers after the call has returned.
            Action<string, string>? failed = rewarded ? RewardedDisplayFailed : InterstitialDisplayFailed;
            StartSequence(NextFrame(() => failed?.Invoke(unit, reason)));
            return;
        }
        loaded.Remove(unit);
        showingUnit = unit;
        isShowingReward = rewarded;
        hasPaidReward = false;
        countdownLeft = settings.countdownSeconds;
        overlay?.Show(rewarded);
        overlay?.SetCountdown(CountdownSeconds, rewarded);
        StartSequence(Countdown());
    }

    private int CountdownSeconds => (int)MathF.Ceiling(countdownLeft);

    private IEnumerator Countdown()
    {
        while (countdownLeft > 0)
        {
            yield return null;
            if (showingUnit == null) yield break;
            countdownLeft = MathF.Max(0, countdownLeft - Time.deltaTime);
            overlay?.SetCountdown(CountdownSeconds, isShowingReward);
        }
        overlay?.SetFinished(isShowingReward);
        if (!isShowingReward || hasPaidReward || showingUnit is not { } unit) yield break;
        hasPaidReward = true;
        RewardedReceivedReward?.Invoke(unit);
    }

    /// <summary>The player closed the overlay: an interstitial only once its countdown ran out, a rewarded one at any time.</summary>
    private void OnOverlayClosed()
    {
        if (showingUnit is not { } unit) return;
        if (!isShowingReward && countdownLeft > 0) return;
        showingUnit = null;
        overlay?.Hide();
        if (isShowingReward) RewardedHidden?.Invoke(unit);
        else InterstitialHidden?.Invoke(unit);
    }

    private IEnumerator After(Action answer)
    {
        yield return new WaitForSeconds(settings.responseSeconds);
        answer();
    }

    private static IEnumerator NextFrame(Action answer)
    {
        yield return null;
        answer();
    }
}
