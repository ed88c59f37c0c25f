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
    Vector3[]? _verticesCopy;
    // Kept from tick to tick, so a bulge allocates nothing: each corner's largest push this tick and
    // whether it has one, the corners of the ring being pushed and of the ring round it, and the
    // number of the ring each corner last joined (rings are numbered on, never reused).
    Vector3[] _distortion = [];
    bool[] _distorted = [];
    int[] _ringOf = [];
    List<int> _ring = [], _nextRing = [];
    int _rings;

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
        if (_verticesCopy is null || _verticesCopy.Length != rest.Length) _verticesCopy = new Vector3[rest.Length];
        rest.CopyTo(_verticesCopy);
        if (rest.Length == 0) return;
        if (_distorted.Length != rest.Length)
        {
            _distortion = new Vector3[rest.Length];
            _distorted = new bool[rest.Length];
            _ringOf = new int[rest.Length];
        }
        Array.Clear(_distorted);
        for (var s = 0; s < _distrotSources.Count; s++)
        {
            var source = _distrotSources[s];
            if (source._source is not { } t || t.Object.IsDestroyed || !t.Object.IsOnInTree)
            {
                _distrotSources.RemoveAt(s--);
                continue;
            }
            var d = t.Position - source._startPosition;
            // A source gone this far deforms no ring at all, or the membrane would hold a fold without its shot.
            if (d.Length() >= _maximumDistrtionMagnitudeTreshold) continue;
            var p = Transform.PointToLocal(source._startPosition);
            RingZero(rest, new Vector2(p.X, p.Y), source._radius);
            for (var r = 0; r < RingShares.Length; r++)
            {
                if (r > 0) NextRing(rest.Length);
                Displace(d * RingShares[r]);
            }
        }
        for (var i = 0; i < rest.Length; i++)
            if (_distorted[i]) _verticesCopy[i] += _distortion[i];
        mesh.SetVertices(_verticesCopy);
    }

    /// <summary>Every corner within the radius, and the nearest one (the later on a tie).</summary>
    void RingZero(ReadOnlySpan<Vector3> rest, Vector2 p, float radius)
    {
        _ring.Clear();
        var ring = ++_rings;
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < rest.Length; i++)
        {
            var distance = Vector2.Distance(new Vector2(rest[i].X, rest[i].Y), p);
            if (distance <= radius) Join(_ring, i, ring);
            if (distance <= best)
            {
                best = distance;
                nearest = i;
            }
        }
        Join(_ring, nearest, ring);
    }

    /// <summary>The ring round the one being pushed: the corners beside its own by index that are not its own.</summary>
    void NextRing(int count)
    {
        var inner = _rings;
        var ring = ++_rings;
        _nextRing.Clear();
        foreach (var i in _ring)
        {
            if (_ringOf[Math.Max(i - 1, 0)] != inner) Join(_nextRing, Math.Max(i - 1, 0), ring);
            if (_ringOf[Math.Min(i + 1, count - 1)] != inner) Join(_nextRing, Math.Min(i + 1, count - 1), ring);
        }
        (_ring, _nextRing) = (_nextRing, _ring);
    }

    void Join(List<int> into, int corner, int ring)
    {
        if (_ringOf[corner] == ring) return;
        _ringOf[corner] = ring;
        into.Add(corner);
    }

    void Displace(Vector3 push)
    {
        foreach (var i in _ring)
        {
            var entry = _distorted[i] ? _distortion[i] : Vector3.Zero;
            _distorted[i] = true;
            _distortion[i] = new Vector3(MathF.Max(entry.X, push.X), MathF.Max(entry.Y, push.Y), 0f);
        }
    }
}
