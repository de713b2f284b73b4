using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;

namespace Ravelin.Engine.Widgets;

/// <summary>
/// Emits and draws short-lived particles around its object's pivot: bursts with <see cref="Emit"/>, a
/// steady flow with <see cref="rateOverTime"/> while emitting. Each particle flies off at a random
/// speed and direction within the spread, falls with <see cref="gravity"/>, turns, and grows or
/// shrinks and changes colour over its life. Particles live in a preallocated array of
/// <see cref="maxParticles"/>, so a running emitter does not allocate; a full array drops new ones.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    private static readonly Vector2[] StarPoints = MakeStar();

    private readonly Vector2[] polygon = new Vector2[StarPoints.Length + 2];
    private Particle[] particles = new Particle[100];
    private int count;
    private float pending;
    private Random random = new();

    public int maxParticles
    {
        get => particles.Length;
        set
        {
            if (value == particles.Length) return;
            particles = new Particle[Math.Max(1, value)];
            count = 0;
        }
    }

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int burstCount { get; set; }

    /// <summary>Whether the emitter plays each time it is enabled.</summary>
    public bool playOnEnable { get; set; } = true;

    public float minLifetime { get; set; } = 0.6f;
    public float maxLifetime { get; set; } = 1f;
    public float minSpeed { get; set; } = 60f;
    public float maxSpeed { get; set; } = 160f;

    /// <summary>The middle of the emission directions, in degrees clockwise from the right (-90 is up).</summary>
    public float angle { get; set; } = -90f;

    /// <summary>The width of the emission directions in degrees; 360 sprays all round.</summary>
    public float spread { get; set; } = 360f;

    /// <summary>Particles start at random inside a circle of this radius around the pivot.</summary>
    public float emitRadius { get; set; }

    /// <summary>Acceleration in canvas units per second squared; positive y falls.</summary>
    public Vector2 gravity { get; set; }

    public float startSize { get; set; } = 16f;
    public float endSize { get; set; } = 4f;
    public Colour startColour { get; set; } = Colour.White;
    public Colour endColour { get; set; } = Colour.White.WithAlpha(0);

    /// <summary>The fastest turn of a particle, degrees per second either way.</summary>
    public float maxAngularSpeed { get; set; } = 180f;

    public ParticleShape shape { get; set; } = ParticleShape.Circle;
    public IPicture? picture { get; set; }
    public ParticleSpace simulationSpace { get; set; } = ParticleSpace.Local;

    public bool isEmitting { get; private set; }
    public int particleCount => count;

    /// <summary>Whether any particle is alive.</summary>
    public bool IsAlive => count > 0;

    /// <summary>Makes the randomness repeatable.</summary>
    public void Seed(int seed) => random = new Random(seed);

    /// <summary>Starts emitting: the burst now, then the steady flow.</summary>
    public void Play()
    {
        isEmitting = true;
        pending = 0;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; the particles already out live their lives.</summary>
    public void Stop() => isEmitting = false;

    public void Emit(int n)
    {
        n = Math.Min(n, particles.Length - count);
        if (n <= 0) return;
        Time.RequestFrame();
        bool world = simulationSpace == ParticleSpace.World;
        Matrix3x2 m = world ? transform.WorldMatrix : Matrix3x2.Identity;
        for (int i = 0; i < n; i++)
        {
            float r = emitRadius * MathF.Sqrt(random.NextSingle());
            float at = random.NextSingle() * 2 * MathF.PI;
            float heading = (angle + (random.NextSingle() - 0.5f) * spread) * MathF.PI / 180f;
            float speed = Between(minSpeed, maxSpeed);
            var position = new Vector2(r * MathF.Cos(at), r * MathF.Sin(at));
            var velocity = new Vector2(speed * MathF.Cos(heading), speed * MathF.Sin(heading));
            particles[count++] = new Particle
            {
                Position = world ? Vector2.Transform(position, m) : position,
                Velocity = world ? Vector2.TransformNormal(velocity, m) : velocity,
                Lifetime = MathF.Max(0.001f, Between(minLifetime, maxLifetime)),
                Rotation = random.NextSingle() * 360f,
                AngularSpeed = (random.NextSingle() * 2 - 1) * maxAngularSpeed,
            };
        }
    }

    protected override void OnEnable()
    {
        count = 0;
        if (playOnEnable) Play();
    }

    protected override void OnDisable()
    {
        isEmitting = false;
        count = 0;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        Vector2 g = gravity * dt;
        for (int i = 0; i < count;)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularSpeed * dt;
            i++;
        }
        if (count > 0 || (isEmitting && rateOverTime > 0)) Time.RequestFrame();
        if (!isEmitting || rateOverTime <= 0) return;
        pending += rateOverTime * dt;
        int due = (int)pending;
        pending -= due;
        Emit(due);
    }

    public void Draw(in DrawContext context)
    {
        Matrix3x2 m = simulationSpace == ParticleSpace.World ? Matrix3x2.Identity : context.Transform;
        for (int i = 0; i < count; i++)
        {
            ref readonly Particle p = ref particles[i];
            float u = p.Age / p.Lifetime;
            float size = startSize + (endSize - startSize) * u;
            Colour c = Colour.Lerp(startColour, endColour, u).MultiplyAlpha(context.Alpha);
            if (c.A <= 0 || size <= 0) continue;
            switch (shape)
            {
                case ParticleShape.Circle:
                    context.Renderer.FillCircle(m, p.Position, size / 2, c);
                    break;
                case ParticleShape.Star:
                    DrawStar(context.Renderer, m, p, size / 2, c);
                    break;
                case ParticleShape.Picture when picture != null:
                    Matrix3x2 pm = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * m;
                    picture.Draw(new DrawContext(context.Renderer, pm, context.Alpha), new RectF(-size / 2, -size / 2, size, size), c);
                    break;
            }
        }
    }

    private void DrawStar(IRenderer renderer, in Matrix3x2 m, in Particle p, float radius, Colour c)
    {
        var turn = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f);
        // The centre comes first: the renderer fans out from the first point, which a star needs.
        polygon[0] = p.Position;
        for (int k = 0; k < StarPoints.Length; k++) polygon[k + 1] = p.Position + Vector2.TransformNormal(StarPoints[k], turn) * radius;
        polygon[^1] = polygon[1];
        renderer.FillPolygon(m, polygon, c);
    }

    private float Between(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A five-pointed star of radius 1, points and inner corners in turn, the first point up.</summary>
    private static Vector2[] MakeStar()
    {
        var points = new Vector2[10];
        for (int k = 0; k < points.Length; k++)
        {
            float r = k % 2 == 0 ? 1f : 0.45f;
            float a = -MathF.PI / 2 + k * MathF.PI / 5;
            points[k] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return points;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Rotation;
        public float AngularSpeed;
    }
}
