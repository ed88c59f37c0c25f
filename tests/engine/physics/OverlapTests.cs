/*
 * Sets the overlap shortcuts against the exact test on random shapes and poses. Each test draws a
 * case, asks a shortcut about it, skips the case where the shortcut gives no promise, and
 * otherwise demands that Overlap.Test agrees. A counter of promises kept is checked at the end,
 * since a shortcut that never spoke up would pass without testing anything. The seeds are fixed,
 * so a failing case number can be replayed, but one extra random draw changes every case after it.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

/// <summary>
/// The trigger pass skips exact tests on the word of two shortcuts: a quick proof that pieces are
/// apart, and the room a resting pair has before its overlap is in doubt. Neither may ever disagree
/// with the exact test, for any shapes: boxes, slivers with sharp tips, many-sided pieces and circles.
/// </summary>
public sealed class OverlapTests
{
    static ShapePart RandomPiece(Random random)
    {
        var part = new ShapePart();
        switch (random.Next(4))
        {
            case 0:
                part.SetCircle(new Vector2(Next(random, -0.5f, 0.5f), Next(random, -0.5f, 0.5f)), Next(random, 0.05f, 1.5f));
                break;
            case 1:
                var h = new Vector2(Next(random, 0.02f, 2f), Next(random, 0.02f, 1f));
                part.SetPolygon([new(-h.X, -h.Y), new(h.X, -h.Y), h, new(-h.X, h.Y)]);
                break;
            case 2:
                // A sliver with a sharp tip, the worst case for a separating-axis test.
                var length = Next(random, 0.5f, 3f);
                // These corners run clockwise with y up, while the box's run counter-clockwise, so
                // SetPolygon is given both windings.
                part.SetPolygon([new(0f, 0f), new(length, Next(random, 0.01f, 0.2f)), new(length, -Next(random, 0.01f, 0.2f))]);
                break;
            default:
                // The upper bound of Random.Next is exclusive, hence the + 1 that lets a piece
                // reach MaxCorners.
                var corners = new Vector2[random.Next(5, ShapePart.MaxCorners + 1)];
                var radius = Next(random, 0.1f, 2f);
                for (var i = 0; i < corners.Length; i++)
                {
                    // A jitter below 0.6 of a slot keeps the angles rising, and corners on one
                    // circle taken in angle order make a convex piece. With five corners a slot is
                    // 72 degrees, so neighbours stand about 29 to 115 degrees apart.
                    var angle = MathF.Tau * (i + Next(random, 0f, 0.6f)) / corners.Length;
                    corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                }
                part.SetPolygon(corners);
                break;
        }
        return part;
    }

    static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>
    /// Both poses of a pair get the same offset, so spread alone decides how near they come, while
    /// the sums run on coordinates away from the origin. Angles reach past three full turns either
    /// way.
    /// </summary>
    static Pose RandomPose(Random random, float spread) =>
        new(new Vector2(Next(random, -spread, spread), Next(random, -spread, spread)) + new Vector2(40f, -12f), Next(random, -20f, 20f));

    [Fact]
    public void A_quick_proof_of_apart_never_contradicts_the_exact_test()
    {
        var random = new Random(11);
        var proved = 0;
        for (var n = 0; n < 40000; n++)
        {
            var a = RandomPiece(random);
            var b = RandomPiece(random);
            var pa = RandomPose(random, 3f);
            var pb = RandomPose(random, 3f);
            foreach (var tolerance in (ReadOnlySpan<float>)[0f, 0.01f, 0.2f])
            {
                // False means only that nothing was proved, not that the pieces overlap, so there
                // is nothing to check.
                if (!Overlap.ClearlyApart(a, pa, b, pb, tolerance)) continue;
                proved++;
                Assert.False(Overlap.Test(a, pa, b, pb, tolerance), $"case {n}, tolerance {tolerance}");
                Assert.False(Overlap.Test(b, pb, a, pa, tolerance), $"case {n} turned round, tolerance {tolerance}");
            }
        }
        // Each case can count once per tolerance, so the ceiling is 120000 and the bar asks for
        // about one in twelve.
        Assert.True(proved > 10000, $"only {proved} proofs: the shortcut hardly ever works");
    }

    [Fact]
    public void A_quick_proof_against_a_whole_group_never_contradicts_the_exact_test()
    {
        var random = new Random(13);
        var proved = 0;
        var group = new List<ShapePart>();
        for (var n = 0; n < 20000; n++)
        {
            var a = RandomPiece(random);
            // Two to five pieces spread about their frame, as the parts of a hull or a shield.
            group.Clear();
            for (var k = random.Next(2, 6); k > 0; k--) group.Add(Shifted(RandomPiece(random), new Vector2(Next(random, -2f, 2f), Next(random, -2f, 2f))));
            // The middle is in the group's own frame, so it goes through pb before use; the span
            // is a length, which turning and shifting leave alone.
            var span = Overlap.Disc(group, out var middle);
            var pa = RandomPose(random, 4f);
            var pb = RandomPose(random, 4f);
            foreach (var tolerance in (ReadOnlySpan<float>)[0f, 0.01f, 0.2f])
            {
                if (!Overlap.ClearlyApart(a, pa, pb.Apply(middle), span, tolerance)) continue;
                proved++;
                // One proof speaks for the whole group, so each piece must pass the exact test by
                // itself.
                foreach (var b in group) Assert.False(Overlap.Test(a, pa, b, pb, tolerance), $"case {n}, tolerance {tolerance}");
            }
        }
        Assert.True(proved > 5000, $"only {proved} proofs: the shortcut hardly ever works");
    }

    /// <summary>
    /// Builds a new piece moved within its local frame and leaves the given one as it was.
    /// </summary>
    static ShapePart Shifted(ShapePart piece, Vector2 by)
    {
        var moved = new ShapePart();
        if (piece.IsCircle) moved.SetCircle(piece.Center + by, piece.Radius);
        else
        {
            var corners = new Vector2[piece.Count];
            for (var i = 0; i < corners.Length; i++) corners[i] = piece.Local[i] + by;
            moved.SetPolygon(corners);
        }
        return moved;
    }

    [Fact]
    public void Pieces_that_drift_less_than_their_room_still_overlap()
    {
        var random = new Random(5);
        var kept = 0;
        for (var n = 0; n < 20000; n++)
        {
            var a = RandomPiece(random);
            var b = RandomPiece(random);
            var pa = RandomPose(random, 1f);
            var pb = RandomPose(random, 1f);
            if (!Overlap.Test(a, pa, b, pb)) continue;
            var room = Overlap.Slack(a, pa, b, pb, out var held);
            if (room <= 0f) continue;
            // The held point is pinned in each piece's frame. Both pins start at the same world
            // point, so their distance after a drift tells how far the pieces slid against each
            // other there.
            var inA = pa.Inverse(held);
            var inB = pb.Inverse(held);
            for (var k = 0; k < 8; k++)
            {
                // Drift both pieces, by up to about the room, in place and in turn.
                var reach = room * Next(random, 0.1f, 1.5f);
                var qa = new Pose(pa.Position + new Vector2(Next(random, -reach, reach), Next(random, -reach, reach)), pa.Radians + Next(random, -0.3f, 0.3f) * reach);
                var qb = new Pose(pb.Position + new Vector2(Next(random, -reach, reach), Next(random, -reach, reach)), pb.Radians + Next(random, -0.3f, 0.3f) * reach);
                // Only relative drift uses up room: with a room of 0.4, moving both pieces by 0.5
                // the same way leaves the pins together and the case counts. Past the room nothing
                // is promised, so the drift is skipped.
                if (Vector2.Distance(qa.Apply(inA), qb.Apply(inB)) >= room) continue;
                kept++;
                Assert.True(Overlap.Test(a, qa, b, qb), $"case {n}, drift {k}");
                Assert.True(Overlap.Test(b, qb, a, qa), $"case {n} turned round, drift {k}");
            }
        }
        Assert.True(kept > 10000, $"only {kept} drifts kept: the room is hardly ever any use");
    }
}
