using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Switches an object off, once, as soon as the validator beside it says yes, and then rests. Without
/// a validator it switches the object off in its first frame.
/// </summary>
public sealed class ValidDeactivator : Component
{
    /// <summary>The object switched off; this deactivator's own object unless content names another.</summary>
    public SceneObject? _toDeactivate;

    /// <summary>The validator on this object, looked up again whenever the deactivator is enabled.</summary>
    public IValidator? validator;

    protected override void OnWake() => _toDeactivate ??= Object;

    protected override void OnEnable() => validator = Get<IValidator>();

    protected override void OnTick()
    {
        if (!_toDeactivate.IsAlive() || !_toDeactivate.IsOn) Enabled = false;
        if (validator is not null && !validator.Validate()) return;
        Enabled = false;
        if (_toDeactivate.IsAlive() && _toDeactivate.IsOn) _toDeactivate.SetOn(false);
    }
}
