using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Keeps a pooled object's animator state while the object is in use, and resets it as the object
/// goes back to its pool.
/// </summary>
public sealed class AnimatorControllerKeeper : Component, IPoolable
{
    public StateAnimator? _animator;

    public event Action? Got;

    public event Action? Returned;

    protected override void OnWake() => _animator ??= Get<StateAnimator>();

    public void InitOnGotFromPool()
    {
        if (_animator.IsAlive()) _animator.KeepStateOnDisable = true;
        Got?.Invoke();
    }

    /// <summary>Switches the object on and back to its own state, so its animator starts afresh next time.</summary>
    public void DisposeOnReturnedToPool()
    {
        if (_animator.IsAlive()) _animator.KeepStateOnDisable = false;
        var active = Object.IsOn;
        Object.SetOn(true);
        Object.SetOn(active);
        Returned?.Invoke();
    }

    public void Releace() => ObjectPools.Return(this);
}
