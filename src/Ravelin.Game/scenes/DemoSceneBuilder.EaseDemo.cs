using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Tweening;

namespace Ravelin.Game.scenes;

public sealed partial class DemoSceneBuilder
{
    /// <summary>Slides its shape between two points and back, for ever, with one easing curve.</summary>
    private sealed class EaseDemo : Component
    {
        private const float LEG_SECONDS = 1.6f;

        public Ease ease;
        public Vector3 from, to;

        protected override void Start()
        {
            transform.anchoredPosition = from;
            Runtime.Tweens.Start(gameObject, TweenTrack.Vector(() => transform.anchoredPosition, v => transform.anchoredPosition = v, to), LEG_SECONDS, ease).SetPingPong(0);
        }
    }
}
