using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>One corner of drawn geometry: world position, atlas coordinates and premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct DrawVertex(Vector2 position, Vector2 uv, uint color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public uint Color = color;
}

/// <summary>
/// What a frame draws, as textured triangles in draw order, grouped in runs that share a page and a
/// state. Visuals append geometry in their sorted order; a renderer uploads it as it stands.
/// A page of none draws solid colour.
/// </summary>
public sealed partial class DrawList
{
    DrawVertex[] vertices = new DrawVertex[4096];
    ushort[] indices = new ushort[6144];
    int vertexCount;
    int indexCount;

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, indexCount);

    /// <summary>
    /// Appends a quad; corners are given anticlockwise from the bottom-left, each with its atlas
    /// coordinate in 0..1.
    /// </summary>
    public void Quad(TexturePage? page, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, uint color)
    {
        var v = Reserve(page, 4, 6, out var idx, out var first);
        v[0] = new DrawVertex(p0, uv0, color);
        v[1] = new DrawVertex(p1, uv1, color);
        v[2] = new DrawVertex(p2, uv2, color);
        v[3] = new DrawVertex(p3, uv3, color);
        idx[0] = first; idx[1] = (ushort)(first + 1); idx[2] = (ushort)(first + 2);
        idx[3] = first; idx[4] = (ushort)(first + 2); idx[5] = (ushort)(first + 3);
    }

    /// <summary>Appends a quad of corners placed before, anticlockwise from the bottom-left, as <see cref="Quad(TexturePage?, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, uint)"/> wrote them.</summary>
    internal void Quad(TexturePage? page, ReadOnlySpan<DrawVertex> corners)
    {
        var v = Reserve(page, 4, 6, out var idx, out var first);
        corners[..4].CopyTo(v);
        idx[0] = first; idx[1] = (ushort)(first + 1); idx[2] = (ushort)(first + 2);
        idx[3] = first; idx[4] = (ushort)(first + 2); idx[5] = (ushort)(first + 3);
    }

    /// <summary>
    /// Appends quads of corners placed before, four to a quad, as <see cref="Quad(TexturePage?, ReadOnlySpan{DrawVertex})"/>
    /// would one by one: in one go while they all fit the run they start in.
    /// </summary>
    internal void Quads(TexturePage? page, ReadOnlySpan<DrawVertex> corners)
    {
        var quads = corners.Length / 4;
        if (quads == 0) return;
        BeginRun(page, 4);
        if (vertexCount - RunFirstVertex + quads * 4 > ushort.MaxValue + 1)
        {
            // The run breaks somewhere among them: one by one, so it breaks where it would.
            for (var q = 0; q < quads; q++) Quad(page, corners.Slice(q * 4, 4));
            return;
        }
        EnsureCapacity(vertexCount + quads * 4, indexCount + quads * 6);
        corners[..(quads * 4)].CopyTo(vertices.AsSpan(vertexCount));
        var idx = indices.AsSpan(indexCount, quads * 6);
        var first = vertexCount - RunFirstVertex;
        for (var q = 0; q < quads; q++)
        {
            var f = (ushort)(first + q * 4);
            var k = q * 6;
            idx[k] = f; idx[k + 1] = (ushort)(f + 1); idx[k + 2] = (ushort)(f + 2);
            idx[k + 3] = f; idx[k + 4] = (ushort)(f + 2); idx[k + 5] = (ushort)(f + 3);
        }
        vertexCount += quads * 4;
        indexCount += quads * 6;
        EndRun(quads * 6);
    }

    /// <summary>
    /// Makes room for a mesh. Write <paramref name="vertexCount"/> vertices into the result and
    /// <paramref name="indexCount"/> indices, each offset by <paramref name="firstVertex"/>.
    /// </summary>
    public Span<DrawVertex> Reserve(TexturePage? page, int vertexCount, int indexCount, out Span<ushort> meshIndices, out ushort firstVertex)
    {
        if (vertexCount > ushort.MaxValue + 1) throw new ArgumentOutOfRangeException(nameof(vertexCount), "A mesh has at most 65536 vertices.");
        BeginRun(page, vertexCount);
        EnsureCapacity(this.vertexCount + vertexCount, this.indexCount + indexCount);
        firstVertex = (ushort)(this.vertexCount - RunFirstVertex);
        var span = vertices.AsSpan(this.vertexCount, vertexCount);
        meshIndices = indices.AsSpan(this.indexCount, indexCount);
        this.vertexCount += vertexCount;
        this.indexCount += indexCount;
        EndRun(indexCount);
        return span;
    }

    void EnsureCapacity(int v, int i)
    {
        if (v > vertices.Length) Array.Resize(ref vertices, Math.Max(v, vertices.Length * 2));
        if (i > indices.Length) Array.Resize(ref indices, Math.Max(i, indices.Length * 2));
    }

    /// <summary>A solid quad, the rectangle carried through <paramref name="world"/>.</summary>
    public void Rect(Vector2 min, Vector2 max, in Matrix4x4 world, uint color) =>
        Quad(null, Vector2.Transform(min, world), Vector2.Transform(new Vector2(max.X, min.Y), world),
            Vector2.Transform(max, world), Vector2.Transform(new Vector2(min.X, max.Y), world),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, color);

    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
        BackgroundTint = Vector3.One;
        ClearRuns();
        ClearLayers();
    }
}
