/*
 * Emits particles on a TestHost and checks them in two ways: through the emitter's own count and
 * flags, and through the draw calls that the host's renderer recorded. Setup creates a seeded
 * emitter that stays idle until a test calls Emit or Play, and lets the test adjust it before it
 * is enabled. Advance or Frame then ages, moves and draws the particles. Draw calls are those of
 * the latest frame, so at least one frame must run before Drawn has something to show.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Engine.Widgets;

public class ParticleEmitterTests
{
    /// <summary>
    /// The screen position at which an emitter with anchored position zero is drawn.
    /// </summary>
    private static readonly Vector2 Origin = new(360, 640);

    /// <summary>
    /// The callback runs after the defaults here, so it can override them, and before the emitter
    /// is enabled, so even playOnEnable set there takes effect. The caller disposes the host.
    /// </summary>
    private static (TestHost Host, ParticleEmitter Emitter) Setup(Action<ParticleEmitter>? configure = null)
    {
        var host = new TestHost();
        ParticleEmitter? e = null;
        host.LoadScene("s", scene =>
        {
            e = new GameObject("sparks", scene).AddComponent<ParticleEmitter>();
            e.Seed(7);
            e.playOnEnable = false;
            configure?.Invoke(e);
        });
        return (host, e!);
    }

    private static List<DrawCall> Drawn(TestHost host, string kind) => host.Renderer.Calls.FindAll(c => c.Kind == kind);

    [Fact]
    public void A_burst_lives_its_lifetime_and_the_array_caps_it()
    {
        var (host, e) = Setup(p =>
        {
            p.maxParticles = 50;
            p.minLifetime = 0.5f;
            p.maxLifetime = 1f;
        });
        using var _ = host;
        e.Emit(30);
        e.Emit(30);
        // Of 60 requested particles the array holds 50; the excess is dropped without an error.
        Assert.Equal(50, e.particleCount);
        host.Frame();
        Assert.Equal(50, Drawn(host, "circle").Count);
        // Still short of the 0.5 s minimum lifetime, so none may be missing. The next 0.6 s goes
        // beyond the 1 s maximum.
        host.Advance(0.45);
        Assert.Equal(50, e.particleCount);
        host.Advance(0.6);
        Assert.False(e.IsAlive);
        Assert.Empty(Drawn(host, "circle"));
    }

    [Fact]
    public void A_steady_flow_emits_at_its_rate_until_stopped_then_dies_out()
    {
        var (host, e) = Setup(p =>
        {
            p.rateOverTime = 30;
            p.burstCount = 5;
            // A lifetime of 2 s outlasts the first 1.5 s of the test, so until then the count
            // changes by emission alone.
            p.minLifetime = p.maxLifetime = 2f;
        });
        using var _ = host;
        e.Play();
        Assert.True(e.isEmitting);
        // The burst of 5 appears inside Play itself, before a frame has run.
        Assert.Equal(5, e.particleCount);
        host.Advance(1);
        // 30 per second for one second on top of the burst; one less is accepted, since the last
        // particle may fall due just after the final frame.
        Assert.InRange(e.particleCount, 5 + 29, 5 + 30);
        e.Stop();
        int stopped = e.particleCount;
        host.Advance(0.5);
        Assert.Equal(stopped, e.particleCount);
        host.Advance(2);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void A_particle_flies_falls_shrinks_and_fades_over_its_life()
    {
        var (host, e) = Setup(p =>
        {
            p.minSpeed = p.maxSpeed = 100;
            p.angle = 0;
            // Without spread, and with equal minimum and maximum values, nothing random is left in
            // the flight: angle 0 points along positive X.
            p.spread = 0;
            p.gravity = new Vector2(0, 200);
            p.minLifetime = p.maxLifetime = 1;
            p.startSize = 20;
            p.endSize = 0;
            p.startColour = Colour.White;
            p.endColour = Colour.White.WithAlpha(0);
        });
        using var _ = host;
        e.transform.anchoredPosition = Vector3.Zero;
        e.Emit(1);
        host.Advance(0.5);
        DrawCall c = Assert.Single(Drawn(host, "circle"));
        // 100 units per second for half a second.
        Assert.Equal(Origin.X + 50, c.Bounds.Centre.X, 1);
        // Half a second of 200-unit gravity, stepped per frame: close to 25 units of fall.
        Assert.InRange(c.Bounds.Centre.Y - Origin.Y, 24, 27);
        // Size and opacity run linearly over the life: at half of it, 20 to 0 gives 10 and alpha 1
        // to 0 gives 0.5.
        Assert.Equal(10, c.Bounds.Width, 1);
        Assert.Equal(0.5f, c.Colour.A, 2);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 100f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void Particles_in_local_space_follow_the_object_and_in_world_space_stay_behind(ParticleSpace space, float shift)
    {
        var (host, e) = Setup(p =>
        {
            p.simulationSpace = space;
            p.minSpeed = p.maxSpeed = 0;
            p.minLifetime = p.maxLifetime = 5;
        });
        using var _ = host;
        e.Emit(1);
        host.Frame();
        // The position is compared with this one and not with a fixed number, so only the effect
        // of moving the emitter by 100 counts.
        float before = Assert.Single(Drawn(host, "circle")).Bounds.Centre.X;
        e.transform.anchoredPosition = new Vector3(100, 0, 0);
        host.Frame();
        Assert.Equal(before + shift, Assert.Single(Drawn(host, "circle")).Bounds.Centre.X, 3);
    }

    [Fact]
    public void Stars_draw_as_polygons_and_a_seed_repeats_the_same_effect()
    {
        // Builds a new host and emitter with the same seed for every run, and copies the bounds
        // into a list before the host is disposed.
        List<RectF> Run()
        {
            var (host, e) = Setup(p =>
            {
                p.shape = ParticleShape.Star;
                p.emitRadius = 30;
                p.gravity = new Vector2(0, 300);
            });
            using var _ = host;
            e.Emit(8);
            host.Advance(0.3);
            return Drawn(host, "polygon").ConvertAll(c => c.Bounds);
        }

        List<RectF> first = Run();
        Assert.Equal(8, first.Count);
        // Compares the rectangles exactly and in order, so an extra or reordered random draw
        // between the runs would fail here.
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Enabling_plays_afresh_and_disabling_clears_the_particles()
    {
        var (host, e) = Setup(p =>
        {
            p.playOnEnable = true;
            p.burstCount = 12;
        });
        using var _ = host;
        Assert.Equal(12, e.particleCount);
        e.gameObject.SetActive(false);
        Assert.False(e.IsAlive);
        Assert.False(e.isEmitting);
        e.gameObject.SetActive(true);
        // 12 and not 24: disabling removed the old particles, and enabling emitted a new burst.
        Assert.Equal(12, e.particleCount);
    }
}
