/*
 * Exercises the ad manager against the local ad service inside a running game, with a small JSON
 * setting that controls response times, countdowns and failures. A typical test reaches the menu,
 * waits until both units are loaded, requests an advertisement, watches it to the end and closes
 * it. The tests then compare callbacks, counters, saved data and log entries. The remaining tests
 * make loading or start-up fail or run slowly, to check back-off, shared retries and dropped
 * requests.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.services;

public class AdManagerTests
{
    /// <summary>
    /// Loads answer after 0.1 seconds and the countdown runs for 2, so the tests spend little time
    /// waiting.
    /// </summary>
    private const string Quick = """{ "ads": { "responseSeconds": 0.1, "countdownSeconds": 2 } }""";

    /// <summary>
    /// Looked up anew at each use, so after a restart the tests reach the manager of the new game
    /// and not the old one.
    /// </summary>
    private static AdManager Ads => AdManager.instance!;
    private static LocalAdService Service => Ads.adService!;

    /// <summary>
    /// Needed again after an advertisement closes, because a shown one has to be loaded anew before
    /// it can be requested.
    /// </summary>
    private static void UntilReady(ServiceGame s) => s.Game.Host.RunUntil(() => Service.IsInitialized && Service.IsLoaded(Ads.interstitialAdUnitId) && Service.IsLoaded(Ads.rewardedAdUnitId));

    /// <summary>Waits for the overlay, lets its countdown run out and presses its close button.</summary>
    private static void WatchAndClose(ServiceGame s)
    {
        s.Game.Host.RunUntil(() => s.Game.Find("AdOverlay").activeSelf);
        GameObject close = s.In("AdOverlay", "CloseButton");
        // An interstitial hides its close button during the countdown. A rewarded one may be
        // closed early, so the check applies to interstitials only.
        if (Service.showingUnit == Ads.interstitialAdUnitId) Assert.False(close.activeSelf);
        // For a rewarded advertisement the button alone does not tell that the countdown is over,
        // so the label must also have changed from the count to its final text.
        s.Game.Host.RunUntil(() => close.activeSelf && s.In("AdOverlay", "Countdown").GetComponentInChildren<TextLabel>()!.text == "Ad");
        s.Game.Host.Click(close);
        Assert.False(s.Game.Find("AdOverlay").activeSelf);
    }

    [Fact]
    public void Odd_numbered_interstitial_closes_raise_the_reminder_and_the_count_survives_a_restart()
    {
        using var s = new ServiceGame(Quick);
        s.Game.ReachMenu();
        UntilReady(s);
        for (int closed = 1; closed <= 5; closed++)
        {
            Ads.TryShowInterstitialAd();
            WatchAndClose(s);
            Assert.Contains($"\"interstitialAdsClosed\": {closed}", s.ReadData("ads.json"));
            // Integer division counts the odd closes so far: closes 1 to 5 give 1, 1, 2, 2 and 3
            // reminders.
            Assert.Equal((closed + 1) / 2, s.Count("Show Ad Reminder prompt"));
            Assert.True(s.Game.Find("AdBanner").activeSelf);
            // The advertisement just closed is reloading; without this wait the next request would
            // come before it is ready.
            UntilReady(s);
        }
        Assert.Equal("true", PushService.instance!.Triggers["ad_reminder_prompt"]);

        // The new game has only the saved data to go by, so a count of 5 must have come from the
        // file.
        s.Restart();
        s.Game.ReachMenu();
        Assert.Equal(5, Ads.interstitialAdsClosed);
    }

    [Fact]
    public void A_due_interstitial_is_shown_when_the_next_round_starts_and_is_then_no_longer_due()
    {
        // The saved flag says that the level's advertisement has not been viewed yet, which is
        // what makes one due when the round starts.
        using var s = new ServiceGame(Quick, new Dictionary<string, string> { ["levels.json"] = """{ "hasViewedLevelAd": false }""" });
        s.Game.ReachMenu();
        UntilReady(s);
        s.Game.StartRound();
        s.Game.Host.RunUntil(() => Service.showingUnit == Ads.interstitialAdUnitId);
        Assert.True(progressionFlag());
        WatchAndClose(s);

        static bool progressionFlag() => Ravelin.Game.progression.LevelManager.instance!.hasViewedLevelAd;
    }

    [Fact]
    public void Failed_loads_back_off_two_four_eight_sixteen_thirty_two_then_sixty_four_seconds_and_a_success_resets()
    {
        // With an immediate response, the time between two failures is the back-off alone.
        using var s = new ServiceGame("""{ "ads": { "responseSeconds": 0, "loadFailures": 8 } }""");
        var failures = new List<double>();
        s.Game.ReachMenu();
        s.Game.Host.RunUntil(() => Service.IsInitialized);
        // Subscribed only after the service is up, so an early failure may already have passed
        // unrecorded.
        Service.InterstitialLoadFailed += (_, _) => failures.Add(s.Game.Host.Runtime.Time.time);
        s.Game.Host.RunUntil(() => Service.IsLoaded(Ads.interstitialAdUnitId), 300);

        double[] gaps = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        // Eight failures leave seven gaps: 2, 4, 8, 16, 32, 64 and 64. Only the last six are
        // compared, as the first failure may have come before the subscription. Rounding absorbs
        // the length of a frame.
        Assert.Equal([4, 8, 16, 32, 64, 64], gaps.Skip(gaps.Length - 6));
        Assert.Equal(0, Ads.retryAttemptInterstitial);
        // The wait is two to the power of the attempt, capped at 64: attempt 6 reaches the cap and
        // attempt 9 stays there.
        Assert.Equal([2f, 4f, 64f, 64f], new[] { 1, 2, 6, 9 }.Select(AdManager.BackOffSeconds));
    }

    [Fact]
    public void A_reward_pays_once_only_after_its_countdown_and_a_later_display_failure_calls_only_its_own_callback()
    {
        using var s = new ServiceGame(Quick);
        s.Game.ReachMenu();
        UntilReady(s);
        int firstPaid = 0, firstFailed = 0, secondPaid = 0, secondFailed = 0;
        Ads.TryShowRewardAd(() => firstPaid++, () => firstFailed++);
        // Half of the two-second countdown, so nothing may have been paid yet.
        s.Game.Host.Advance(1);
        Assert.Equal(0, firstPaid);
        WatchAndClose(s);
        Assert.Equal((1, 0), (firstPaid, firstFailed));

        // The rewarded advertisement is still reloading: this show cannot happen.
        Ads.TryShowRewardAd(() => secondPaid++, () => secondFailed++);
        s.Game.Host.Frames(3);
        // The second request fails at once through its own callback. The first pair keeps its
        // counts, so the callbacks of a finished request are not called again.
        Assert.Equal((1, 0, 0, 1), (firstPaid, firstFailed, secondPaid, secondFailed));
        Assert.Contains("onRewardedAdLoadFailure called because Reward Ad failed to show.", s.Warnings);
    }

    [Fact]
    public void Closing_a_rewarded_advertisement_early_forfeits_the_reward()
    {
        using var s = new ServiceGame(Quick);
        s.Game.ReachMenu();
        UntilReady(s);
        int paid = 0, failed = 0;
        Ads.TryShowRewardAd(() => paid++, () => failed++);
        s.Game.Host.RunUntil(() => s.Game.Find("AdOverlay").activeSelf);
        s.Game.Host.Frame();
        s.Game.Host.Click(s.In("AdOverlay", "CloseButton"));
        Assert.False(s.Game.Find("AdOverlay").activeSelf, string.Join("\n", s.Game.Host.Log.Lines.Select(l => l.Message)));
        // Runs well past the two-second countdown, to show that no late payment or failure follows
        // the early close.
        s.Game.Host.Advance(5);

        Assert.Equal((0, 0), (paid, failed));
        Assert.Null(Ads.onRewardedAdSuccess);
    }

    [Fact]
    public void Start_up_requests_made_while_the_service_starts_subscribe_once_so_a_close_counts_once()
    {
        // A response time of 3 seconds keeps the service starting while the first two requests
        // arrive. If each of them subscribed to its events, the single close below would be
        // counted more than once.
        using var s = new ServiceGame("""{ "ads": { "responseSeconds": 3, "countdownSeconds": 1 } }""");
        s.Game.ReachMenu();
        Ads.TryShowInterstitialAd();
        Ads.TryShowInterstitialAd();
        s.Game.Host.RunUntil(() => Service.IsLoaded(Ads.interstitialAdUnitId), 20);
        Ads.TryShowInterstitialAd();
        WatchAndClose(s);

        Assert.Equal(1, Service.initialiseCalls);
        Assert.Equal(1, Ads.interstitialAdsClosed);
        Assert.Equal(1, s.Count("Show Ad Reminder prompt"));
    }

    [Fact]
    public void While_the_service_is_down_requests_share_one_retry_a_second_and_a_rewarded_request_fails_after_five_seconds()
    {
        // The service stays down for the whole test, so the requests can only wait and retry.
        using var s = new ServiceGame("""{ "ads": { "initialisationFailures": -1, "responseSeconds": 0.1 } }""");
        s.Game.ReachMenu();
        int paid = 0, failed = 0;
        for (int i = 0; i < 5; i++) Ads.TryShowBannerAd();
        for (int i = 0; i < 3; i++) Ads.TryShowRewardAd(() => paid++, () => failed++);
        int before = Service.initialiseCalls;
        s.Game.Host.Advance(4.9);
        Assert.Equal(0, failed);
        s.Game.Host.Advance(5.1);

        // The three rewarded requests end in one failure call between them, not three. It came
        // after 4.9 seconds had passed, in line with a limit of five.
        Assert.Equal((0, 1), (paid, failed));
        // About one attempt a second over the ten seconds. Eight requests retrying separately
        // would make many times more; the range allows for where the ticks fall.
        Assert.InRange(Service.initialiseCalls - before, 8, 11);
        Ads.HideBannerAd();
        Assert.False(s.Game.Find("AdBanner").activeSelf);
    }

    [Fact]
    public void A_rewarded_request_waiting_for_the_service_is_dropped_when_its_scene_goes()
    {
        // Start-up fails twice and then succeeds, so the service becomes available only after the
        // round's scene has gone.
        using var s = new ServiceGame("""{ "ads": { "initialisationFailures": 2, "responseSeconds": 0.1, "countdownSeconds": 1 } }""");
        s.Game.StartRound();
        Assert.False(Service.IsInitialized);
        int paid = 0, failed = 0;
        Ads.TryShowRewardAd(() => paid++, () => failed++);
        s.Game.Board.ReturnToMainMenu();
        s.Game.ReachMenu();
        s.Game.Host.RunUntil(() => Service.IsInitialized);
        // Longer than the five seconds after which a waiting request would fail, so a request
        // still alive would have shown itself by now.
        s.Game.Host.Advance(6);

        Assert.Equal((0, 0), (paid, failed));
        Assert.Null(Service.showingUnit);
    }
}
