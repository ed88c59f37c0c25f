using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The footprint of a placeable map object, on a child of it: a box around the placed object's position,
/// and the point by which the map's generator moves it.
/// </summary>
public sealed class SpawnObjectPivot : Component
{
    /// <summary>The object that is moved.</summary>
    public Transform? _spawnObjectTransform;

    public Vector2 _size = new(5f, 5f);

    public Vector2 _offset;

    Transform Placed => _spawnObjectTransform ?? Transform;

    /// <summary>Centred on the placed object's position moved by the offset, the size around it.</summary>
    public Bounds Bounds => Bounds.FromCenter(Placed.Position2 + _offset, _size);

    /// <summary>The pivot's own place; setting it moves the placed object by the difference, z set to 0.</summary>
    public Vector2 Position
    {
        get => Transform.Position2;
        set
        {
            var delta = value - Transform.Position2;
            var at = Placed.Position;
            Placed.Position = new Vector3(at.X + delta.X, at.Y + delta.Y, 0f);
        }
    }

    /// <summary>The placed object becomes the parent; its collider, when it has one, gives the size and offset.</summary>
    public void Reset()
    {
        _spawnObjectTransform = Transform.Parent;
        if (_spawnObjectTransform?.Object.Get<Collider>() is not { } collider) return;
        _size = collider.Bounds.Size;
        _offset = collider.Offset;
    }
}
