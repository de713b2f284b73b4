/*
 * Plays a round to its end in a full game, presses the share buttons of the level-complete screen
 * and checks three results: the coins paid, the analytics event logged, and the text or address
 * given to the platform. Finished builds the run and leaves it on that screen; Press then works
 * one button at a time. The tests read the coins only after Finished, so the round's own effect on
 * the balance stays out of the comparison. Failures are brought about through the local services'
 * settings file, a direct call with a chosen result, or a blanked base address.
 */
using Ravelin.Game.assists;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;

namespace Ravelin.Tests.Game.services;

public class ShareTests
{
    /// <summary>
    /// Six puzzles, D0 to D5, so the fixed dates below, which fall on day 4 counted from zero, land
    /// inside the table with one entry to spare.
    /// </summary>
    private static readonly string[][][] Dailies = [.. Enumerable.Range(0, 6).Select(i => GameFixture.Puzzle("D" + i))];

    /// <summary>
    /// The clock, region, settings and table go in through the constructor because it starts the
    /// game at once. The caller owns the returned run and must dispose it, which also deletes its
    /// data directory.
    /// </summary>
    private static ServiceGame Finished(bool daily = false, string? services = null, string region = "GBR")
    {
        // Day 4 of the plain set's schedule (from 2022-09-06), or day 4 of the US one (from 2023-05-18).
        DateTime now = region == "USA" ? new DateTime(2023, 5, 22, 12, 0, 0) : new DateTime(2022, 9, 10, 12, 0, 0);
        var s = new ServiceGame(services, region: region, now: now, dailies: Dailies);
        s.Game.StartRound(daily);
        // Waits until the share button has grown to full size and answers an in-app message if one
        // is up, so the next press is not covered.
        s.FinishRound();
        return s;
    }

    /// <summary>
    /// Active insists on exactly one active object of the name, so a press throws when the button
    /// is hidden or shown twice. The frame afterwards lets the click's effects run before the test
    /// looks.
    /// </summary>
    private static void Press(ServiceGame s, string button)
    {
        s.Game.Host.Click(s.Active(button));
        s.Game.Host.Frame();
    }

    private static int Coins => CoinManager.instance!.GetCoins();

    [Fact]
    public void A_copied_share_of_a_round_pays_fifteen_coins_every_time_with_its_event()
    {
        using ServiceGame s = Finished();
        int before = Coins;
        // The second pass shows that the reward is not given once only: the balance is 15 above
        // the start after the first copy and 30 above after the second.
        for (int n = 1; n <= 2; n++)
        {
            Press(s, "GenericShareButton");
            Assert.True(s.Game.Find("ShareDialog").activeSelf);
            Press(s, "ShareCopyButton");
            Assert.Equal(before + 15 * n, Coins);
        }

        Assert.Equal("Can you crack the Ravelin Grid?\nhttps://grids.ravelin.example/Screenshots/Rounds/Round_1.html", s.Game.Host.Platform.GetClipboard());
        // Two shares were logged by now; the last one is checked.
        Dictionary<string, string> shared = s.Events(Ravelin.Game.services.AnalyticsService.EVENT_SHARE)[^1];
        Assert.Equal(new Dictionary<string, string> { ["content_type"] = "Generic Unknown", ["item_id"] = "Standard", ["place_used"] = "Round 1" }, shared);
        Assert.Equal("+15", s.Active("GenericShareButton").Find("Reward")!.GetComponentInChildren<Ravelin.Engine.Widgets.TextLabel>()!.text);
    }

    [Fact]
    public void A_daily_challenge_link_shared_through_the_social_service_pays_twenty_five_and_opens_its_page()
    {
        using ServiceGame s = Finished(daily: true, region: "USA");
        int before = Coins;
        Press(s, "SocialShareButton");
        Press(s, "ShareOpenButton");

        Assert.Equal(before + 25, Coins);
        // Noon on 22 May is four days after the US schedule's start on 18 May, and the page and
        // the event both count from one, hence 5. The region also selects the US_ folder.
        Assert.Equal(["https://grids.ravelin.example/US_Screenshots/DailyChallenges/DailyChallenge_5.html"], s.Game.Host.Platform.OpenedUrls);
        Assert.Equal(new Dictionary<string, string> { ["content_type"] = "Facebook", ["item_id"] = "Daily Challenge", ["place_used"] = "Daily Challenge Day 5" },
            s.Events(Ravelin.Game.services.AnalyticsService.EVENT_SHARE).Single());
    }

    /// <summary>
    /// The rows fail at different points: the dialog is closed by hand, the copy meets the
    /// configured error, or the service never initialises. The last row names no button because no
    /// dialog is expected to open.
    /// </summary>
    [Theory]
    [InlineData("CloseButton", "", "share_cancelled")]
    [InlineData("ShareCopyButton", """{ "social": { "shareError": "The network is down" } }""", "share_failed")]
    [InlineData("", """{ "social": { "initialisationFailures": -1 } }""", "share_failed")]
    public void A_cancelled_or_failed_link_share_is_reported_and_pays_nothing(string button, string services, string reported)
    {
        using ServiceGame s = Finished(services: services.Length > 0 ? services : null);
        int before = Coins;
        Press(s, "SocialShareButton");
        if (s.Game.Find("ShareDialog").activeSelf) s.Game.Host.Click(s.Game.Find("ShareDialog").Find(button)!);

        Assert.Equal(before, Coins);
        Assert.Single(s.Events(reported));
        Assert.Empty(s.Events(Ravelin.Game.services.AnalyticsService.EVENT_SHARE));
    }

    [Theory]
    [InlineData(ShareSheetResult.Undetermined, "share_failed", 0)]
    [InlineData(ShareSheetResult.NotShared, "share_cancelled", 0)]
    [InlineData(ShareSheetResult.Shared, "share", 15)]
    public void The_share_sheet_result_decides_the_event_and_the_reward(ShareSheetResult result, string reported, int coins)
    {
        using ServiceGame s = Finished();
        int before = Coins;
        // Calls the handler directly with each result, without going through the dialog. The
        // target's name contains Twitter, so the content type is the same for the three outcomes
        // and only the event and the coins differ.
        s.Active("GenericShareButton").GetComponent<GenericShareButton>()!.OnMessageShared(result, "Twitter for Desktop");

        Assert.Equal(before + coins, Coins);
        Assert.Equal(Sharing.CONTENT_TYPE_GENERIC_TWITTER, s.Events(reported).Single()["content_type"]);
    }

    /// <summary>
    /// Matching ignores case, and Twitter wins when both names occur. An empty or unrecognised
    /// target falls back to the unknown type.
    /// </summary>
    [Theory]
    [InlineData("TWITTER", Sharing.CONTENT_TYPE_GENERIC_TWITTER)]
    [InlineData("Facebook and Twitter", Sharing.CONTENT_TYPE_GENERIC_TWITTER)]
    [InlineData("Meta Messenger", Sharing.CONTENT_TYPE_GENERIC_FACEBOOK)]
    [InlineData("facebook", Sharing.CONTENT_TYPE_GENERIC_FACEBOOK)]
    [InlineData("Clipboard", Sharing.CONTENT_TYPE_GENERIC_UNKNOWN)]
    [InlineData("", Sharing.CONTENT_TYPE_GENERIC_UNKNOWN)]
    public void The_share_target_names_the_content_type(string target, string contentType) =>
        Assert.Equal(contentType, GenericShareButton.GetContentType(target));

    [Fact]
    public void A_missing_share_link_reports_a_failed_share_without_opening_anything_or_paying()
    {
        using ServiceGame s = Finished();
        // Blanked only after the round is over, which works because the link is put together when
        // a button is pressed.
        BuildSettings.current.screenshotBaseMain = "";
        int before = Coins;
        Press(s, "SocialShareButton");
        Press(s, "GenericShareButton");

        Assert.False(s.Game.Find("ShareDialog").activeSelf);
        Assert.Equal(before, Coins);
        // One failure event for each of the two buttons.
        Assert.Equal(2, s.Events(Sharing.ID_SHARE_FAILED).Count);
        Assert.Contains(s.Warnings, w => w.Contains("is not a secure web address"));
    }
}
