/*
 * Runs sequences on a test host and checks that hurrying one collapses its waits along with the
 * child and tween it starts. Setup builds a host with one Runner and a sound service that only
 * records names. Each test starts sequences on that Runner, moves the host's clock, then reads the
 * log, the tweened value and the recorded sounds.
 */
using System.Collections;
using Ravelin.Engine.Audio;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Tweening;

namespace Ravelin.Tests.Engine;

/// <summary>A hurried sequence runs to its end at once, with what it starts, silently; everything else keeps its pace.</summary>
public class SequenceHurryTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Log = new();
        public float value;

        /// <summary>Eight seconds of waits, a child sequence, a tween with a callback and a sound on the way.</summary>
        public IEnumerator Show()
        {
            // Left alone, this logs "begin" at 0 s and starts the sound, child and tween at 3 s.
            // The tween is done at 5 s, the child logs at 7 s and "end" comes at 8 s.
            Log.Add("begin");
            yield return new WaitForSeconds(3f);
            Sounds?.PlaySound("ding");
            // The child is started, not yielded on, so it runs beside this sequence and a hurry
            // has to reach it separately.
            StartSequence(Child());
            Runtime.Tweens.Start(gameObject, TweenTrack.Float(() => value, v => value = v, 10f), 2f).SetOnComplete(() => Log.Add("tween done"));
            yield return new WaitForSeconds(5f);
            Log.Add("end");
        }

        private IEnumerator Child()
        {
            yield return new WaitForSeconds(4f);
            Log.Add("child");
        }

        public IEnumerator Other()
        {
            yield return new WaitForSeconds(1f);
            Log.Add("other");
        }

        public IEnumerator Endless()
        {
            while (true) yield return new WaitForSeconds(1f);
        }
    }

    private sealed class Sounds : ISoundEffects
    {
        public readonly List<string> Played = new();

        public void PlaySound(string soundName) => Played.Add(soundName);

        public void PlaySoundAfterDelay(string soundName, float delay) => Played.Add(soundName);
    }

    private static (TestHost Host, Runner Runner, Sounds Sounds) Setup()
    {
        var host = new TestHost();
        // Assigned inside the scene callback, so it is read only after the scene has loaded.
        Runner? r = null;
        host.LoadScene("s", scene => r = new GameObject("runner", scene).AddComponent<Runner>());
        var sounds = new Sounds();
        host.Runtime.Registry.Add<ISoundEffects>(sounds);
        host.Frame();
        return (host, r!, sounds);
    }

    [Fact]
    public void Untouched_the_waits_stand()
    {
        var (host, r, sounds) = Setup();
        using var _ = host;
        r.StartSequence(r.Show());
        // 7.9 s falls after the child's entry at 7 s but before "end" at 8 s; the further 0.2 s
        // crosses it.
        host.Advance(7.9);
        Assert.Equal(["begin", "tween done", "child"], r.Log);
        host.Advance(0.2);
        Assert.Equal("end", r.Log[^1]);
        Assert.Equal(["ding"], sounds.Played);
    }

    /// <summary>
    /// At 0.5 s the hurry lands in the first wait, before the child and tween exist; at 3.5 s both
    /// are already running.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(3.5)]
    public void Hurried_it_and_what_it_started_end_within_two_frames_silently_and_others_keep_their_pace(double after)
    {
        var (host, r, sounds) = Setup();
        using var _ = host;
        SequenceHandle show = r.StartSequence(r.Show());
        r.StartSequence(r.Other());
        host.Advance(after);
        // By 3.5 s the sound has rightly played at normal pace, so it is dropped here and only
        // sounds made after the hurry count.
        sounds.Played.Clear();

        host.Runtime.Sequences.Hurry(show);
        host.Frames(2);

        // Sorted because the order of finishing within the two frames is not part of the rule.
        // "other" is left out since it depends on when the hurry came.
        Assert.Equal(["begin", "child", "end", "tween done"], r.Log.Where(l => l != "other").Order());
        Assert.Equal(10f, r.value);
        Assert.False(show.isRunning);
        Assert.Empty(sounds.Played);
        // The unhurried sequence logs at 1 s, so it has no entry at 0.5 s and one at 3.5 s.
        // Another second brings both cases to exactly one.
        Assert.Equal(after >= 1 ? 1 : 0, r.Log.Count(l => l == "other"));
        host.Advance(1);
        Assert.Single(r.Log, l => l == "other");
    }

    [Fact]
    public void A_hurried_endless_loop_is_left_to_its_own_pace_with_a_warning()
    {
        var (host, r, _) = Setup();
        using var __ = host;
        SequenceHandle loop = r.StartSequence(r.Endless());
        // This loop has no end for a hurry to reach, so the hurry must give up: the loop stays
        // alive, one warning is logged and no hurry remains in progress.
        host.Runtime.Sequences.Hurry(loop);
        host.Frames(3);
        Assert.True(loop.isRunning);
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("hurried waits"));
        Assert.False(host.Runtime.Sequences.IsHurrying);
    }
}
