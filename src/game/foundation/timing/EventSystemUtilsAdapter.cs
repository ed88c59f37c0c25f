using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Switches interface input on or off for designers: as it wakes, whenever it is enabled, or when an
/// event calls <see cref="SetEnabled"/>. The change waits one frame, so the screen that asked has settled.
/// </summary>
public sealed class EventSystemUtilsAdapter : Component
{
    public bool _setEnableOnAwake;
    public bool _setEnableOnEnable;
    public bool _enableValue = true;

    Action? apply;

    public bool IsSystemEnabled
    {
        get => UiInteractions.IsSystemEnabled;
        set => UiInteractions.IsSystemEnabled = value;
    }

    /// <summary>On the dispatcher, so the change lands even when this object is switched off meanwhile.</summary>
    public void SetEnabled() => Utilities.InvokeSkipOneFrame(MainThreadDispatcher.Instance, apply ??= Apply);

    void Apply() => UiInteractions.IsSystemEnabled = _enableValue;

    protected override void OnWake()
    {
        if (_setEnableOnAwake) SetEnabled();
    }

    protected override void OnEnable()
    {
        if (_setEnableOnEnable) SetEnabled();
    }
}
