using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.progression;
using Ravelin.Game.scenes;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Bench;

/// <summary>
/// A screen busier than any the game shows: 300 text labels; 294 rounded chips, a third of them with
/// soft shadows, each swinging on a ping-pong tween that never ends; and three of the game's progress
/// bars whose fill and fill edge swing the same way (300 tweens in all) with all their particle
/// emitters running: the trail behind the fill's edge, the full-bar sparkles and the next-level twinkle.
/// </summary>
public static class BusyScene
{
    public const string NAME = "Busy";

    private const int LabelColumns = 10, LabelRows = 30;
    private const int ChipColumns = 14, ChipRows = 21;
    private const int Bars = 3;

    private static readonly string[] Words = ["MAPLE", "TANGO", "FROST", "COMET", "CEDAR", "WALTZ", "SLEET", "ORBIT", "BIRCH", "SAMBA", "GUST", "NOVA"];
    private static readonly Ease[] Eases = [Ease.easeInOutSine, Ease.easeOutBack, Ease.easeOutBounce, Ease.easeInOutCubic, Ease.easeOutElastic, Ease.linear];

    public static void Build(Scene scene)
    {
        EngineRuntime runtime = scene.Runtime;
        runtime.ClearColour = Palette.Background;
        var root = new GameObject("BusyScreen", scene);
        root.transform.Stretch();
        Picture(root, new BackdropPicture(Palette.SurfaceRaised, Palette.Background, Palette.Glow.WithAlpha(0.12f)));
        AddLabels(runtime, root);
        AddChips(runtime, root);
        AddBars(runtime, root);
    }

    private static void AddLabels(EngineRuntime runtime, GameObject root)
    {
        var cell = new Vector2(runtime.CanvasSize.X / LabelColumns, runtime.CanvasSize.Y / LabelRows);
        for (int i = 0; i < LabelColumns * LabelRows; i++)
        {
            var at = new Vector2((i % LabelColumns + 0.5f) * cell.X, (i / LabelColumns + 0.5f) * cell.Y);
            GameObject o = Node(root, "Cell", TopLeft, at, cell);
            Label(o, "Text", Words[i % Words.Length], 18, i % 3 == 0 ? Palette.Text : Palette.TextMuted, i % 2 == 0 ? FontWeight.Bold : FontWeight.Regular);
        }
    }

    private static void AddChips(EngineRuntime runtime, GameObject root)
    {
        var cell = new Vector2(runtime.CanvasSize.X / ChipColumns, runtime.CanvasSize.Y / ChipRows);
        for (int i = 0; i < ChipColumns * ChipRows; i++)
        {
            var at = new Vector2((i % ChipColumns + 0.5f) * cell.X, (i / ChipColumns + 0.5f) * cell.Y);
            GameObject o = Node(root, "Chip", TopLeft, at, new Vector2(26, 26));
            Panel(o, Palette.Rows[i % Palette.Rows.Length], 8, shadow: i % 3 == 0);
            RectTransform t = o.transform;
            var to = new Vector3(at.X + (i % 2 == 0 ? 18 : -18), at.Y + (i % 4 < 2 ? 12 : -12), 0);
            runtime.Tweens.Start(o, TweenTrack.Vector(() => t.anchoredPosition, v => t.anchoredPosition = v, to), 0.6f + i % 7 * 0.2f, Eases[i % Eases.Length])
                .SetPingPong(0);
        }
    }

    private static void AddBars(EngineRuntime runtime, GameObject root)
    {
        var bars = new List<ProgressBar>();
        for (int i = 0; i < Bars; i++)
        {
            ProgressBar bar = RankWidgetBuilder.ProgressBarRow(root, Centre, new Vector2(0, (i - 1) * 360));
            float seconds = 1.2f + 0.3f * i;
            Image fill = bar.barImage!;
            runtime.Tweens.Start(fill.gameObject, TweenTrack.Float(() => fill.fillAmount, v => fill.fillAmount = v, 1), seconds, Ease.linear).SetPingPong(0);
            RectTransform edge = bar.particleHolder!.transform;
            var full = new Vector3(ProgressBar.FULL_BAR_PARTICLE_X, 0, 0);
            runtime.Tweens.Start(edge.gameObject, TweenTrack.Vector(() => edge.anchoredPosition, v => edge.anchoredPosition = v, full), seconds, Ease.linear).SetPingPong(0);
            bars.Add(bar);
        }
        root.AddComponent<BarParticles>().bars = bars;
    }

    /// <summary>Keeps every emitter of the bars going: the trail and the twinkle flow, the sparkles burst again as each burst dies away.</summary>
    private sealed class BarParticles : Component
    {
        public List<ProgressBar> bars { get; set; } = [];

        protected override void Start()
        {
            foreach (ProgressBar bar in bars)
            {
                bar.particleAnimationHolder!.SetActive(true);
                bar.ShowNextLevelParticles();
            }
        }

        protected override void Update()
        {
            foreach (ProgressBar bar in bars) bar.sparkleAnimator!.Play("PlaySparkles");
        }
    }
}
