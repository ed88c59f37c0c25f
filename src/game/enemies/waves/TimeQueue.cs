using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The one rate limiter every spawn of a wave passes: the first action after a quiet spell runs at
/// once, later ones one per 1 to 1.5 s of scaled time, in the order they came.
/// </summary>
public sealed class TimeQueue
{
    RangedFloat _minimumAllowedSpawnRate = new(1f, 1.5f);
    Queue<Action> _queue = new();
    Component? _owner;
    bool _invoked;

    /// <summary>Actions are waiting; the one running does not count.</summary>
    public bool Any => _queue.Count > 0;

    public void Init(Component owner)
    {
        _owner = owner;
        _queue = new Queue<Action>();
        _invoked = false;
    }

    public void Enqueue(Action action)
    {
        if (_invoked)
        {
            _queue.Enqueue(action);
            return;
        }
        _invoked = true;
        action();
        Utilities.InvokeDelayed(_owner, StartDrain, _minimumAllowedSpawnRate.Random);
    }

    void StartDrain()
    {
        if (_owner.IsAlive()) _owner.StartRoutine(Drain());
    }

    IEnumerator<Wait?> Drain()
    {
        while (true)
        {
            if (_queue.Count == 0)
            {
                _invoked = false;
                yield break;
            }
            _queue.Dequeue()();
            yield return Wait.Seconds(_minimumAllowedSpawnRate.Random);
        }
    }
}
