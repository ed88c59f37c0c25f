using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Remembers how long every finger has been down and which fingers an input has claimed, so that two
/// inputs never follow the same finger and no input picks up a finger long after it went down. One
/// is kept for the whole run; ages and claims are forgotten on every scene load.
/// </summary>
/// <remarks>
/// It steps before every other component, so inputs polled in any tick read this frame's ages. A
/// poll made earlier in the frame (from a pointer event, which the interface delivers before the
/// ticks) steps it first, so the frame's ages never depend on who asks first.
/// </remarks>
[RunOrder(int.MinValue)]
public sealed class TouchManager : Component
{
    static readonly HashSet<int> _reservedTouches = [];
    static TouchManager? _instance;

    /// <summary>Seconds of scaled time during which a finger still counts as new.</summary>
    readonly float _newTouchMaxTime = 0.5f;
    readonly Dictionary<int, float> _touchesTime = [];
    readonly List<int> _currentTouches = [];
    readonly Predicate<int> _isGone;
    long _steppedFrame;
    bool _listensToLoads;

    public TouchManager() => _isGone = id => !_currentTouches.Contains(id);

    /// <summary>The touch manager, made first when there is none.</summary>
    public static TouchManager Instance
    {
        get
        {
            if (!_instance.IsAlive()) CreateNewInstance();
            return _instance!;
        }
    }

    /// <summary>
    /// Makes <paramref name="component"/> the touch manager, or, with none, a new object carrying
    /// one; either way its object is kept across scene loads.
    /// </summary>
    public static void CreateNewInstance(TouchManager? component = null)
    {
        if (component is null)
        {
            // Adding the component wakes it, and its wake registers it.
            new SceneObject("TouchManager").Add<TouchManager>();
            return;
        }
        _instance = component;
        component.Object.KeepAcrossScenes();
        component.ListenToLoads();
    }

    /// <summary>True while the finger has been down for at most the new-touch time; false for a finger not seen.</summary>
    public bool IsNewTouch(int touchId)
    {
        StepFrame();
        return _touchesTime.TryGetValue(touchId, out var age) && age <= _newTouchMaxTime;
    }

    /// <summary>Forgets every finger's age and every claim. A finger still held counts as new again from its next step.</summary>
    public void ResetManager()
    {
        _touchesTime.Clear();
        _reservedTouches.Clear();
    }

    /// <summary>
    /// Makes the manager for a game that is starting, unless it has one already. A manager left by a
    /// game that ended before this one started still counts as alive, but it lies in that game's
    /// scenes and never steps again, so it is forgotten with its claims.
    /// </summary>
    internal static void Prepare(Runtime runtime)
    {
        if (_instance.IsAlive() && _instance.Object.Scene == runtime.Scenes.Kept) return;
        _instance = null;
        _reservedTouches.Clear();
        CreateNewInstance();
    }

    internal static bool IsReserved(int touchId) => _reservedTouches.Contains(touchId);

    internal static void Reserve(int touchId) => _reservedTouches.Add(touchId);

    internal static void Unreserve(int touchId) => _reservedTouches.Remove(touchId);

    protected override void OnWake()
    {
        if (!_instance.IsAlive()) CreateNewInstance(this);
        else if (_instance != this) Object.Destroy();
    }

    protected override void OnTick() => StepFrame();

    // After every tick and routine of the frame: a claim on a finger that is gone is dropped, so a
    // finger that vanished without ending is free again by the next frame.
    protected override void OnLateTick()
    {
        StepFrame();
        _reservedTouches.RemoveWhere(_isGone);
    }

    protected override void OnRemove()
    {
        if (_listensToLoads && Runtime.Current is { } runtime) runtime.Scenes.Loaded -= OnSceneLoaded;
        _listensToLoads = false;
        if (_instance == this) _instance = null;
    }

    void ListenToLoads()
    {
        if (_listensToLoads) return;
        _listensToLoads = true;
        Runtime.Require.Scenes.Loaded += OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene) => ResetManager();

    /// <summary>Takes in this frame's touches, once a frame, whoever asks first.</summary>
    void StepFrame()
    {
        var clock = Runtime.Require.Clock;
        if (_steppedFrame == clock.Frame) return;
        _steppedFrame = clock.Frame;
        // A frame's scaled length, even when the first ask comes inside a physics step.
        var delta = clock.UnscaledDelta * clock.Scale;
        _currentTouches.Clear();
        foreach (var touch in Input.Touches)
        {
            var id = touch.FingerId;
            _currentTouches.Add(id);
            switch (touch.Phase)
            {
                case FingerPhase.Up or FingerPhase.Lost:
                    _touchesTime.Remove(id);
                    break;
                case FingerPhase.Down:
                    _touchesTime[id] = 0f;
                    break;
                default:
                    _touchesTime[id] = _touchesTime.TryGetValue(id, out var age) ? age + delta : 0f;
                    break;
            }
        }
    }
}
