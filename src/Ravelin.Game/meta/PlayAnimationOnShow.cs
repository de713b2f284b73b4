using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.meta;

/// <summary>Sets an animator trigger a while after its object is shown, every time it is shown.</summary>
public sealed class PlayAnimationOnShow : Component
{
    public string triggerName { get; set; } = "PlayTrigger";

    /// <summary>Seconds from being shown to the trigger; scene data.</summary>
    public float delay { get; set; }

    public Animator? animator { get; private set; }

    protected override void Awake() => animator = gameObject.GetComponent<Animator>();

    protected override void Start() => RequireReferences((nameof(animator), animator));

    protected override void OnEnable() => StartSequence(PlayAfterDelay());

    protected override void OnDisable() => animator?.ResetTrigger(triggerName);

    private IEnumerator PlayAfterDelay()
    {
        animator?.ResetTrigger(triggerName);
        yield return new WaitForSeconds(delay);
        animator?.SetTrigger(triggerName);
    }
}
