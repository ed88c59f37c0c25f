using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A sprite drawn as a mesh whose vertices can be moved and tinted: its outline's corners in the
/// object's local units, cut into triangles, each corner showing the sprite's picture where it lies.
/// Without an outline the sprite's rectangle is used.
/// </summary>
public sealed class SpriteMesh : Component
{
    public Color _color = Color.White;
    public Sprite? _sprite;
    /// <summary>The sprite's shape in local units, corners in order round it.</summary>
    public Vector2[] _outline = [];
    public MeshVisual? _renderer;
    Vector3[] _initialVertices = [];

    public ReadOnlySpan<Vector3> SharedInitialVertices => _initialVertices;

    public MeshVisual? Renderer => _renderer;

    public MeshVisual? Filter => _renderer;

    public Sprite? Sprite => _sprite;

    /// <summary>The shape the mesh and a collider made from it follow.</summary>
    public IReadOnlyList<Vector2> Shape => _outline.Length >= 3 ? _outline : Corners();

    public Color Color
    {
        get => _color;
        set
        {
            var d = new Vector4(value.R - _color.R, value.G - _color.G, value.B - _color.B, value.A - _color.A);
            if (d.LengthSquared() < 9.9999994e-11f) return;
            _color = value;
            SetMeshColor(value);
        }
    }

    protected override void OnWake()
    {
        _renderer ??= Get<MeshVisual>();
        RegenerateMesh();
    }

    public void RegenerateMesh()
    {
        if (_renderer is not { } mesh || _sprite is not { } sprite) return;
        var shape = Shape;
        mesh.Page = sprite.Page;
        mesh.Clear();
        _initialVertices = new Vector3[shape.Count];
        for (var i = 0; i < shape.Count; i++)
        {
            var p = shape[i];
            _initialVertices[i] = new Vector3(p, 0f);
            mesh.AddVertex(p, sprite.PageUv(p.X * sprite.PixelsPerUnit + sprite.Pivot.X, sprite.Pivot.Y - p.Y * sprite.PixelsPerUnit), _color);
        }
        foreach (var (a, b, c) in Triangulation.EarClip(shape)) mesh.AddTriangle(a, b, c);
    }

    public void SetMeshColor(Color color)
    {
        if (_renderer is not { } mesh) return;
        foreach (ref var c in mesh.Colors) c = color;
    }

    /// <summary>Writes moved corners to the mesh, in the order of <see cref="SharedInitialVertices"/>.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        if (_renderer is not { } mesh) return;
        var positions = mesh.Positions;
        for (var i = 0; i < positions.Length && i < vertices.Length; i++) positions[i] = new Vector2(vertices[i].X, vertices[i].Y);
    }

    Vector2[] Corners()
    {
        if (_sprite is not { } s) return [];
        var (min, max) = s.LocalBounds;
        return [min, new(max.X, min.Y), max, new(min.X, max.Y)];
    }
}
