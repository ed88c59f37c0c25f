using System.Numerics;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// One water strip of the map's top or bottom row: a rectangle registered in its row's index of
/// 10-unit buckets under the keys of its centre, left edge and right edge, so the strips in view and the
/// one closest to a point are found by touching only the buckets under the camera. A strip is found
/// only through those three keys, so strips are kept at most about 20 units wide.
/// </summary>
public sealed class MapWaterCollider : Component
{
    public enum Positions
    {
        Top = 0,
        Bot = 1,
    }

    /// <summary>Width of one bucket of the index, in world units.</summary>
    public const float BucketWidth = 10f;

    /// <summary>Half the height of the box a visibility query looks through.</summary>
    const float QueryHalfHeight = 5f;

    public Positions _position;

    public Vector2 _size = Vector2.One;

    public Vector2 _offset;

    public Bounds _cachedBounds;

    public Transform? _transform;

    MultiDictionary<int, MapWaterCollider>? _instances;

    static readonly List<MapWaterCollider> _visibleInstancesTempList = [];
    static readonly MultiDictionary<int, MapWaterCollider> _topInstances = new();
    static readonly MultiDictionary<int, MapWaterCollider> _botInstances = new();
    static Camera? _camera;

    public Positions Position => _position;

    public Vector2 Size => _size;

    public Vector2 Offset => _offset;

    public Bounds CachedBounds => _cachedBounds;

    /// <summary>The live box: the position moved by the offset, the size around it.</summary>
    public Bounds Bounds => Bounds.FromCenter(Transform.Position2 + _offset, _size);

    /// <summary>The top row's strips in view, in the shared list: valid until the next query of either row.</summary>
    public static List<MapWaterCollider> TopVisibleColliders => Visible(_topInstances);

    public static List<MapWaterCollider> BotVisibleColliders => Visible(_botInstances);

    /// <summary>The bucket of a point's x: x / 10 rounded to the nearest whole number, halves to the even one.</summary>
    public static int GetHash(Vector2 point) => (int)MathF.Round(point.X / BucketWidth, MidpointRounding.ToEven);

    protected override void OnEnable()
    {
        if (!_camera.IsAlive()) _camera = Camera.Main;
        _transform = Transform;
        _cachedBounds = Bounds;
        _instances = _position == Positions.Bot ? _botInstances : _topInstances;
        foreach (var key in Keys()) _instances.Add(key, this);
    }

    protected override void OnDisable()
    {
        if (_instances is null) return;
        foreach (var key in Keys()) _instances.Remove(key, this);
        _instances = null;
    }

    IEnumerable<int> Keys()
    {
        yield return GetHash(_cachedBounds.Center);
        yield return GetHash(_cachedBounds.Min);
        yield return GetHash(_cachedBounds.Max);
    }

    /// <summary>The strip's x range meets the box's (edges included).</summary>
    public bool IsVisible(Bounds cameraBounds) => _cachedBounds.Min.X <= cameraBounds.Max.X && _cachedBounds.Max.X >= cameraBounds.Min.X;

    /// <summary>The box the visibility queries look through: centred at the camera's x and 0, as wide as the view, 10 high.</summary>
    public static Bounds GetCameraBounds()
    {
        if (!_camera.IsAlive()) _camera = Camera.Main;
        if (_camera is null) return Bounds.Empty;
        return Bounds.FromCenter(new Vector2(_camera.Transform.Position.X, 0f), new Vector2(_camera.HalfWidth * 2f, QueryHalfHeight * 2f));
    }

    static List<MapWaterCollider> Visible(MultiDictionary<int, MapWaterCollider> index)
    {
        _visibleInstancesTempList.Clear();
        var box = GetCameraBounds();
        if (box.IsEmpty) return _visibleInstancesTempList;
        for (int key = GetHash(box.Min), last = GetHash(box.Max); key <= last; key++)
        {
            if (index.GetAllValues(key) is not { } strips) continue;
            foreach (var strip in strips)
                if (strip.IsVisible(box) && !_visibleInstancesTempList.Contains(strip)) _visibleInstancesTempList.Add(strip);
        }
        return _visibleInstancesTempList;
    }

    /// <summary>The strip in view closest to the point: the top row's winner against the bottom row's, top first on ties.</summary>
    public static MapWaterCollider? GetClosestVisibleTo(Vector2 point)
    {
        var top = GetClosestVisibleTo(point, TopVisibleColliders);
        var bot = GetClosestVisibleTo(point, BotVisibleColliders);
        if (top is null) return bot;
        if (bot is null) return top;
        return GetClosestVisibleTo(point, [top, bot]);
    }

    /// <summary>The first strip whose box holds the point, else the nearest box (the first on ties); none for an empty list.</summary>
    public static MapWaterCollider? GetClosestVisibleTo(Vector2 point, IReadOnlyList<MapWaterCollider> strips)
    {
        MapWaterCollider? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var strip in strips)
        {
            var box = strip._cachedBounds;
            if (box.Contains(point)) return strip;
            var distance = Vector2.DistanceSquared(point, Vector2.Clamp(point, box.Min, box.Max));
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = strip;
        }
        return best;
    }
}
