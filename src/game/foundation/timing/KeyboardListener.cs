using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

/// <summary>
/// Hands hardware keys (the back key above all) to whoever wants them. A global listener that is an
/// interface element competes with the other such elements: only the one drawn on top gets a key
/// press, so one back press closes only the topmost pop-up. Other global listeners all get every key;
/// a listener that is not global serves itself each frame. Which element is on top is decided when a
/// key goes down, not when the listener switched on: a pop-up raised to the front since, or a canvas
/// of its own drawn over the menu, takes the key before what it covers.
/// </summary>
public sealed partial class KeyboardListener : Component
{
    static bool _globalLoopHandeled;
    static readonly HashSet<KeyboardListener> _globalListeners = [];
    // Sorted by KeyboardListenerComparer, topmost element first, whenever a key goes down; two on the same object count as one.
    static readonly List<KeyboardListener> _globalUIListeners = [];
    static readonly List<KeyboardListener> serving = [];

    public bool _isGlobalListener = true;
    public bool _blockNextUiLisener = true;
    public Listener[] _listeners = [new Listener { _keys = [Key.Escape] }];

    bool registeredAsUi;

    /// <summary>Serves this listener's keys for this frame; true when any of them went down, handled or not.</summary>
    public bool ListenKeyboard()
    {
        if (!UiInteractions.IsSystemEnabled) return false;
        var any = false;
        foreach (var listener in _listeners)
        {
            foreach (var key in listener._keys)
            {
                if (!Input.KeyDown(key)) continue;
                listener.OnKeyDown?.Raise(key);
                listener.InvokeOnClick?.Clicked.Raise();
                any = true;
            }
        }
        return any;
    }

    protected override void OnEnable()
    {
        if (!_isGlobalListener) return;
        registeredAsUi = _blockNextUiLisener && Get<UiRect>() is not null;
        if (registeredAsUi) RegisterUi(this);
        else _globalListeners.Add(this);
    }

    protected override void OnDisable()
    {
        if (registeredAsUi) _globalUIListeners.Remove(this);
        else _globalListeners.Remove(this);
        registeredAsUi = false;
    }

    protected override void OnTick()
    {
        if (!_isGlobalListener) ListenKeyboard();
        if (_globalLoopHandeled) return;
        _globalLoopHandeled = true;
        ServeGlobal();
    }

    protected override void OnLateTick() => _globalLoopHandeled = false;

    /// <summary>A game that starts serves none of the listeners of one that ended, which never switched off.</summary>
    internal static void ForgetListeners()
    {
        _globalListeners.Clear();
        _globalUIListeners.Clear();
        _globalLoopHandeled = false;
    }

    static void RegisterUi(KeyboardListener listener)
    {
        foreach (var other in _globalUIListeners)
            if (other.Transform == listener.Transform) return;
        _globalUIListeners.Add(listener);
    }

    // Served from a copy: a handler may close a screen and so switch listeners off mid-loop.
    static void ServeGlobal()
    {
        // A listener only ever acts on a key that went down: most frames have none to hand out.
        if (!Input.AnyKeyDown) return;
        serving.Clear();
        foreach (var listener in _globalListeners) serving.Add(listener);
        foreach (var listener in serving)
            if (listener.IsEnabledAndOn) listener.ListenKeyboard();
        serving.Clear();
        serving.AddRange(_globalUIListeners);
        serving.Sort(KeyboardListenerComparer.Instance);
        foreach (var listener in serving)
            if (listener.IsEnabledAndOn && listener.ListenKeyboard()) break;
        serving.Clear();
    }
}
