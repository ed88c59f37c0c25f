using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A designer's hook that takes a pooled effect and sets it up. The copy is not given back
/// automatically: it stays in use under its parent until someone returns it or its scene ends.
/// </summary>
public sealed class EffectInstantiator : Component
{
    public Template<AEffect>? _prefab;
    public Transform? _parent;
    public bool _initPosition = true;
    public Vector3 _initialPosition;
    public bool _localPosition = true;
    public bool _initRotation = true;
    /// <summary>Degrees about the screen axis.</summary>
    public float _initial2DRotation;
    public bool _localRotation = true;
    public bool _initActivation = true;
    public bool _initialActivation = true;
    public bool _initScale = true;
    public Vector3 _initialScale = Vector3.One;
    public bool _localScale = true;
    /// <summary>Seconds; a real range above 0 delays the spawn by a random draw from it, anything else spawns at once.</summary>
    [MinMaxRange(0f, 5f)]
    public RangedFloat _delay;

    Action? spawn;

    public BoundEvent Instantiated { get; } = new();

    public void Instantiate()
    {
        if (_delay.MaxValue != _delay.MinValue && _delay.MinValue > 0f)
            Utilities.InvokeDelayed(this, spawn ??= Spawn, _delay.Random);
        else Spawn();
    }

    void Spawn()
    {
        ArgumentNullException.ThrowIfNull(_prefab);
        var copy = ObjectPools.GetOrCreate(_prefab);
        var t = copy.Transform;
        t.SetParent(_parent);
        if (_initPosition)
        {
            if (_localPosition) t.LocalPosition = _initialPosition;
            else t.Position = _initialPosition;
        }
        if (_initRotation)
        {
            if (_localRotation) t.SetLocal2DRotation(_initial2DRotation);
            else t.SetWorld2DRotation(_initial2DRotation);
        }
        if (_initActivation) copy.Object.SetOn(_initialActivation);
        if (_initScale)
        {
            if (_localScale) t.LocalScale = _initialScale;
            else ZEMExtensions.SetLossyScale(t, _initialScale);
        }
        Instantiated.Raise();
    }
}
