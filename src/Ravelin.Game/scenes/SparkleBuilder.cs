using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>A burst of falling stars behind an animator whose "PlaySparkles" state fires it.</summary>
public static class SparkleBuilder
{
    public static Animator Sparkles(GameObject parent, string name, Vector2 anchor, Vector2 position, int count, float startSize, float maxSpeed, float gravity)
    {
        GameObject o = Node(parent, name, anchor, position, new Vector2(40, 40));
        ParticleEmitter e = o.AddComponent<ParticleEmitter>();
        e.playOnEnable = false;
        e.shape = ParticleShape.Star;
        e.startSize = startSize;
        e.endSize = startSize / 5;
        e.minSpeed = maxSpeed * 0.37f;
        e.maxSpeed = maxSpeed;
        e.gravity = new Vector2(0, gravity);
        e.startColour = Palette.Glow;
        e.endColour = Palette.Accent.WithAlpha(0);
        // A fixed seed per name keeps the bursts the same from run to run.
        e.Seed(name.Aggregate(17, (h, c) => h * 31 + c));
        Animator animator = o.AddComponent<Animator>();
        animator.AddState("Idle", new ScalePunchState(0.01f, 1f, 1f));
        animator.AddState("PlaySparkles", new SparkleBurstState(e, count), next: "Idle");
        return animator;
    }
}
