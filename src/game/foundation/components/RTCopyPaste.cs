using System.Numerics;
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

    void Copy()
    {
        if (!_transform.IsAlive() || !_source.IsAlive()) return;
        var target = _transform.Transform;
        var source = _source.Transform;
        MovePivot(_transform, _source.Pivot, source.Position);
        _transform.Size = _source.Size;
        target.SetLossyScale(source.WorldScale);
        target.Rotation = source.Rotation;
    }

    // The canvas places a rectangle from its anchors and offset every frame, so the copied position is
    // written into the offset as well as into the transform. A stretched rectangle's pivot moves its
    // placed position by the stretch times the pivot's change.
    static void MovePivot(UiRect rect, Vector2 pivot, Vector3 world)
    {
        var t = rect.Transform;
        var stretch = rect.Size - rect.ExtraSize;
        var placed = new Vector2(t.LocalPosition.X, t.LocalPosition.Y) + stretch * (pivot - rect.Pivot);
        rect.Pivot = pivot;
        var wanted = t.Parent is { } parent ? parent.PointToLocal(world) : world;
        rect.Offset += new Vector2(wanted.X, wanted.Y) - placed;
        t.Position = world;
    }
}
