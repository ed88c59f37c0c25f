/*
 * Checks that appending many quads in one call leaves the same vertices, indices and runs as
 * appending them singly. Two lists get the same starting content from Fill, then one takes the
 * whole batch and the other a quad at a time, so the single-quad path serves as the reference.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class DrawListTests
{
    static readonly TexturePage A = new(1, "a", 64, 64, null);
    static readonly TexturePage B = new(2, "b", 64, 64, null);

    /// <summary>
    /// The number is how many vertices are already reserved. With 65500 taken, nine quads (36
    /// vertices) reach the 65536 that sixteen-bit indices can address, so the tenth quad crosses
    /// the limit mid-batch.
    /// </summary>
    public static TheoryData<string, int> Before => new()
    {
        { "nothing", 0 },
        { "a quad of another page", 4 },
        { "a quad of the same page", 4 },
        { "the same page with a different blend", 4 },
        { "the same page, its run nine quads short of full", ushort.MaxValue + 1 - 36 },
        { "the same page, its run full", ushort.MaxValue + 1 },
    };

    static void Fill(DrawList list, string before, int vertices)
    {
        if (vertices == 0) return;
        list.Reserve(before.Contains("another") ? B : A, vertices, 6, out var idx, out var first);
        for (var i = 0; i < 6; i++) idx[i] = (ushort)(first + i % 4);
        // Set after the reserve, so the filler keeps the earlier blend and the quads that follow
        // meet a changed one.
        if (before.Contains("blend")) list.Blend = BlendMode.Additive;
    }

    [Theory]
    [MemberData(nameof(Before))]
    public void Quads_appended_at_once_make_the_lists_and_runs_of_quads_appended_one_by_one(string before, int vertices)
    {
        // Forty corners make ten quads, and each vertex differs, so a misplaced one breaks the
        // comparison.
        var corners = Enumerable.Range(0, 40).Select(i => new DrawVertex(new Vector2(i, i * 0.5f), new Vector2(i / 40f), (uint)i)).ToArray();
        var together = new DrawList();
        var apart = new DrawList();
        Fill(together, before, vertices);
        Fill(apart, before, vertices);

        together.Quads(A, corners);
        for (var q = 0; q < corners.Length / 4; q++) apart.Quad(A, corners.AsSpan(q * 4, 4));

        Assert.Equal(apart.Vertices.ToArray(), together.Vertices.ToArray());
        Assert.Equal(apart.Indices.ToArray(), together.Indices.ToArray());
        Assert.Equal(apart.Runs, together.Runs);
    }
}
