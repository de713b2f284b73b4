/*
 * Tests how in-app messages, the permission prompt and the review prompt reach the game through
 * the push manager. Triggers and tags set on the push service open messages; a pressed button
 * sends back an action id, which waits in a queue that the manager works off in later frames. The
 * tests therefore step frames between cause and effect, and wait for the service's worker thread
 * where a click passes through it.
 */
using Ravelin.Game.assists;
using Ravelin.Game.services;
using Ravelin.Tests.Game.meta;

namespace Ravelin.Tests.Game.services;

public class PushManagerTests
{
    private static PushManager Push => PushManager.instance!;

    /// <summary>
    /// The extra frames let start-up work finish, such as preparing the review ticket that one test
    /// expects to find. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static ServiceGame Menu(string? services = null, IReadOnlyDictionary<string, string>? data = null)
    {
        var s = new ServiceGame(services, data);
        s.Game.ReachMenu();
        s.Game.Host.Frames(3);
        return s;
    }

    [Fact]
    public void Two_actions_in_one_frame_are_handled_in_the_next_two_frames_in_order_and_a_failing_one_is_logged_and_dropped()
    {
        using ServiceGame s = Menu();
        int coins = CoinManager.instance!.GetCoins();
        Push.OnInAppMessageTriggeredAction("action_id_reward_20_coins");
        Push.OnInAppMessageTriggeredAction("action_id_reward_10_coins");
        Push.OnInAppMessageTriggeredAction("action_id_unknown");
        // One action is taken from the queue per frame: the first frame adds 20 coins, the second
        // adds 10, and the third meets the unknown id.
        s.Game.Host.Frame();
        Assert.Equal(coins + 20, CoinManager.instance.GetCoins());
        s.Game.Host.Frame();
        Assert.Equal(coins + 30, CoinManager.instance.GetCoins());
        s.Game.Host.Frame();
        Assert.Empty(Push.PendingActions());
        // The unknown action is announced like the other two before it fails, and it has left the
        // queue, so it cannot block later ones.
        Assert.Equal(3, s.Game.Host.Log.Lines.Count(l => l.Message.StartsWith("actionID Triggered: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_message_appears_for_its_trigger_and_its_button_runs_the_action_from_a_worker_thread()
    {
        using ServiceGame s = Menu();
        int coins = CoinManager.instance!.GetCoins();
        PushService.instance!.SetInAppTrigger("ad_reminder_prompt", "true");
        // The message opens within the trigger call itself; the frame after it draws the message,
        // so that its button can be clicked.
        Assert.True(s.Game.Find("InAppMessage").activeSelf);
        s.Game.Host.Frame();
        s.Game.Host.Click(s.In("InAppMessage", "InAppMessageButton (action_id_reward_10_coins)"));
        // The click is reported on a worker thread. This waits for the report to be delivered, and
        // the game then still needs frames to carry out the queued action.
        PushService.instance!.WaitForNotifications();
        s.Game.Host.RunUntil(() => CoinManager.instance.GetCoins() == coins + 10, 2);

        Assert.False(s.Game.Find("InAppMessage").activeSelf);
        Assert.Contains("\"ad_reminder_prompt\"", s.ReadData("push.json"));
    }

    [Fact]
    public void Messages_keep_to_their_limits_and_a_false_trigger_opens_none()
    {
        using ServiceGame s = Menu();
        PushService push = PushService.instance!;
        // The trigger alone is not enough: the same call opens the message further down, once the
        // tag for a completed round is set.
        push.SetInAppTrigger("on_menu_can_play_daily_challenge", "true");
        Assert.False(s.Game.Find("InAppMessage").activeSelf);
        push.SetTag("round_completed", 1);
        push.SetInAppTrigger("round_completion_trigger", "false");
        Assert.False(s.Game.Find("InAppMessage").activeSelf);
        push.SetInAppTrigger("on_menu_can_play_daily_challenge", "true");
        Assert.True(s.Game.Find("InAppMessage").activeSelf);
        s.Game.Host.Frame();
        s.Game.Host.Click(s.In("InAppMessage", "CloseButton"));
        push.SetInAppTrigger("on_menu_can_play_daily_challenge", "true");
        // The message has had its one showing, so the trigger no longer opens it although the tag
        // still holds.
        Assert.False(s.Game.Find("InAppMessage").activeSelf);
    }

    [Fact]
    public void The_daily_challenge_action_during_a_standard_round_loads_the_daily_challenge_and_does_nothing_during_one()
    {
        using var s = new ServiceGame();
        s.Game.StartRound();
        Push.OnInAppMessageTriggeredAction("action_id_daily_challenge");
        // Waits for the 16 tiles as well as the daily flag, so the board is fully dealt before it
        // is remembered.
        s.Game.Host.RunUntil(() => s.Game.Host.Runtime.FindObjectOfType<Ravelin.Game.board.RavelinGameplay>() is { isDailyChallenge: true, tiles.Count: 16 });
        var daily = s.Game.Board;
        Push.OnInAppMessageTriggeredAction("action_id_daily_challenge");
        s.Game.Host.Frames(10);
        // Ten frames would be time for a reload to begin; finding the same board object shows that
        // the second action left the round alone.
        Assert.Same(daily, s.Game.Board);
    }

    [Fact]
    public void Granted_permission_sends_its_time_as_a_whole_64_bit_number_and_hands_the_push_token_on_denied_sends_nothing()
    {
        // The braces end the first game before the second starts, since the managers are reached
        // through static instances.
        using (ServiceGame s = Menu())
        {
            AskForPermission(s);
            Assert.True(s.Game.Find("NotificationPermissionDialog").activeSelf);
            s.Game.Host.Frame();
            s.Game.Host.Click(s.In("NotificationPermissionDialog", "CloseButton"));
            s.Game.Host.Frames(5);
            Assert.DoesNotContain("push_notifications_authorized_time", s.ReadData("push.json"));
            Assert.Contains("Notification permission was denied.", s.Game.Host.Log.Lines.Select(l => l.Message));
        }
        using ServiceGame again = Menu();
        AskForPermission(again);
        again.Game.Host.Frame();
        again.Game.Host.Click(again.In("NotificationPermissionDialog", "InAppMessageButton (allow)"));
        PushService.instance!.WaitForNotifications();
        again.Game.Host.RunUntil(() => PushService.instance!.Tags.ContainsKey("push_notifications_authorized_time"), 2);
        // Parsing as a long rejects a fraction or an exponent, which a time passed through a
        // floating-point number could pick up.
        long seconds = long.Parse(PushService.instance!.Tags["push_notifications_authorized_time"]);
        // The time must be in seconds and recent: up to a minute old, with one second of leeway
        // ahead.
        Assert.InRange(seconds, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
        again.Game.Host.RunUntil(() => again.Game.Host.Log.Lines.Any(l => l.Message.Contains("push_token")), 2);
    }

    /// <summary>The soft prompt's message, and its button that asks for notifications.</summary>
    private static void AskForPermission(ServiceGame s)
    {
        PushService.instance!.SetInAppTrigger("soft_prompt_push_notification", "true");
        s.Game.Host.Frame();
        s.Game.Host.Click(s.In("InAppMessage", "AllowNotificationsButton"));
        s.Game.Host.Frame();
    }

    [Fact]
    public void A_rate_action_prepares_a_ticket_when_none_is_held_and_launches_the_rating_dialog()
    {
        using ServiceGame s = Menu();
        // A ticket was already prepared at start-up, so the first rating can launch with it.
        Assert.NotNull(Push.playReviewInfo);
        Push.OnInAppMessageTriggeredAction("action_id_rate_us");
        s.Game.Host.Frames(3);
        Assert.True(s.Game.Find("ReviewDialog").activeSelf);
        s.Game.Host.Click(s.In("ReviewDialog", "InAppMessageButton (rate)"));
        s.Game.Host.Frames(2);
        // A ticket serves for one launch only and is cleared after it.
        Assert.Null(Push.playReviewInfo);

        Push.OnInAppMessageTriggeredAction("action_id_rate_us");
        // With no ticket held, the second action has to request one before launching, which is why
        // it gets a frame more than the first.
        s.Game.Host.Frames(4);
        Assert.Contains("LaunchReview: playReviewInfo == null", s.Game.Host.Log.Lines.Select(l => l.Message));
        Assert.True(s.Game.Find("ReviewDialog").activeSelf);
    }

    [Fact]
    public void A_failed_review_request_raises_the_rating_message_and_skips_the_launch()
    {
        using ServiceGame s = Menu("""{ "review": { "requestError": "NetworkError" } }""");
        Push.OnInAppMessageTriggeredAction("action_id_rate_us");
        s.Game.Host.Frames(4);

        // When the store's review flow cannot be had, the manager falls back to a trigger for a
        // rating message of its own.
        Assert.Equal("true", PushService.instance!.Triggers["rate_us_prompt_android"]);
        Assert.DoesNotContain("LaunchReview: LaunchReviewFlow", s.Game.Host.Log.Lines.Select(l => l.Message));
        Assert.False(s.Game.Find("ReviewDialog").activeSelf);
    }

    [Fact]
    public void On_ios_the_rate_action_is_consumed_without_effect()
    {
        using ServiceGame s = Menu();
        // Changed only after the menu is up, so start-up runs as on the default platform and just
        // the action meets iOS.
        s.Game.Host.Platform.PlatformName = "iOS";
        Push.OnInAppMessageTriggeredAction("action_id_rate_us");
        s.Game.Host.Frames(3);
        // The empty queue shows that the action was taken and dropped, not left waiting.
        Assert.Empty(Push.PendingActions());
        Assert.False(s.Game.Find("ReviewDialog").activeSelf);
    }
}
