using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Runs on the main thread, in order and once a frame, the actions handed in from any thread. The only
/// code other threads enter. Made on first use and kept across scene loads.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    static readonly Queue<Action?> _executionQueue = new();
    static readonly List<Action?> _localList = [];
    static volatile bool _isQueueEmpty = true;
    static MainThreadDispatcher? _instance;
    static Thread? _mainThread;

    /// <summary>The live dispatcher, made first when there is none; its main thread is the one that runs the game's frames.</summary>
    public static MainThreadDispatcher Instance
    {
        get
        {
            if (!_instance.IsAlive()) CreateNewInstance(null);
            return _instance!;
        }
    }

    public static bool IsMainThread => _mainThread == Thread.CurrentThread;

    /// <summary>Runs the action now when called on the main thread, else queues it for the next pass.</summary>
    public void InvokeOrEnqueue(Action? action)
    {
        if (IsMainThread) action?.Invoke();
        else Enqueue(action);
    }

    public void Enqueue(Action? action)
    {
        lock (_executionQueue)
        {
            _executionQueue.Enqueue(action);
            _isQueueEmpty = false;
        }
    }

    public void Enqueue(IEnumerator<Wait?> routine) => Enqueue(() => StartRoutine(routine));

    /// <summary>
    /// Readies the dispatcher for a game that is starting: actions queued for a game that has ended
    /// are dropped, since what they reach is gone, and that game's dispatcher (destroyed with it) is
    /// forgotten, so the first use makes this game's own on its main thread.
    /// </summary>
    internal static void Prepare(Runtime runtime)
    {
        lock (_executionQueue)
        {
            _executionQueue.Clear();
            _isQueueEmpty = true;
        }
        if (_instance is not null && _instance.Object.Scene != runtime.Scenes.Kept) _instance = null;
    }

    static void CreateNewInstance(MainThreadDispatcher? component)
    {
        if (component is null)
        {
            // Adding the component wakes it, and its wake registers it.
            new SceneObject().Add<MainThreadDispatcher>();
            return;
        }
        _instance = component;
        // The game's thread, which is not the one waking this when the host makes the first scene beside its window.
        _mainThread = Runtime.Current?.GameThread ?? Thread.CurrentThread;
        component.Object.KeepAcrossScenes();
    }

    protected override void OnWake()
    {
        if (!_instance.IsAlive()) CreateNewInstance(this);
        else if (_instance != this) Object.Destroy();
    }

    protected override void OnTick()
    {
        if (_isQueueEmpty) return;
        lock (_executionQueue)
        {
            _localList.AddRange(_executionQueue);
            _executionQueue.Clear();
            _isQueueEmpty = true;
        }
        // Actions run outside the lock. One that throws ends this pass; the ones after it are
        // dropped with it rather than run twice or out of order.
        try
        {
            foreach (var action in _localList) action?.Invoke();
        }
        finally
        {
            _localList.Clear();
        }
    }

    protected override void OnRemove()
    {
        if (_instance == this) _instance = null;
    }
}
