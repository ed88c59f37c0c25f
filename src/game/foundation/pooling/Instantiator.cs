using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A designer's hook that makes an unpooled copy of a template with a set place, turn and activation.</summary>
public sealed class Instantiator : Component
{
    public Template? _prefab;
    public Transform? _parent;
    public Vector3 _initialPosition;
    public bool _localPosition;
    /// <summary>Degrees about the screen axis.</summary>
    public float _initial2DRotation;
    public bool _localRotation;
    public bool _initialActivation = true;
    /// <summary>Authored beside the template in some scenes; nothing reads it.</summary>
    public IPool? _pool;

    public void Instantiate()
    {
        ArgumentNullException.ThrowIfNull(_prefab);
        var copy = _prefab.SpawnComponent(_parent).Transform;
        if (_localPosition) copy.LocalPosition = _initialPosition;
        else copy.Position = _initialPosition;
        if (_localRotation) copy.SetLocal2DRotation(_initial2DRotation);
        else copy.SetWorld2DRotation(_initial2DRotation);
        copy.Object.SetOn(_initialActivation);
    }
}
