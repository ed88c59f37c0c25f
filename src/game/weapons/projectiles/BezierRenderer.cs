using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Draws a hose between two moving points as two joined quadratic curves in a line: from the start
/// through a control point a share of the way along (turned with this object when asked), to the
/// middle, and on through a control point short of the end, to the end.
/// </summary>
public sealed class BezierRenderer : Component
{
    public Transform? _startPosition;
    public Transform? _endPosition;
    /// <summary>Points of the line; odd, so the middle is a point.</summary>
    public int _positionsCount = 51;
    /// <summary>The first control point, as a share of the start-to-end offset per axis.</summary>
    public Vector2 _startEntranceShift = new(0.2f, 0f);
    public bool _startEntrancePositionRelativeRotation = true;
    /// <summary>The last control point, as a share of the offset back from the end.</summary>
    public Vector2 _endEntranceShift = new(0.8f, 0f);
    public bool _drawGizmos = true;
    LineVisual? _line;
    Transform? _transform;

    public Transform? StartPosition { get => _startPosition; set => _startPosition = value; }

    public Transform? EndPosition { get => _endPosition; set => _endPosition = value; }

    protected override void OnWake()
    {
        Init();
        Draw();
    }

    public void Init()
    {
        _line = Get<LineVisual>();
        _transform = Transform;
    }

    protected override void OnTick() => Draw();

    public void Draw()
    {
        if (_line is not { } line || _transform is null) return;
        if (_startPosition is not { } start || _endPosition is not { } end)
        {
            line.Enabled = false;
            return;
        }
        line.Enabled = true;
        var s = start.Position2;
        var e = end.Position2;
        var a = s + (e - s) * _startEntranceShift;
        if (_startEntrancePositionRelativeRotation)
            a = Vector2.Transform(a - _transform.Position2, Matrix3x2.CreateRotation(_transform.Angle * MathF.PI / 180f)) + _transform.Position2;
        var b = e - (e - s) * _endEntranceShift;
        var m = (a + b) * 0.5f;
        var n = Math.Max(_positionsCount, 2);
        var points = new Vector2[n];
        var h = n / 2;
        for (var i = 0; i < h; i++)
        {
            var t = (float)i / h;
            points[i] = Quadratic(s, a, m, t);
            if (h + i < n) points[h + i] = Quadratic(m, b, e, t);
        }
        points[n - 1] = e;
        line.SetPoints(line.WorldSpace ? points : [.. points.Select(p => line.Transform.PointToLocal(p))]);
    }

    static Vector2 Quadratic(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Vector2.Lerp(Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), t);
    }
}
