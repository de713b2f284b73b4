using Ravelin.Engine.Core;
using Ravelin.Engine.Tweening;

namespace Ravelin.Game.ui;

/// <summary>
/// A serialisable description of one animation: what to animate, to which value, with which curve,
/// for how long and after which delay. <see cref="Play(Action?)"/> starts it and remembers the
/// tween's id so it can be cancelled or polled; a second Play does not cancel the first.
/// </summary>
public abstract class TweenBase<T, U> where T : class
{
    protected T? targetObject;
    protected U targetValue = default!;
    protected Ease easeType = Ease.easeOutCubic;
    protected float duration = 0.5f;
    protected float delay;
    protected int tweenId;

    /// <summary>The tween engine of the last Play, so Cancel and IsPlaying still work after the target changes.</summary>
    private TweenEngine? engine;

    protected TweenBase()
    {
    }

    protected TweenBase(T targetObject, U targetValue, Ease easeType, float duration, float delay)
    {
        this.targetObject = targetObject;
        this.targetValue = targetValue;
        this.easeType = easeType;
        this.duration = duration;
        this.delay = delay;
    }

    public int TweenId => tweenId;

    public abstract void Play(Action? onCompleteCallback);

    public void Play() => Play(null);

    public void Cancel() => engine?.Cancel(tweenId);

    public bool IsPlaying() => engine != null && tweenId != 0 && engine.IsPlaying(tweenId);

    public U GetTargetValue() => targetValue;
    public T? GetTargetObject() => targetObject;
    public Ease GetEaseType() => easeType;
    public float GetDuration() => duration;
    public float GetDelay() => delay;

    public void SetTargetValue(U value) => targetValue = value;
    public void SetTargetObject(T? value) => targetObject = value;
    public void SetEastType(Ease value) => easeType = value;
    public void SetDuration(float value) => duration = value;
    public void SetDelay(float value) => delay = value;

    /// <summary>The object that owns the tween: it ends quietly when that object is destroyed.</summary>
    protected abstract GameObject OwnerOf(T target);

    /// <summary>Starts the engine tween built by <paramref name="build"/> on the target and records its id.</summary>
    protected Tween Start(T target, Func<TweenEngine, GameObject, Tween> build, Action? onCompleteCallback)
    {
        GameObject owner = OwnerOf(target);
        engine = owner.scene.Runtime.Tweens;
        Tween t = build(engine, owner).SetDelay(delay).SetOnComplete(onCompleteCallback);
        tweenId = t.id;
        return t;
    }

    /// <summary>
    /// Plays again a tween this wrapper started earlier on the same target, once it has ended (a Play
    /// during the last one must not cut it short); false when it cannot, and a new one is needed.
    /// </summary>
    protected bool TryReplay(Tween? tween, Action? onCompleteCallback)
    {
        if (tween == null || engine == null || targetObject == null || OwnerOf(targetObject).isDestroyed || engine.IsPlaying(tween.id)) return false;
        engine.Replay(tween).SetDelay(delay).SetOnComplete(onCompleteCallback);
        tweenId = tween.id;
        return true;
    }
}
