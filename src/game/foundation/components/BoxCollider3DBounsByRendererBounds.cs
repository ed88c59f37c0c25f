using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Fits the cloth trigger beside it to the visual beside it each frame: the trigger, a slab across
/// the battle's depth, covers the visual's world box in the plane, centred on it. The world size is
/// used as the trigger's own size, not divided by the object's scale. The slab's depth runs along z,
/// which the plane leaves out, so <see cref="_flipSizesYZ"/>, which says on which of its own axes a
/// slab carries the world's height, gives the same rectangle either way.
/// </summary>
public sealed class BoxCollider3DBounsByRendererBounds : Component
{
    public bool _flipSizesYZ = true;

    Transform? _transform;
    Visual? _renderer;
    ClothTrigger? _collider;

    protected override void OnWake()
    {
        _transform = Transform;
        _renderer = Get<Visual>();
        _collider = Get<ClothTrigger>();
    }

    protected override void OnTick()
    {
        if (_transform is null || !_renderer.IsAlive() || !_collider.IsAlive()) return;
        var b = _renderer.WorldBounds;
        if (b.IsEmpty) return;
        _collider.Size = b.Size;
        _collider.Offset = _transform.PointToLocal(b.Center);
    }
}
