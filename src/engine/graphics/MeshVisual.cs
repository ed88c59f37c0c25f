using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>
/// A generated mesh in the object's local units: vertices with colours and page coordinates, and
/// triangles. On a page that <see cref="TexturePage.Repeats"/>, coordinates wrap beyond 0..1, so
/// the page scrolls by moving <see cref="UvOffset"/>. Vertex colours are multiplied by <see cref="Visual.Color"/>. Edit the
/// spans in place each frame (a water surface, a flapping sail); the bounds follow.
/// </summary>
public sealed class MeshVisual : Visual
{
    Vector2[] positions = new Vector2[16];
    Vector2[] uvs = new Vector2[16];
    Color[] colors = new Color[16];
    ushort[] triangles = new ushort[48];
    int vertexCount;
    int indexCount;
    Bounds localBounds = Bounds.Empty;
    bool boundsDirty;
    // The vertex colours packed with the tint, as the last drawing made them: kept while neither changes.
    uint[] packed = new uint[16];
    bool packedDirty = true;
    Color packedTint;

    /// <summary>The page the coordinates refer to; none draws vertex colours alone.</summary>
    public TexturePage? Page { get; set; }

    /// <summary>Added to every page coordinate after <see cref="UvScale"/>; move it to scroll.</summary>
    public Vector2 UvOffset { get; set; }

    public Vector2 UvScale { get; set; } = Vector2.One;

    public int VertexCount => vertexCount;

    public int IndexCount => indexCount;

    /// <summary>Writable; asking for it counts as a change of shape.</summary>
    public Span<Vector2> Positions
    {
        get
        {
            boundsDirty = true;
            return positions.AsSpan(0, vertexCount);
        }
    }

    public Span<Vector2> Uvs => uvs.AsSpan(0, vertexCount);

    public Span<Color> Colors
    {
        get
        {
            packedDirty = true;
            return colors.AsSpan(0, vertexCount);
        }
    }

    public ReadOnlySpan<ushort> Indices => triangles.AsSpan(0, indexCount);

    /// <summary>Empties the mesh, keeping its storage.</summary>
    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
        boundsDirty = true;
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        if (vertexCount > ushort.MaxValue) throw new InvalidOperationException("A mesh has at most 65536 vertices.");
        if (vertexCount == positions.Length)
        {
            Array.Resize(ref positions, vertexCount * 2);
            Array.Resize(ref uvs, vertexCount * 2);
            Array.Resize(ref colors, vertexCount * 2);
        }
        positions[vertexCount] = position;
        uvs[vertexCount] = uv;
        colors[vertexCount] = color;
        boundsDirty = true;
        packedDirty = true;
        return vertexCount++;
    }

    public int AddVertex(Vector2 position, Color color) => AddVertex(position, Vector2.Zero, color);

    /// <summary>A triangle of vertices added before; either winding draws.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if ((uint)a >= vertexCount || (uint)b >= vertexCount || (uint)c >= vertexCount)
            throw new ArgumentOutOfRangeException(nameof(a), "A triangle refers to vertices of the mesh.");
        if (indexCount + 3 > triangles.Length) Array.Resize(ref triangles, triangles.Length * 2);
        triangles[indexCount++] = (ushort)a;
        triangles[indexCount++] = (ushort)b;
        triangles[indexCount++] = (ushort)c;
    }

    /// <summary>Two triangles over four vertices given around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Bounds LocalBounds
    {
        get
        {
            if (!boundsDirty) return localBounds;
            boundsDirty = false;
            return localBounds = BoundsOf(positions.AsSpan(0, vertexCount));
        }
    }

    // The least and greatest of each coordinate, half a vector's width of points at a time, its
    // lanes taking x and y by turns. The least and greatest of floats are the same in any order
    // (a NaN wins, and -0 is less than +0, as one point at a time has them), so the bounds come
    // out as they would point by point.
    static Bounds BoundsOf(ReadOnlySpan<Vector2> points)
    {
        var b = Bounds.Empty;
        var done = 0;
        var lanes = Vector<float>.Count;
        if (Vector.IsHardwareAccelerated && lanes % 2 == 0 && points.Length * 2 >= lanes)
        {
            var coordinates = MemoryMarshal.Cast<Vector2, float>(points);
            var least = new Vector<float>(float.PositiveInfinity);
            var most = new Vector<float>(float.NegativeInfinity);
            for (; done + lanes <= coordinates.Length; done += lanes)
            {
                var v = new Vector<float>(coordinates[done..]);
                least = Vector.Min(least, v);
                most = Vector.Max(most, v);
            }
            for (var k = 0; k < lanes; k += 2)
                b = new Bounds(Vector2.Min(b.Min, new Vector2(least[k], least[k + 1])), Vector2.Max(b.Max, new Vector2(most[k], most[k + 1])));
            done /= 2;
        }
        for (var i = done; i < points.Length; i++) b = b.Encapsulate(points[i]);
        return b;
    }

    public override Bounds WorldBounds
    {
        get
        {
            var local = LocalBounds;
            return local.IsEmpty || indexCount == 0 ? Bounds.Empty : Bounds.Transformed(local.Min, local.Max, Transform.WorldMatrix);
        }
    }

    internal override bool BoundsOffThread => true;

    protected internal override void Draw(DrawList list)
    {
        if (indexCount == 0) return;
        var world = Transform.WorldMatrix;
        var tint = Color;
        if (packedDirty || tint != packedTint)
        {
            if (packed.Length < vertexCount) packed = new uint[colors.Length];
            for (var i = 0; i < vertexCount; i++) packed[i] = (colors[i] * tint).ToPremultipliedPacked();
            packedDirty = false;
            packedTint = tint;
        }
        var vertices = list.Reserve(Page, vertexCount, indexCount, out var indices, out var first);
        var uvScale = UvScale;
        var uvOffset = UvOffset;
        for (var i = 0; i < vertexCount; i++)
            vertices[i] = new DrawVertex(Vector2.Transform(positions[i], world), uvs[i] * uvScale + uvOffset, packed[i]);
        var indexed = 0;
        // The vertices' numbers moved to where the list put them, a vector's width at a time:
        // each lane wraps past 65535 as the cast of one number would.
        if (Vector.IsHardwareAccelerated)
        {
            var lanes = Vector<ushort>.Count;
            var shift = new Vector<ushort>(first);
            for (; indexed + lanes <= indexCount; indexed += lanes)
                (new Vector<ushort>(triangles, indexed) + shift).CopyTo(indices[indexed..]);
        }
        for (var i = indexed; i < indexCount; i++) indices[i] = (ushort)(first + triangles[i]);
    }
}
