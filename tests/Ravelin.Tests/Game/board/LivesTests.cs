/*
 * Checks the lives panel inside a running round: its count, its hearts, its text and its pulse.
 * Fixture starts the round and turns short scripts such as "R2 A1" into calls on the panel, so
 * each case of a theory is one line of steps with the state expected after the last one. The facts
 * drive the panel directly where timing or enabling matters.
 */
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;

namespace Ravelin.Tests.Game.board;

public class LivesTests
{
    /// <summary>The lives panel of a real round, with a script runner and its hearts read out.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameFixture Game = GameFixture.InRound();

        public Lives Lives => Game.Board.lives;

        /// <summary>Runs space-separated steps: R (remove), A (add) or S (set) followed by a count.</summary>
        public void Run(string script)
        {
            foreach (string step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Everything after the letter is the count, sign included, so "R-1" calls
                // RemoveLives(-1).
                int n = int.Parse(step[1..]);
                switch (step[0])
                {
                    case 'R': Lives.RemoveLives(n); break;
                    case 'A': Lives.AddLives(n); break;
                    case 'S': Lives.SetRemainingLives(n); break;
                    default: throw new ArgumentException(step);
                }
            }
        }

        /// <summary>Full (1) or empty (0), left to right as the player sees them.</summary>
        public string HeartsShown => string.Concat(Lives.lives.OrderBy(h => h.transform.WorldRect.Centre.X).Select(h => h.fullHeart!.activeSelf ? '1' : '0'));

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The count is clamped at each step, not at the end: "R3 A5" goes 3, 0, 3, and "R1 R5" goes 3,
    /// 2, 0. A negative removal leaves it at 3.
    /// </summary>
    [Theory]
    [InlineData("R1", 2, "110")]
    [InlineData("R1 R5", 0, "000")]
    [InlineData("R-1", 3, "111")]
    [InlineData("A1", 3, "111")]
    [InlineData("R2 A1", 2, "110")]
    [InlineData("R3 A5", 3, "111")]
    [InlineData("R1 S1", 1, "100")]
    [InlineData("R3 A1 S1", 1, "100")]
    [InlineData("S0", 0, "000")]
    [InlineData("S-4", 0, "000")]
    [InlineData("R2 S7", 3, "111")]
    public void Lives_stay_within_zero_to_three_and_the_hearts_and_text_follow(string script, int remaining, string hearts)
    {
        using var f = new Fixture();
        f.Run(script);
        Assert.Equal(remaining, f.Lives.GetRemainingLives());
        Assert.Equal(hearts, f.HeartsShown);
        Assert.Equal(remaining + " Lives Remaining", f.Lives.livesRemainingText!.text);
    }

    /// <summary>
    /// In "R1 A1" the pulse comes from the removal; adding a life neither starts one nor stops the
    /// one playing.
    /// </summary>
    [Theory]
    [InlineData("R-1", true)]
    [InlineData("R1", true)]
    [InlineData("R1 A1", true)]
    [InlineData("A1", false)]
    public void Removing_pulses_the_panel_even_when_nothing_is_removed_and_adding_does_not(string script, bool pulsed)
    {
        using var f = new Fixture();
        f.Run(script);
        Assert.Equal(pulsed, f.Lives.pulse.IsPlaying());
    }

    [Fact]
    public void A_pulse_under_way_is_not_restarted()
    {
        using var f = new Fixture();
        f.Lives.RemoveLives(1);
        int first = f.Lives.pulse.TweenId;
        // A tenth of a second leaves the pulse still playing. The tween id must then survive both
        // another removal and a direct Pulse call.
        f.Game.Host.Advance(0.1);
        f.Lives.RemoveLives(1);
        f.Lives.Pulse();
        Assert.Equal(first, f.Lives.pulse.TweenId);
    }

    [Fact]
    public void The_text_is_written_when_the_panel_is_enabled_and_can_be_hidden()
    {
        using var f = new Fixture();
        TextLabel label = f.Lives.livesRemainingText!;
        Assert.Equal("3 Lives Remaining", label.text);
        f.Lives.RemoveLives(2);
        // Blanks the label so that the text found after re-enabling can only have been written by
        // the enabling. The count of 1 survives it.
        label.text = "";
        f.Lives.gameObject.SetActive(false);
        f.Lives.gameObject.SetActive(true);
        // The wording has no singular form.
        Assert.Equal("1 Lives Remaining", label.text);
        f.Lives.HideText();
        Assert.False(label.gameObject.activeSelf);
        f.Lives.ShowText();
        Assert.True(label.gameObject.activeSelf);
    }
}
