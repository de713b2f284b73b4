/*
 * Covers the ordinal text of positions, and the leaderboard page from sign-in to score, played
 * through the menu. The sign-in test reads both the page's row and the local games service's file,
 * so what is shown and what is stored are checked together.
 */
using Ravelin.Game.progression;
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.services;

public class LeaderboardTests
{
    /// <summary>
    /// The last two digits go before the last one: 11, 12, 13, 111 and 112 take "th", while 21, 101
    /// and 122 follow their final digit. Zero and negative numbers get no ending.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(122, "122nd")]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    public void Positions_read_as_ordinals(int position, string text) => Assert.Equal(text, LeaderboardManager.GetOrdinal(position));

    [Fact]
    public void Signing_in_from_the_menu_posts_the_points_and_lists_them_and_a_cancelled_sign_in_does_nothing_else()
    {
        using var s = new ServiceGame();
        s.Game.ReachMenu();
        // Earned before signing in, so these points cannot be reported yet; they must turn up in
        // the list once the player has signed in.
        PointsManager.instance!.AddPoints(12);
        Assert.Contains("ReportLatestScore cancelled as not authenticated.", s.Game.Host.Log.Lines.Select(l => l.Message));

        s.Game.Host.Click(s.Game.Find("LeaderboardButton"));
        s.Game.Host.Frame();
        s.Game.Host.Click(s.In("SignInDialog", "CloseButton"));
        Assert.False(s.Game.Find("LeaderboardPage").activeSelf);
        // A cancelled sign-in must leave no trace, neither an open page nor a saved account.
        Assert.False(File.Exists(Path.Combine(s.DataDirectory, LocalGamesService.FILE_NAME)));

        s.Game.Host.Click(s.Game.Find("LeaderboardButton"));
        s.Game.Host.Frame();
        s.Game.Host.Click(s.In("SignInDialog", "InAppMessageButton (sign_in)"));
        s.Game.Host.RunUntil(() => s.Game.Find("LeaderboardPage").activeSelf, 2);
        // Single also checks that the list holds this one player and nobody else.
        LeaderboardEntry row = s.Game.Find("LeaderboardPage").GetComponent<LeaderboardManager>()!.entries.Single();
        Assert.Equal(("1st", "12"), (row.positionText!.text, row.scoreText!.text));
        Assert.NotNull(row.avatarImage!.picture);
        Assert.Contains("\"signedIn\": true", s.ReadData(LocalGamesService.FILE_NAME));

        PointsManager.instance.AddPoints(4);
        // Once signed in, new points are posted without another visit to the page, and as a total:
        // 12 and 4 make 16.
        Assert.Contains(": 16", s.ReadData(LocalGamesService.FILE_NAME));
        Assert.Contains("Report Score (16) success: True", s.Game.Host.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void The_default_avatar_id_shows_the_default_picture()
    {
        using var s = new ServiceGame();
        s.Game.ReachMenu();
        LeaderboardManager list = s.Game.Find("LeaderboardPage").GetComponent<LeaderboardManager>()!;
        // An id below the range and one beyond it both fall back to the default picture instead of
        // failing.
        Assert.Same(list.defaultAvatar, list.GetAvatar(-1));
        Assert.Same(list.defaultAvatar, list.GetAvatar(99));
    }
}
