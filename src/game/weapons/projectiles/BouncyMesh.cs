using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Deforms a sprite mesh round moving sources, like a trampoline: the corners near where a source
/// came in follow it, their neighbours by index less. Per corner the largest push shows, never the
/// sum, and only pushes towards +x and +y; a source gone too far deforms nothing.
/// </summary>
public sealed class BouncyMesh : Component
{
    static readonly float[] RingShares = [1f, 0.6f, 0.3f];

    /// <summary>A source displaced this far or farther deforms nothing.</summary>
    public float _maximumDistrtionMagnitudeTreshold = 5f;
    public SpriteMesh? _spriteMesh;
    public PolygonCollider? _collider;
    readonly List<DistortSource> _distrotSources = [];
    readonly Dictionary<int, Vector3> _distordionPerVertex = [];
    Vector3[]? _verticesCopy;

    public record struct DistortSource(Transform _source, float _radius, Vector3 _startPosition)
    {
        public readonly bool Equals(DistortSource other) => ReferenceEquals(_source, other._source);

        public override readonly int GetHashCode() => _source?.Object.GetHashCode() ?? 0;
    }

    public int SourceCount => _distrotSources.Count;

    protected override void OnWake() => Init();

    public void Init()
    {
        _spriteMesh ??= Get<SpriteMesh>();
        _collider ??= Get<PolygonCollider>();
    }

    public void RegisterDistortionSource(Transform source, float radius)
    {
        var record = new DistortSource(source, radius, source.Position);
        if (!_distrotSources.Contains(record)) _distrotSources.Add(record);
    }

    /// <summary>The flag is kept for the callers; the mesh springs back at once either way.</summary>
    public void UnregisterDistortionSource(Transform source, bool releaceAnimation) =>
        _distrotSources.RemoveAll(s => ReferenceEquals(s._source, source));

    protected override void OnTick()
    {
        if (_spriteMesh is not { } mesh) return;
        var rest = mesh.SharedInitialVertices;
        _distordionPerVertex.Clear();
        if (_verticesCopy is null || _verticesCopy.Length != rest.Length) _verticesCopy = new Vector3[rest.Length];
        rest.CopyTo(_verticesCopy);
        if (rest.Length == 0) return;
        for (var s = 0; s < _distrotSources.Count; s++)
        {
            var source = _distrotSources[s];
            if (source._source is not { } t || t.Object.IsDestroyed || !t.Object.IsOnInTree)
            {
                _distrotSources.RemoveAt(s--);
                continue;
            }
            var p = Transform.PointToLocal(source._startPosition);
            var ring = RingZero(rest, new Vector2(p.X, p.Y), source._radius);
            var d = t.Position - source._startPosition;
            // A source gone this far deforms no ring at all, or the membrane would hold a fold without its shot.
            if (d.Length() >= _maximumDistrtionMagnitudeTreshold) continue;
            foreach (var share in RingShares)
            {
                Displace(ring, d * share);
                ring = Neighbours(ring, rest.Length);
            }
        }
        foreach (var (i, push) in _distordionPerVertex) _verticesCopy[i] += push;
        mesh.SetVertices(_verticesCopy);
    }

    /// <summary>Every corner within the radius, and the nearest one (the later on a tie).</summary>
    static HashSet<int> RingZero(ReadOnlySpan<Vector3> rest, Vector2 p, float radius)
    {
        var ring = new HashSet<int>();
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < rest.Length; i++)
        {
            var distance = Vector2.Distance(new Vector2(rest[i].X, rest[i].Y), p);
            if (distance <= radius) ring.Add(i);
            if (distance <= best)
            {
                best = distance;
                nearest = i;
            }
        }
        ring.Add(nearest);
        return ring;
    }

    static HashSet<int> Neighbours(HashSet<int> ring, int count)
    {
        var next = new HashSet<int>();
        foreach (var i in ring)
            foreach (var j in new[] { Math.Max(i - 1, 0), Math.Min(i + 1, count - 1) })
                if (!ring.Contains(j)) next.Add(j);
        return next;
    }

    void Displace(HashSet<int> ring, Vector3 push)
    {
        foreach (var i in ring)
        {
            var entry = _distordionPerVertex.GetValueOrDefault(i);
            _distordionPerVertex[i] = new Vector3(MathF.Max(entry.X, push.X), MathF.Max(entry.Y, push.Y), 0f);
        }
    }
}
