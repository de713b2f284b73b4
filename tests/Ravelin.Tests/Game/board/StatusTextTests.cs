/*
 * Checks the status line: its prompt, the holder shown for its state, and the pulse that an idle
 * player sees. The fixture builds the line with settable idle and pulse times, and PulseStarts
 * runs frames while pressing or releasing the input and noting when a pulse begins. Those times
 * are game time, so the time scale changes how many frames a wait takes but not the values
 * expected.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.board;

public class StatusTextTests
{
    private static readonly Colour Normal = Colour.Hex("#F5F0E6"), Hint = Colour.Hex("#FFC94D");

    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public StatusText Status = null!;
        public GameObject Idle = null!, Incorrect = null!;

        public Fixture(float timeToIdle = 10, float pulseDuration = 0.5f)
        {
            Host.LoadScene("board", scene =>
            {
                var o = new GameObject("StatusText", scene);
                var panel = new GameObject("panel", o);
                Idle = new GameObject("idle", panel);
                Incorrect = new GameObject("incorrect", panel);
                Status = o.AddComponent<StatusText>();
                Status.graphicsHolder = panel.transform;
                Status.statusText = new GameObject("label", panel).AddComponent<TextLabel>();
                Status.idleHolder = Idle;
                Status.incorrectHolder = Incorrect;
                Status.normalColour = Normal;
                Status.hintColour = Hint;
                Status.timeToIdle = timeToIdle;
                Status.tweenPulse = new TweenPulse(panel.transform, 1.1f, Ease.easeOutCubic, pulseDuration, 0);
            });
        }

        /// <summary>Game times at which an idle pulse began, up to <paramref name="until"/> seconds of game time.</summary>
        public List<double> PulseStarts(double until, Func<double, bool>? held = null)
        {
            var starts = new List<double>();
            bool was = false;
            // Runs on game time: at a time scale of 0.5 the same stretch takes twice as many
            // frames.
            while (Host.Runtime.Time.time < until)
            {
                bool hold = held?.Invoke(Host.Runtime.Time.time) ?? false;
                // Press and release happen only on a change, so a long hold stays one press.
                if (hold && !Host.Input.Held) Host.Input.Press(new Vector2(5, 5));
                if (!hold && Host.Input.Held) Host.Input.Release();
                Host.Frame();
                bool playing = Status.tweenPulse.IsPlaying();
                // Only the step from not playing to playing counts, so a pulse lasting many frames
                // is noted once, with the time just after the frame that began it.
                if (playing && !was) starts.Add(Host.Runtime.Time.time);
                was = playing;
            }
            return starts;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Four has its own wording; below four the text names the count, and 1 takes the singular.
    /// </summary>
    [Theory]
    [InlineData(4, "Select 4 tiles that are linked", false)]
    [InlineData(3, "Select 3 more tiles", true)]
    [InlineData(2, "Select 2 more tiles", true)]
    [InlineData(1, "Select 1 more tile", true)]
    public void The_prompt_names_the_count_in_the_normal_colour_only_for_four(int n, string text, bool isHintColour)
    {
        using var f = new Fixture();
        f.Status.SetMaxTilesToSelect(n);
        Assert.Equal(text, f.Status.statusText!.text);
        Assert.Equal(isHintColour ? Hint : Normal, f.Status.statusText.colour);
    }

    [Fact]
    public void It_starts_idle_and_shows_exactly_the_holder_of_its_state()
    {
        using var f = new Fixture();
        f.Host.Frame();
        Assert.True(f.Idle.activeSelf);
        Assert.False(f.Incorrect.activeSelf);
        f.Status.SetStatusState(StatusState.Incorrect);
        Assert.False(f.Idle.activeSelf);
        Assert.True(f.Incorrect.activeSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void An_idle_player_sees_a_pulse_every_time_to_idle_plus_one_pulse_of_game_time(float timeScale)
    {
        using var f = new Fixture(timeToIdle: 2, pulseDuration: 0.5f);
        f.Host.Runtime.Time.timeScale = timeScale;
        List<double> starts = f.PulseStarts(until: 7.6);
        // One frame's worth of game time, the grain to which a start can be measured.
        double frame = TestHost.FrameSeconds * timeScale;
        // With 2 s idle and a 0.5 s pulse the starts fall near 2.0, 4.5 and 7.0; the next, near
        // 9.5, lies beyond 7.6. The lower bounds on the gaps give 1e-6 for rounding, the upper
        // ones two frames.
        Assert.Equal(3, starts.Count);
        Assert.InRange(starts[0], 2.0, 2.0 + 2 * frame);
        Assert.InRange(starts[1] - starts[0], 2.5 - 1e-6, 2.5 + 2 * frame);
        Assert.InRange(starts[2] - starts[1], 2.5 - 1e-6, 2.5 + 2 * frame);
    }

    [Fact]
    public void Holding_any_input_keeps_the_line_from_pulsing()
    {
        using var f = new Fixture(timeToIdle: 2);
        List<double> starts = f.PulseStarts(until: 6, held: t => t < 3);
        Assert.Single(starts);
        // Idle time counts from the release at 3 s, so the pulse comes at 5; the next, near 7.5,
        // is past the end.
        Assert.InRange(starts[0], 5.0, 5.0 + 2 * TestHost.FrameSeconds);
    }
}
