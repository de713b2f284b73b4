/*
 * Draws one selectable tile whose look follows two inputs, a selection blend from 0 to 1 and a
 * hover flag. A click only raises onTapped; the selection changes when Toggle is called, which
 * flips isSelected at once and starts a tween that moves the blend after it. Tween steps and hover
 * changes both end in ShowLook, which recomputes the colours from both inputs, so neither effect
 * overwrites the other.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Diagnostics;
using Ravelin.Engine.Input;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;

namespace Ravelin.Game.scenes;

public sealed partial class DemoSceneBuilder
{
    /// <summary>A placeholder word tile: a tap selects or deselects it (through the screen), with a colour blend and a small pulse.</summary>
    private sealed class DemoTile : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IStateDumpElement
    {
        private const float BLEND_SECONDS = 0.18f;

        private TweenPulse pulse = new();
        private bool isHovered;
        /// <summary>
        /// Blend position, 0 deselected and 1 selected; it trails isSelected while a tween runs.
        /// </summary>
        private float selection;
        private int blendTween;

        public Image face = null!;
        public TextLabel label = null!;
        public Action<DemoTile>? onTapped;

        public bool isSelected { get; private set; }

        public string? dumpState => isSelected ? "selected" : "deselected";

        public void OnPointerClick(PointerEvent e) => onTapped?.Invoke(this);

        public void OnPointerEnter(PointerEvent e)
        {
            isHovered = true;
            ShowLook();
        }

        public void OnPointerExit(PointerEvent e)
        {
            isHovered = false;
            ShowLook();
        }

        public void Toggle()
        {
            isSelected = !isSelected;
            // Two running blends would both write selection, so the old one stops first; the new
            // one sets out from the value reached, say 0.4, without a jump.
            Runtime.Tweens.Cancel(blendTween);
            blendTween = Runtime.Tweens.Start(gameObject, TweenTrack.Float(() => selection, SetSelection, isSelected ? 1 : 0), BLEND_SECONDS).id;
            // A pulse returns to the scale it started from: restart from rest so quick taps cannot leave the tile enlarged.
            pulse.Cancel();
            transform.localScale = Vector3.One;
            pulse.Play();
        }

        /// <summary>
        /// The pulse made with the field has no transform; this one is bound to the tile's and must
        /// exist before Toggle plays it.
        /// </summary>
        protected override void Awake() => pulse = new TweenPulse(transform, 1.07f, Ease.easeOutQuad, 0.24f, 0);

        private void SetSelection(float value)
        {
            selection = value;
            ShowLook();
        }

        private void ShowLook()
        {
            face.colour = Colour.Lerp(Ivory, Amber, selection);
            face.shadowColour = Shadow.WithAlpha(isHovered ? 0.42f : Shadow.A);
            label.colour = Colour.Lerp(Ink, Colour.Hex("#2A1A04"), selection);
        }
    }
}
