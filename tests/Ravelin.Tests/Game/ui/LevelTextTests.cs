/*
 * Checks the pulse timing of the round's title by stepping the clock, and that the level-complete
 * title works without a second pulse or hard label.
 */
using Ravelin.Engine.Platform;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.ui;

/// <summary>The two titles the game builds: the round's, with a double pulse and a hard label, and the level-complete screen's, with neither.</summary>
public class LevelTextTests
{
    [Fact]
    public void The_round_title_plays_its_second_pulse_when_the_first_ends()
    {
        using var f = GameFixture.InRound();
        LevelText title = f.Board.currentLevelText;
        title.Pulse();
        f.Host.Advance(0.2);
        Assert.True(title.tweenPulse!.IsPlaying());
        Assert.False(title.tweenPulse2!.IsPlaying());
        // Now 0.35 seconds after the pulse began: the first has ended and the second has taken
        // over. At 0.75 seconds both are over.
        f.Host.Advance(0.15);
        Assert.False(title.tweenPulse.IsPlaying());
        Assert.True(title.tweenPulse2.IsPlaying());
        f.Host.Advance(0.4);
        Assert.False(title.tweenPulse2.IsPlaying());
    }

    [Fact]
    public void A_single_pulse_and_a_missing_hard_label_need_nothing_else()
    {
        using var f = GameFixture.InRound();
        LevelText screenTitle = f.Board.levelCompleteScreen.levelText!;
        Assert.Null(screenTitle.tweenPulse2);
        Assert.Null(screenTitle.hardLabel);
        // Marks the end of the log, so that only lines written by the calls below are examined.
        int logged = f.Host.Log.Lines.Count;
        screenTitle.SetText("ROUND 8");
        screenTitle.Pulse();
        f.Host.Advance(0.5);
        screenTitle.ShowHardLabel();
        Assert.Equal("ROUND 8", screenTitle.currentLevelText!.text);
        Assert.DoesNotContain(f.Host.Log.Lines.Skip(logged), l => l.Level != LogLevel.Information);

        // The call on the screen's title must not reach the round's label, which appears only when
        // its own title asks.
        Assert.False(f.Find("HardLabel").activeSelf);
        f.Board.currentLevelText.ShowHardLabel();
        Assert.True(f.Find("HardLabel").activeSelf);
    }
}
