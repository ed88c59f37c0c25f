using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class DrawBatcherTests
{
    static readonly TexturePage A = new(1, "a", 4, 4, null);
    static readonly TexturePage B = new(2, "b", 4, 4, null);

    static void Square(DrawList list, TexturePage? page, float x, float y, float size = 1f) =>
        list.Quad(page, new(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, uint.MaxValue);

    public static TheoryData<string, int> Cases => new()
    {
        // A, B, A side by side: the second A joins the first.
        { "a0 b2 a4", 2 },
        // The B between covers the second A: drawing it earlier would change the picture.
        { "a0 b0 a0", 3 },
        // Touching edges count as covering.
        { "a0 b1 a2", 3 },
        { "a0 b2 a4 b6 a8", 2 },
        // A mask written over the second A shapes it, so it stays after the mask.
        { "a0 m0 a0", 3 },
        { "a0 m4 a0", 2 },
        // Blends part runs as pages do.
        { "a0 a2+ a4", 2 },
        { "s0 a2 s4", 2 },
        // A layer, in brackets, is drawn apart: its runs join only one another.
        { "a0 [a2 a4] a6", 3 },
        { "[a0 b0 a4] b6", 3 },
        { "[a0] [a2]", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Runs_join_only_past_what_does_not_cover_them(string layout, int calls)
    {
        var list = new DrawList();
        foreach (var entry in layout.Split(' '))
        {
            if (entry.StartsWith('[')) list.BeginLayer(0.5f);
            var item = entry.Trim('[', ']');
            var x = float.Parse(item.TrimEnd('+').AsSpan(1));
            list.Blend = item.EndsWith('+') ? BlendMode.Additive : BlendMode.Normal;
            list.Stencil = item[0] == 'm' ? StencilMode.AddMask : StencilMode.None;
            Square(list, item[0] switch { 'a' => A, 'b' => B, 'm' => B, _ => null }, x, 0f);
            if (entry.EndsWith(']')) list.EndLayer();
        }
        var batcher = new DrawBatcher();
        batcher.Batch(list, list.Vertices);

        Assert.Equal(calls, batcher.Runs.Length);
        Assert.Equal(list.Indices.Length, batcher.Indices.Length);
        Assert.Equal(layout.Count(static c => c == '['), batcher.Layers.Length);
    }

    [Fact]
    public void Every_point_is_covered_by_the_same_triangles_in_the_same_order()
    {
        var random = new Random(5);
        var list = new DrawList();
        TexturePage?[] pages = [A, B, null];
        for (var i = 0; i < 400; i++)
        {
            list.Stencil = random.Next(12) == 0 ? StencilMode.AddMask : StencilMode.None;
            Square(list, pages[random.Next(3)], random.NextSingle() * 60f, random.NextSingle() * 60f, 0.5f + random.NextSingle() * 3f);
        }
        var batcher = new DrawBatcher();
        batcher.Batch(list, list.Vertices);
        Assert.True(batcher.Runs.Length < list.Runs.Count / 2, $"{batcher.Runs.Length} of {list.Runs.Count} runs");

        var before = Coverage(list.Runs, list.Indices, list.Vertices);
        var after = Coverage([.. batcher.Runs.ToArray()], batcher.Indices, list.Vertices);
        Assert.Equal(before.Count, after.Count);
        foreach (var (point, order) in before) Assert.Equal(order, after[point]);
    }

    [Fact]
    public void A_run_out_of_reach_of_sixteen_bit_indices_is_drawn_apart()
    {
        var list = new DrawList();
        Square(list, A, 0f, 0f);
        // A mesh as large as a run's indices reach lies between the two squares, away from both.
        var mesh = list.Reserve(B, ushort.MaxValue + 1, 3, out var triangle, out var first);
        for (var i = 0; i < 3; i++)
        {
            mesh[i].Position = new Vector2(100f + i, 100f + i * i);
            triangle[i] = (ushort)(first + i);
        }
        Square(list, A, 5f, 0f);
        var batcher = new DrawBatcher();
        batcher.Batch(list, list.Vertices);

        Assert.Equal(3, batcher.Runs.Length);
    }

    // For each point of a grid, the triangles covering it (by their vertices) in the order drawn, with their page.
    static Dictionary<(int, int), List<(int, int, int, string)>> Coverage(IReadOnlyList<DrawRun> runs, ReadOnlySpan<ushort> indices, ReadOnlySpan<DrawVertex> vertices)
    {
        var map = new Dictionary<(int, int), List<(int, int, int, string)>>();
        foreach (var run in runs)
            for (var t = 0; t < run.IndexCount; t += 3)
            {
                int a = run.BaseVertex + indices[run.FirstIndex + t], b = run.BaseVertex + indices[run.FirstIndex + t + 1], c = run.BaseVertex + indices[run.FirstIndex + t + 2];
                var key = (a, b, c, $"{run.Page?.Name}{run.Stencil}");
                for (var gx = 0; gx < 128; gx++)
                    for (var gy = 0; gy < 128; gy++)
                    {
                        var p = new Vector2(gx * 0.5f + 0.25f, gy * 0.5f + 0.25f);
                        if (!Inside(p, vertices[a].Position, vertices[b].Position, vertices[c].Position)) continue;
                        if (!map.TryGetValue((gx, gy), out var list)) map[(gx, gy)] = list = [];
                        list.Add(key);
                    }
            }
        return map;
    }

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }
}
