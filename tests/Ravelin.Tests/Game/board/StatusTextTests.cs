/*
 * Drives the status line of a real round through the test host and checks its prompt, its holders
 * and its idle pulse. The pulse tests share PulseStarts, which steps the host frame by frame and
 * notes each moment the pulse tween starts playing. Times are read from the runtime's game clock,
 * so a changed time scale stretches the run in frames but not in measured seconds.
 */
using System.Numerics;
using Ravelin.Engine.Testing;
using Ravelin.Game.board;
using Ravelin.Game.scenes;

namespace Ravelin.Tests.Game.board;

/// <summary>The status line of a real round: ten seconds to idle, a half-second pulse.</summary>
public class StatusTextTests
{
    /// <summary>
    /// Game times, counted from a one-frame press that restarts the idle clock, at which an idle pulse
    /// began, up to <paramref name="seconds"/>; <paramref name="held"/> says when the pointer is down.
    /// </summary>
    private static List<double> PulseStarts(GameFixture f, double seconds, Func<double, bool>? held = null)
    {
        TestHost host = f.Host;
        StatusText status = f.Board.statusText;
        // A corner of the screen where nothing takes the press.
        var corner = new Vector2(5, 5);
        host.Input.Press(corner);
        host.Frame();
        double start = host.Runtime.Time.time;
        var starts = new List<double>();
        bool was = false;
        while (host.Runtime.Time.time - start < seconds)
        {
            // With no held function the answer is false, so the opening press is released on the
            // first pass. A function that is true from time zero keeps that press down without a
            // second one.
            bool hold = held?.Invoke(host.Runtime.Time.time - start) ?? false;
            if (hold && !host.Input.Held) host.Input.Press(corner);
            if (!hold && host.Input.Held) host.Input.Release();
            host.Frame();
            bool playing = status.tweenPulse.IsPlaying();
            // Only the change from not playing to playing counts, so a pulse lasting many frames
            // is recorded once.
            if (playing && !was) starts.Add(host.Runtime.Time.time - start);
            was = playing;
        }
        return starts;
    }

    [Theory]
    [InlineData(4, "Select 4 tiles that are linked", false)]
    [InlineData(3, "Select 3 more tiles", true)]
    [InlineData(2, "Select 2 more tiles", true)]
    [InlineData(1, "Select 1 more tile", true)]
    public void The_prompt_names_the_count_in_the_normal_colour_only_for_four(int n, string text, bool isHintColour)
    {
        using var f = GameFixture.InRound();
        StatusText status = f.Board.statusText;
        // Four gives the opening sentence in Palette.Text; smaller counts give "more" in
        // Palette.Accent, and one drops the plural.
        status.SetMaxTilesToSelect(n);
        Assert.Equal(text, status.statusText!.text);
        Assert.Equal(isHintColour ? Palette.Accent : Palette.Text, status.statusText.colour);
    }

    [Fact]
    public void It_starts_idle_and_shows_exactly_the_holder_of_its_state()
    {
        using var f = GameFixture.InRound();
        StatusText status = f.Board.statusText;
        Assert.True(status.idleHolder!.activeSelf);
        Assert.False(status.incorrectHolder!.activeSelf);
        status.SetStatusState(StatusState.Incorrect);
        Assert.False(status.idleHolder.activeSelf);
        Assert.True(status.incorrectHolder.activeSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void An_idle_player_sees_a_pulse_every_time_to_idle_plus_one_pulse_of_game_time(float timeScale)
    {
        using var f = GameFixture.InRound();
        Assert.Equal((10f, 0.5f), (f.Board.statusText.timeToIdle, f.Board.statusText.tweenPulse.GetDuration()));
        f.Host.Runtime.Time.timeScale = timeScale;
        // Pulses are due near 10, 20.5 and 31 seconds, so 31.6 leaves room for the third, while a
        // fourth would come near 41.5.
        List<double> starts = PulseStarts(f, 31.6);
        // One frame covers less game time when time is slowed, so the tolerance shrinks with the
        // scale.
        double frame = TestHost.FrameSeconds * timeScale;
        Assert.Equal(3, starts.Count);
        Assert.InRange(starts[0], 10.0, 10.0 + 2 * frame);
        Assert.InRange(starts[1] - starts[0], 10.5 - 1e-6, 10.5 + 2 * frame);
        Assert.InRange(starts[2] - starts[1], 10.5 - 1e-6, 10.5 + 2 * frame);
    }

    [Fact]
    public void Holding_any_input_keeps_the_line_from_pulsing()
    {
        using var f = GameFixture.InRound();
        // Release comes at 15 seconds and the full ten idle seconds follow, so the pulse is due at
        // 25. The next would be near 35.5, after the run ends.
        List<double> starts = PulseStarts(f, 30, held: t => t < 15);
        Assert.Single(starts);
        Assert.InRange(starts[0], 25.0, 25.0 + 2 * TestHost.FrameSeconds);
    }
}
