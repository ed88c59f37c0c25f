using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// Lays its own rectangle over another's: pivot, world position, size, world scale and turn. The
/// copy runs as it is enabled and, once more, in its next frame, after which it switches itself off;
/// <see cref="CopyPaste"/> copies at once and switches it on again for that next frame.
/// </summary>
public sealed class RTCopyPaste : Component
{
    public bool _onEnable = true;
    public bool _onUpdate = true;
    public UiRect? _source;
    public UiRect? _transform;

    protected override void OnWake() => _transform = Get<UiRect>();

    protected override void OnEnable()
    {
        if (_onEnable) Copy();
    }

    protected override void OnTick()
    {
        if (_onUpdate) Copy();
        Enabled = false;
    }

    public void CopyPaste()
    {
        Copy();
        Enabled = true;
    }

    void Copy() => _transform.CopyPaste(_source);
}
