namespace Brinehold.Engine;

/// <summary>
/// Joins a draw list's runs of the same page and state into fewer draw calls without changing the
/// picture. A run moves back into an earlier run of its kind only when nothing drawn between them
/// touches its bounds: triangles that share no pixel can be drawn in either order. Stencil writes
/// count as drawing, so a masked run never passes the mask that shapes it. Vertices stay where they
/// are; only the indices are rewritten. A host batches the vertices it is about to draw (blended
/// between frames, they can lie elsewhere than the list's). A layer's runs join only one another, and
/// nothing passes into or out of a layer, which is drawn apart and laid over the rest whole.
/// </summary>
public sealed class DrawBatcher
{
    // How many batches back a run may travel: enough for a busy battle, and a bound on the cost.
    const int SearchDepth = 96;

    struct Joined
    {
        public TexturePage? Page;
        public BlendMode Blend;
        public StencilMode Stencil;
        public float MinX, MinY, MaxX, MaxY;
        public int LowVertex, HighVertex;
        public int FirstMember, LastMember, IndexCount;
    }

    Joined[] batches = new Joined[64];
    int[] nextMember = new int[256];
    DrawRun[] merged = new DrawRun[64];
    DrawLayer[] mergedLayers = new DrawLayer[4];
    int layerCount;
    ushort[] indices = new ushort[6144];
    int runCount;
    int indexCount;

    /// <summary>The joined runs, in draw order; their indices count from their own base vertex, as a list's do.</summary>
    public ReadOnlySpan<DrawRun> Runs => merged.AsSpan(0, runCount);

    /// <summary>The rewritten indices the joined runs point into.</summary>
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, indexCount);

    /// <summary>The list's layers, counted in joined runs.</summary>
    public ReadOnlySpan<DrawLayer> Layers => mergedLayers.AsSpan(0, layerCount);

    /// <summary>Batches <paramref name="list"/>'s runs as drawn at <paramref name="vertices"/> (the list's own, or those blended from them).</summary>
    public void Batch(DrawList list, ReadOnlySpan<DrawVertex> vertices) => Batch(list.Runs, list.Indices, vertices, list.Layers);

    public void Batch(IReadOnlyList<DrawRun> runs, ReadOnlySpan<ushort> source, ReadOnlySpan<DrawVertex> vertices, IReadOnlyList<DrawLayer>? layers = null)
    {
        var count = runs.Count;
        if (nextMember.Length < count) nextMember = new int[count * 2];
        var layered = layers?.Count ?? 0;
        if (mergedLayers.Length < layered) mergedLayers = new DrawLayer[layered * 2];
        layerCount = 0;
        var made = 0;
        // Runs join only batches made since the last edge of a layer, its start or its end; the
        // layer being batched began at joined run `open`.
        int floor = 0, open = -1;
        for (var r = 0; r < count; r++)
        {
            if (AtLayerEdge(layers, r, made, ref open)) floor = made;
            var run = runs[r];
            Measure(run, source, vertices, out var minX, out var minY, out var maxX, out var maxY, out var low, out var high);
            nextMember[r] = -1;
            var into = -1;
            for (var b = made - 1; b >= floor && b >= made - SearchDepth; b--)
            {
                ref var batch = ref batches[b];
                var touches = minX <= batch.MaxX && batch.MinX <= maxX && minY <= batch.MaxY && batch.MinY <= maxY;
                if (batch.Page == run.Page && batch.Blend == run.Blend && batch.Stencil == run.Stencil
                    && Math.Max(high, batch.HighVertex) - Math.Min(low, batch.LowVertex) <= ushort.MaxValue)
                {
                    into = b;
                    break;
                }
                if (touches) break;
            }
            if (into < 0)
            {
                if (made == batches.Length) Array.Resize(ref batches, made * 2);
                batches[made++] = new Joined
                {
                    Page = run.Page,
                    Blend = run.Blend,
                    Stencil = run.Stencil,
                    MinX = minX,
                    MinY = minY,
                    MaxX = maxX,
                    MaxY = maxY,
                    LowVertex = low,
                    HighVertex = high,
                    FirstMember = r,
                    LastMember = r,
                    IndexCount = run.IndexCount,
                };
                continue;
            }
            ref var joined = ref batches[into];
            joined.MinX = Math.Min(joined.MinX, minX);
            joined.MinY = Math.Min(joined.MinY, minY);
            joined.MaxX = Math.Max(joined.MaxX, maxX);
            joined.MaxY = Math.Max(joined.MaxY, maxY);
            joined.LowVertex = Math.Min(joined.LowVertex, low);
            joined.HighVertex = Math.Max(joined.HighVertex, high);
            nextMember[joined.LastMember] = r;
            joined.LastMember = r;
            joined.IndexCount += run.IndexCount;
        }
        AtLayerEdge(layers, count, made, ref open);
        Rewrite(runs, source, made);
    }

    // Before run r: ends the layer being batched where it ends there and opens the next where it
    // begins there; true at either.
    bool AtLayerEdge(IReadOnlyList<DrawLayer>? layers, int r, int made, ref int open)
    {
        if (layers is null || layerCount >= layers.Count) return false;
        var edge = false;
        var layer = layers[layerCount];
        if (open >= 0 && r == layer.FirstRun + layer.RunCount)
        {
            mergedLayers[layerCount++] = layer with { FirstRun = open, RunCount = made - open };
            open = -1;
            edge = true;
            if (layerCount == layers.Count) return true;
            layer = layers[layerCount];
        }
        if (r != layer.FirstRun) return edge;
        open = made;
        return true;
    }

    // Copies each batch's members' indices in order, counted from the batch's lowest vertex.
    void Rewrite(IReadOnlyList<DrawRun> runs, ReadOnlySpan<ushort> source, int made)
    {
        if (indices.Length < source.Length) indices = new ushort[source.Length * 2];
        if (merged.Length < made) merged = new DrawRun[made * 2];
        var written = 0;
        for (var b = 0; b < made; b++)
        {
            ref var batch = ref batches[b];
            var first = written;
            for (var r = batch.FirstMember; r >= 0; r = nextMember[r])
            {
                var run = runs[r];
                var shift = run.BaseVertex - batch.LowVertex;
                var from = source.Slice(run.FirstIndex, run.IndexCount);
                var to = indices.AsSpan(written, run.IndexCount);
                for (var i = 0; i < from.Length; i++) to[i] = (ushort)(from[i] + shift);
                written += run.IndexCount;
            }
            merged[b] = new DrawRun(batch.Page, first, batch.IndexCount, batch.LowVertex, batch.Blend, batch.Stencil);
            // Keep no page alive past its frame.
            batch.Page = null;
        }
        runCount = made;
        indexCount = written;
    }

    // The run's extent in world units and the vertices it reaches.
    static void Measure(in DrawRun run, ReadOnlySpan<ushort> source, ReadOnlySpan<DrawVertex> vertices,
        out float minX, out float minY, out float maxX, out float maxY, out int low, out int high)
    {
        minX = minY = float.PositiveInfinity;
        maxX = maxY = float.NegativeInfinity;
        int lowIndex = ushort.MaxValue, highIndex = 0;
        var span = source.Slice(run.FirstIndex, run.IndexCount);
        for (var i = 0; i < span.Length; i++)
        {
            int k = span[i];
            lowIndex = Math.Min(lowIndex, k);
            highIndex = Math.Max(highIndex, k);
            var p = vertices[run.BaseVertex + k].Position;
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        // A position that is not a number could lie anywhere: it touches everything.
        if (!(minX <= maxX && minY <= maxY))
        {
            minX = minY = float.NegativeInfinity;
            maxX = maxY = float.PositiveInfinity;
        }
        low = run.BaseVertex + lowIndex;
        high = run.BaseVertex + highIndex;
    }
}
