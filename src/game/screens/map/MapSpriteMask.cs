using System.Numerics;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// Rebuilds, after every frame's updates, the map's three water masks from the strips in view: the top
/// mask, its restore copy one unit lower along z, and the bottom mask. Each mask is up to twelve quads,
/// one per strip from the left, meeting halfway between neighbouring strips and running 5 units past the
/// view at both ends. Nothing is allocated per frame. It is also the ordering of strips by x.
/// </summary>
public sealed class MapSpriteMask : Component, IComparer<MapWaterCollider>
{
    const int _maxColliderscount = 12;
    const int _maxVertexCount = 48;
    const int _maxTrianglesCount = 72;

    /// <summary>World units a row's outer quads reach beyond the view.</summary>
    const float ViewOverreach = 5f;

    public MapMaskMesh? _topMaskFilter;
    public MapMaskMesh? _topMaskRestoreFilter;
    public MapMaskMesh? _botMaskFilter;

    readonly Vector3[] _vertices = new Vector3[_maxVertexCount];
    readonly int[] _triangles = new int[_maxTrianglesCount];
    Camera? _camera;

    public MapMaskMesh? TopMaskFilter => _topMaskFilter;

    public MapMaskMesh? TopMaskRestoreFilter => _topMaskRestoreFilter;

    public MapMaskMesh? BotMaskFilter => _botMaskFilter;

    public static int MaxCollidersCount => _maxColliderscount;

    public int Compare(MapWaterCollider? a, MapWaterCollider? b) =>
        (a?.Transform.Position.X ?? 0f).CompareTo(b?.Transform.Position.X ?? 0f);

    protected override void OnBegin()
    {
        _camera = Camera.Main;
        if (_topMaskFilter is { HasMesh: false }) _topMaskFilter.NewMesh();
        if (_botMaskFilter is { HasMesh: false }) _botMaskFilter.NewMesh();
        for (var q = 0; q < _maxColliderscount; q++)
        {
            _triangles[6 * q] = 4 * q;
            _triangles[6 * q + 1] = 4 * q + 1;
            _triangles[6 * q + 2] = 4 * q + 2;
            _triangles[6 * q + 3] = 4 * q;
            _triangles[6 * q + 4] = 4 * q + 2;
            _triangles[6 * q + 5] = 4 * q + 3;
        }
        _topMaskFilter?.SetMesh(new Vector3[_maxVertexCount], _triangles);
        _botMaskFilter?.SetMesh(new Vector3[_maxVertexCount], _triangles);
        Rebuild();
    }

    protected override void OnLateTick() => Rebuild();

    void Rebuild()
    {
        var at = Transform.Position;
        if (_topMaskFilter is not null) _topMaskFilter.Transform.Position = at + new Vector3(0f, 0f, 2f);
        if (_topMaskRestoreFilter is not null && _topMaskFilter is not null)
            _topMaskRestoreFilter.Transform.Position = _topMaskFilter.Transform.Position - new Vector3(0f, 0f, 1f);
        if (_botMaskFilter is not null) _botMaskFilter.Transform.Position = at + new Vector3(0f, 0f, 1f);

        if (_topMaskFilter is not null) RebuildMask(_topMaskFilter, MapWaterCollider.TopVisibleColliders);
        // The restore mask shares the top mask's mesh.
        if (_topMaskRestoreFilter is not null && _topMaskFilter is not null)
            _topMaskRestoreFilter.SetMesh(_topMaskFilter.Vertices, _topMaskFilter.Triangles);
        if (_botMaskFilter is not null) RebuildMask(_botMaskFilter, MapWaterCollider.BotVisibleColliders);
    }

    /// <summary>
    /// The quads of one row. A row with no strip in view has no water to show through: every quad
    /// collapses onto the holder's own place, so the mask shapes nothing.
    /// </summary>
    void RebuildMask(MapMaskMesh mask, List<MapWaterCollider> strips)
    {
        var n = strips.Count;
        if (!_camera.IsAlive()) return;
        if (n == 0)
        {
            Array.Fill(mask.Vertices, Vector3.Zero);
            mask.Apply();
            return;
        }
        Algorithm.QuickSort<List<MapWaterCollider>, MapWaterCollider>(ref strips, this);
        var u = System.Math.Min(n, _maxColliderscount);
        var last = u - 1;
        var view = _camera.GetBounds();
        for (var i = 0; i < u; i++)
        {
            var box = strips[i].CachedBounds;
            var top = box.Max.Y;
            var bottom = box.Min.Y;
            var left = i == 0 ? view.Min.X - ViewOverreach : (strips[i - 1].CachedBounds.Max.X + box.Min.X) * 0.5f;
            var right = i == last ? view.Max.X + ViewOverreach : (box.Max.X + strips[i + 1].CachedBounds.Min.X) * 0.5f;
            _vertices[4 * i] = new Vector3(left, top, 0f);
            _vertices[4 * i + 1] = new Vector3(right, top, 0f);
            _vertices[4 * i + 2] = new Vector3(right, bottom, 0f);
            _vertices[4 * i + 3] = new Vector3(left, bottom, 0f);
        }
        var end = strips[n - 1].CachedBounds;
        var collapsed = new Vector3(end.Min.X, end.Max.Y, 0f);
        for (var i = 4 * u; i < _maxVertexCount; i++) _vertices[i] = collapsed;
        var local = mask.Vertices;
        for (var i = 0; i < _maxVertexCount; i++) local[i] = mask.Transform.PointToLocal(_vertices[i]);
        mask.Apply();
    }
}
