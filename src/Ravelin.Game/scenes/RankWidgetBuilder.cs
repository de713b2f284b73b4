using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.progression;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>
/// The rank widgets the menu and the level-complete screen share: an emblem, and the progress bar
/// row (this level's badge, the bar with "N / 8 Rounds" under it, the next level's badge).
/// </summary>
public static class RankWidgetBuilder
{
    private const float BarHeight = 26;
    private const float BadgeWidth = 76;
    private const float BadgeGap = 14;

    private static readonly Vector2 RowSize = new(ProgressBar.FULL_BAR_PARTICLE_X + 2 * (BadgeGap + BadgeWidth), 104);

    /// <summary>An image that only shows a rank emblem (set later) and lets the pointer through.</summary>
    public static Image Emblem(GameObject parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        GameObject o = Node(parent, name, anchor, position, new Vector2(size, size));
        Image image = Panel(o, Colour.White);
        image.fillRect = false;
        return image;
    }

    /// <summary>The bar row, its centre at <paramref name="position"/>; the caller links the rank display both ways.</summary>
    public static ProgressBar ProgressBarRow(GameObject parent, Vector2 anchor, Vector2 position)
    {
        GameObject row = Node(parent, "ProgressBar", anchor, position, RowSize);
        ProgressBar bar = row.AddComponent<ProgressBar>();

        // The track is as wide as the trail's travel, so the trail keeps to the fill's edge.
        GameObject track = Node(row, "Track", Centre, new Vector2(0, -16), new Vector2(ProgressBar.FULL_BAR_PARTICLE_X, BarHeight));
        Panel(track, Palette.Background, BarHeight / 2);
        Image fill = Panel(Fill(track, "Fill"), Palette.Accent, BarHeight / 2);
        fill.fillAmount = 0;
        bar.barImage = fill;

        GameObject trail = Fill(track, "ParticleAnimation");
        bar.particleAnimationHolder = trail;
        bar.particleHolder = FillEdgeTrail(trail);
        trail.SetActive(false);
        bar.sparkleAnimator = SparkleBuilder.Sparkles(track, "Sparkles", new Vector2(1, 0.5f), Vector2.Zero, 14, 18, 190, 220);

        GameObject rounds = Node(row, "RankProgress", Centre, new Vector2(0, 28), new Vector2(ProgressBar.FULL_BAR_PARTICLE_X, 46));
        bar.rankProgress = Label(rounds, "Text", "0 / 8 \nRounds", 20, Palette.TextMuted);

        float badgeX = ProgressBar.FULL_BAR_PARTICLE_X / 2 + BadgeGap + BadgeWidth / 2;
        bar.currentLevel = Badge(row, "CurrentLevel", -badgeX);
        bar.nextLevel = Badge(row, "NextLevel", badgeX);
        bar.nextLevelParticleSystem = NextLevelParticles(bar.nextLevel.gameObject);
        return bar;
    }

    private static ProgressLevel Badge(GameObject row, string name, float x)
    {
        GameObject o = Node(row, name, Centre, new Vector2(x, 0), new Vector2(BadgeWidth, RowSize.Y));
        ProgressLevel badge = o.AddComponent<ProgressLevel>();
        badge.rankImage = Emblem(o, "Emblem", TopCentre, new Vector2(0, 36), 64);
        GameObject caption = Node(o, "Level", BottomCentre, new Vector2(0, -16), new Vector2(BadgeWidth, 28));
        badge.levelLabel = Label(caption, "Text", "Lvl 1", 20, Palette.Text);
        return badge;
    }

    /// <summary>Warm motes left behind by the fill's moving edge (world space, so they stay where they were shed).</summary>
    private static ParticleEmitter FillEdgeTrail(GameObject holder)
    {
        GameObject o = Node(holder, "ParticleHolder", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(8, 8));
        ParticleEmitter e = o.AddComponent<ParticleEmitter>();
        e.simulationSpace = ParticleSpace.World;
        e.rateOverTime = 50;
        e.maxParticles = 60;
        e.minLifetime = 0.3f;
        e.maxLifetime = 0.6f;
        e.minSpeed = 20;
        e.maxSpeed = 70;
        e.spread = 140;
        e.emitRadius = BarHeight / 3;
        e.gravity = new Vector2(0, -30);
        e.startSize = 9;
        e.endSize = 2;
        e.startColour = Palette.Glow;
        e.endColour = Palette.Accent.WithAlpha(0);
        return e;
    }

    /// <summary>A steady twinkle round the next level's badge, shown when the next round completes the level.</summary>
    private static ParticleEmitter NextLevelParticles(GameObject badge)
    {
        GameObject o = Node(badge, "NextLevelParticles", TopCentre, new Vector2(0, 36), new Vector2(8, 8));
        ParticleEmitter e = o.AddComponent<ParticleEmitter>();
        e.playOnEnable = false;
        e.shape = ParticleShape.Star;
        e.rateOverTime = 12;
        e.burstCount = 6;
        e.emitRadius = 34;
        e.minSpeed = 5;
        e.maxSpeed = 25;
        e.minLifetime = 0.6f;
        e.maxLifetime = 1.1f;
        e.startSize = 12;
        e.endSize = 0;
        e.startColour = Palette.Glow;
        e.endColour = Palette.Glow.WithAlpha(0);
        o.SetActive(false);
        return e;
    }
}
