using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A click on the button beside it runs another button's click listeners, whether or not that
/// button is interactable and without its visual transition. It listens only while enabled.
/// </summary>
public sealed class OtherButtonInvoker : Component
{
    public UiButton? _otherButton;
    public UiButton? _button;

    readonly Action invoke;

    public OtherButtonInvoker() => invoke = InvokeOther;

    protected override void OnWake() => _button = Require<UiButton>();

    protected override void OnEnable() => _button?.Clicked.Add(invoke);

    protected override void OnDisable() => _button?.Clicked.Remove(invoke);

    void InvokeOther()
    {
        if (_otherButton.IsAlive()) _otherButton.Clicked.Raise();
    }
}
