using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Steers a body along a precomputed curve to a target: a shallow bow for short distances, or a
/// loop-the-loop ring when the target is far enough away. It blends the body's velocity toward each
/// point of the curve in turn; past the last point the body flies on under physics.
/// </summary>
public sealed class Glider : Component
{
    /// <summary>Squared distance at which a path point counts as reached.</summary>
    const float PointReachedSquared = 4f;

    Body? _body;
    Transform? _transform;
    /// <summary>Segments of the path; the path has one point more.</summary>
    public int _pathPointsCount = 50;
    /// <summary>How fast the velocity blends toward the wanted one, per second.</summary>
    public float _velocityChangeSpeed = 0.2f;
    Vector2 _targetPosition;
    /// <summary>Cruising speed, units a second.</summary>
    public float _speed = 20f;
    /// <summary>A ring is flown when the distance exceeds this times the larger ring width.</summary>
    public float _minDistanceScaletToAllowPathRing = 3f;
    /// <summary>Speed factor along a bow, by path progress 0..1.</summary>
    public Curve _velocityByPathWithoutRing = new(ZEM.Utils.Curves.One);
    public float _baseHeight = 2f;
    /// <summary>Speed factor along a ring, by path progress 0..1.</summary>
    public Curve _velocityByPath = new(ZEM.Utils.Curves.One);
    public float _ringWidth = 2f;
    public float _ringHeight = 2f;
    public float _ringBaseWidth = 2f;
    public float _ringBaseHeight = 2f;
    bool _lauched;
    Vector2[] _path = [];
    int _pathIndex;
    bool _isPathWithRing;

    public int PathPointsCount
    {
        get => _pathPointsCount;
        set => _pathPointsCount = value;
    }

    public float VelocityChangeSpeed
    {
        get => _velocityChangeSpeed;
        set => _velocityChangeSpeed = value;
    }

    public Vector2 TargetPosition => _targetPosition;

    public IReadOnlyList<Vector2> Path => _path;

    /// <summary>The current path is a ring.</summary>
    public bool HasRing => _isPathWithRing;

    public bool IsLaunched => _lauched;

    protected override void OnWake()
    {
        _body = Get<Body>();
        if (_body is { } body) body.Type = BodyType.Kinematic;
        _transform = Transform;
    }

    public void Launch(Vector2 targetPosition)
    {
        _targetPosition = targetPosition;
        RegeneratePath();
        if (_body is { } body) body.Type = BodyType.Dynamic;
        Transform.SetParent(null);
        _pathIndex = 0;
        _lauched = true;
    }

    /// <summary>Steering off; the body keeps moving under physics.</summary>
    public void Stop() => _lauched = false;

    public void RegeneratePath() => _path = GetPath((_transform ?? Transform).Position2, _targetPosition);

    public Vector2[] GetPath(Vector2 start, Vector2 end)
    {
        var n = Math.Max(_pathPointsCount, 1);
        var path = new Vector2[n + 1];
        for (var i = 0; i <= n; i++) path[i] = GetPathPoint(start, end, (float)i / n);
        _isPathWithRing = IsPathWithRing(start, end);
        return path;
    }

    public bool IsPathWithRing(Vector2 start, Vector2 end) =>
        Vector2.Distance(start, end) > _minDistanceScaletToAllowPathRing * MathF.Max(MathF.Abs(_ringWidth), MathF.Abs(_ringBaseWidth));

    public Vector2 GetPathPoint(Vector2 start, Vector2 end, float t)
    {
        var line = end - start;
        var dir = line.LengthSquared() <= 1e-10f ? Vector2.Zero : Vector2.Normalize(line);
        var middle = (start + end) / 2f;
        // A unit normal of the line whose y is never positive.
        var normal = dir.X > 0f ? new Vector2(dir.Y, -dir.X) : new Vector2(-dir.Y, dir.X);
        var s = end.X - start.X >= 0f ? 1f : -1f;
        if (!IsPathWithRing(start, end)) return ZEM.Utils.Math.GetBezierPointQuadratic(start, middle + normal * _baseHeight, end, t);
        var b = middle + normal * _ringBaseHeight;
        var d = middle - normal * _ringHeight;
        var w = new Vector2(s * _ringWidth, 0f);
        var wb = new Vector2(s * _ringBaseWidth, 0f);
        return t <= 0.5f
            ? ZEM.Utils.Math.GetBezierPointCubic(start, b + wb, d + w, d, 2f * t)
            : ZEM.Utils.Math.GetBezierPointCubic(d, d - w, b - wb, end, 2f * t - 1f);
    }

    protected override void OnStep()
    {
        if (!_lauched || _pathIndex < 0 || _pathIndex >= _path.Length || _body is not { } body) return;
        var point = _path[_pathIndex];
        var offset = point - body.Position;
        var d = offset.LengthSquared() <= 1e-10f ? Vector2.Zero : Vector2.Normalize(offset);
        var curve = _isPathWithRing ? _velocityByPath : _velocityByPathWithoutRing;
        var wanted = d * _speed * curve.Evaluate((float)_pathIndex / Math.Max(_pathPointsCount, 1));
        body.Velocity += (wanted - body.Velocity) * Math.Clamp(_velocityChangeSpeed * Runtime.Require.Clock.Delta, 0f, 1f);
        if (offset.LengthSquared() <= PointReachedSquared) _pathIndex++;
    }
}
