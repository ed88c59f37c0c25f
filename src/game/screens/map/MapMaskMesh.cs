using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The holder of one map mask's mesh: points in its own space, four to a quad, and the triangles that
/// join them. The map's masks are axis-aligned quads, so each quad is drawn as one rectangle mask among
/// the holder's children (one per quad, made by content); a collapsed quad shapes nothing.
/// </summary>
public sealed class MapMaskMesh : Component
{
    public Vector3[] Vertices { get; private set; } = [];

    public int[] Triangles { get; private set; } = [];

    /// <summary>The rectangle masks, one per quad, in quad order.</summary>
    public MaskVisual[] _quads = [];

    /// <summary>A mesh has been given to the holder.</summary>
    public bool HasMesh { get; private set; }

    /// <summary>Gives the holder a new empty mesh.</summary>
    public void NewMesh()
    {
        Vertices = [];
        Triangles = [];
        HasMesh = true;
    }

    /// <summary>Points (in this holder's space) and triangles; the quads follow the points.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        Vertices = vertices;
        Triangles = triangles;
        HasMesh = true;
        Apply();
    }

    /// <summary>Lays each quad's rectangle mask over its four points.</summary>
    public void Apply()
    {
        for (var q = 0; q < _quads.Length; q++)
        {
            var mask = _quads[q];
            if (!mask.IsAlive()) continue;
            if (4 * q + 3 >= Vertices.Length)
            {
                mask.Size = Vector2.Zero;
                continue;
            }
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            for (var i = 4 * q; i < 4 * q + 4; i++)
            {
                var p = new Vector2(Vertices[i].X, Vertices[i].Y);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            mask.Transform.LocalPosition = new Vector3((min + max) * 0.5f, 0f);
            mask.Size = max - min;
        }
    }
}
