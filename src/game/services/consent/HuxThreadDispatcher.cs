using Brinehold.Engine;

namespace RezOdav;

/// <summary>
/// The consent plug-in's own main-thread dispatcher, apart from the game's: every consent step posts
/// its completion here, from whatever thread the consent service answered on. The queue is the lock
/// (re-entrant), and each frame the dispatcher runs what is queued until the queue is empty, so an
/// action queued by a queued action runs in the same frame. Kept across scene loads.
/// </summary>
public sealed class HuxThreadDispatcher : Component
{
    public const string ObjectName = "HuxThreadDispatcher";

    static readonly Queue<Action> _executionQueue = new();
    static HuxThreadDispatcher? _instance;

    /// <summary>The live dispatcher; asking when there is none is a fault of the start-up.</summary>
    public static HuxThreadDispatcher Instance() =>
        _instance.IsAlive() ? _instance! : throw new InvalidOperationException("HuxThreadDispatcher instance does not exist.");

    public static bool Exists() => _instance.IsAlive();

    /// <summary>Makes the dispatcher's object, which keeps itself when it wakes.</summary>
    public static HuxThreadDispatcher Create() => new SceneObject(ObjectName).Add<HuxThreadDispatcher>();

    /// <summary>Starts the routine on the dispatcher's object on its next pass.</summary>
    public void Enqueue(IEnumerator<Wait?> routine)
    {
        lock (_executionQueue) _executionQueue.Enqueue(() => StartRoutine(routine));
    }

    /// <summary>Calls the action on the next pass, in the first step of a routine that then waits a frame.</summary>
    public void Enqueue(Action action) => Enqueue(CallThenWait(action));

    /// <summary>As <see cref="Enqueue(Action)"/>; the task ends true once the action has run, or with what it threw.</summary>
    public Task<bool> EnqueueAsync(Action action)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(CallThenWait(() =>
        {
            try
            {
                action();
                done.TrySetResult(true);
            }
            catch (Exception e)
            {
                done.TrySetException(e);
            }
        }));
        return done.Task;
    }

    static IEnumerator<Wait?> CallThenWait(Action action)
    {
        action();
        yield return null;
    }

    /// <summary>A game that starts has no dispatcher yet and nothing queued for it.</summary>
    internal static void Prepare()
    {
        lock (_executionQueue) _executionQueue.Clear();
        _instance = null;
    }

    protected override void OnWake()
    {
        if (_instance.IsAlive()) return;
        _instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnTick()
    {
        // A queued action that throws leaves the lock and reaches the log; what is still queued runs next frame.
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0) _executionQueue.Dequeue()();
        }
    }

    protected override void OnRemove()
    {
        if (_instance == this) _instance = null;
    }
}
