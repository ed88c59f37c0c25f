using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Puts its object at a random world depth in [<see cref="_minZPos"/>, <see cref="_maxZPos"/>], when it wakes or before its first frame, as set.</summary>
public sealed class RandomZ : Component
{
    public float _minZPos = -9f;
    public float _maxZPos = 9f;
    public bool _onAwake;
    public bool _onStart = true;

    protected override void OnWake()
    {
        if (_onAwake) SetRandomZ();
    }

    protected override void OnBegin()
    {
        if (_onStart) SetRandomZ();
    }

    public void SetRandomZ()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, Rand.Range(_minZPos, _maxZPos));
    }
}
