using Brinehold.Engine;

namespace Logic;

/// <summary>An effect that completes a fixed number of seconds (of game time) after it was taken.</summary>
public sealed class DelayedDestroyEffect : AEffect
{
    public float _delay;

    Action? complete;

    public override event Action? Completed;

    public override event Action? Got;

    public override event Action? Returned;

    public override float Duration { get => _delay; set => _delay = value; }

    /// <summary>The completion is hosted here, so giving the copy back before its time drops it.</summary>
    public override void InitOnGotFromPool()
    {
        Object.SetOn(true);
        Utilities.InvokeDelayed(this, complete ??= RaiseCompleted, _delay);
        Got?.Invoke();
    }

    public override void DisposeOnReturnedToPool()
    {
        Object.SetOn(false);
        Transform.SetParent(null);
        Returned?.Invoke();
    }

    public override void Releace() => RaiseCompleted();

    void RaiseCompleted() => Completed?.Invoke();
}
