/*
 * Checks the Roman numerals of RankDisplay, then plays one real round to see that the menu's rank,
 * bar and points follow it. AssertMenu compares the whole menu once before the round and once
 * after the return.
 */
using Ravelin.Game.progression;

namespace Ravelin.Tests.Game.progression;

public class RankDisplayTests
{
    /// <summary>
    /// 1994 splits into M, CM, XC and IV. From 4000 on the number is shown in plain digits, and
    /// zero or less gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(40, "XL")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "4000")]
    [InlineData(12251, "12251")]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    public void Levels_are_shown_in_roman_numerals_below_4000(int number, string roman) =>
        Assert.Equal(roman, RankDisplay.ToRomanNumeral(number));

    [Fact]
    public void The_menu_shows_the_rank_the_bar_and_the_points_and_catches_up_after_a_round()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        AssertMenu(f, "Owl I", "0 / 8 \nRounds", 0, "0");

        f.StartRound();
        // Three correct groups of four words are enough to bring up the level-complete screen.
        foreach (int g in new[] { 0, 1, 2 }) f.Guess(Enumerable.Range(0, 4).Select(w => $"A{g}W{w}").ToArray());
        f.Host.RunUntil(() => f.Find("LevelCompleteScreen").Find("Panel")!.activeSelf, 20);
        f.FinishLevelComplete();
        f.Host.Click(f.Find("LevelCompleteHomeButton"));
        f.ReachMenu();
        // One round fills an eighth of the bar, 0.125, and has earned 4 points; rank and level
        // stay the same.
        AssertMenu(f, "Owl I", "1 / 8 \nRounds", 0.125f, "4");
    }

    /// <summary>
    /// The rank picture and the badges are fixed to the first rank and level, so this helper only
    /// suits counts below 8 rounds.
    /// </summary>
    private static void AssertMenu(GameFixture f, string rank, string rounds, float fill, string points)
    {
        RankDisplay display = f.Find("RankDisplay").GetComponent<RankDisplay>()!;
        Assert.Equal(rank, display.levelRankText!.text);
        // The comparison by reference below would also accept two nulls, so a missing picture has
        // to be caught here.
        Assert.NotNull(display.rankImage!.picture);
        Assert.Same(RankManager.instance!.GetRankSprite(0), display.rankImage.picture);
        ProgressBar bar = display.progressBar!;
        Assert.Same(display, bar.rankDisplay);
        Assert.Equal(rounds, bar.rankProgress!.text);
        Assert.Equal(fill, bar.barImage!.fillAmount);
        Assert.Equal(("Lvl 1", "Lvl 2"), (bar.currentLevel!.levelLabel!.text, bar.nextLevel!.levelLabel!.text));
        Assert.Equal(points, f.Find("PointsDisplay").GetComponent<PointsDisplay>()!.pointsText!.text);
        Assert.All(new[] { display.levelRankText, bar.rankProgress }, label => Assert.True(label.Fits));
    }
}
