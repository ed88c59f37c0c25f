namespace Brinehold.Engine;

/// <summary>
/// The trigger pass's tests of one probe against one collider along the step, from the poses and
/// motions the two have at its start, and whether a pair's last exact answer still holds. Read-only
/// and without allocation, so the step's workers run them side by side.
/// </summary>
static class SweptTest
{
    const int MaxSamples = 24;
    public const float Tolerance = 0.01f;

    // Whether the point both held at the last exact test is still held by both, with nothing rebuilt
    // since: its two copies have drifted less than the slack, or either copy, carried along by its
    // own piece, which holds it deeper than the rounding, lies in the other side's piece still. The
    // second lets a limb cross the whole of a sea column, or of anything it stays inside, untested.
    public static bool StillHeld(in TriggerPass.Pair p, Collider probed, in Pose probedPose, in Pose otherPose)
    {
        ref readonly var held = ref p.Held;
        if (held.Slack <= 0f || p.A.Touched || p.B.Touched) return false;
        var poseA = p.A == probed ? probedPose : otherPose;
        var poseB = p.A == probed ? otherPose : probedPose;
        var byA = poseA.Apply(held.ByA);
        var byB = poseB.Apply(held.ByB);
        if (Vector2.DistanceSquared(byA, byB) < held.Slack * held.Slack) return true;
        var partsA = p.A.Parts;
        var partsB = p.B.Parts;
        if ((uint)(held.PieceOfA - 1) >= (uint)partsA.Count || (uint)(held.PieceOfB - 1) >= (uint)partsB.Count) return false;
        return Overlap.Holds(partsA[held.PieceOfA - 1], poseA, byB) || Overlap.Holds(partsB[held.PieceOfB - 1], poseB, byA);
    }

    /// <summary>Where an exact test found the pair overlapping: the two pieces and their places, and whether at the start of the step.</summary>
    public readonly record struct Hit(ShapePart Mine, ShapePart Theirs, int MineAt, int TheirsAt, bool AtStart);

    public static void Motion(Collider c, out Vector2 v, out float w)
    {
        var n = PhysicsWorld.Carrier(c);
        if (n is null || c.Host is null || c.Host.Type == BodyType.Static) { v = Vector2.Zero; w = 0f; return; }
        v = n.GetLinearVelocityFromWorldPoint(n.Position).ToNumerics();
        w = n.AngularVelocity;
    }

    // With plain, every sample is tested as it comes, none passed over from the start. Otherwise the
    // pieces hinted (one more than their places, 0 for none) are tried first at the start: whether the
    // pair meets anywhere along the step is all that the answer tells, and is the same whichever
    // meeting is found; which one only decides what is kept for the next steps.
    public static bool SweptOverlap(Collider a, in Pose poseA, Vector2 va, float wa, in Bounds path, Collider b, in Pose poseB, Vector2 vb, float wb, float dt, bool plain, int hintA, int hintB, out Hit hit)
    {
        hit = default;
        if (!plain && (uint)(hintA - 1) < (uint)a.Parts.Count && (uint)(hintB - 1) < (uint)b.Parts.Count)
        {
            var x = a.Parts[hintA - 1];
            var y = b.Parts[hintB - 1];
            if (Overlap.Test(x, poseA.Advance(va, wa, 0f), y, poseB.Advance(vb, wb, 0f), Tolerance))
            {
                hit = new Hit(x, y, hintA - 1, hintB - 1, true);
                return true;
            }
        }
        if (!plain && OutOfReach(a, wa, path, b, poseB, vb, wb, dt)) return false;
        var travel = ((va - vb).Length() + MathF.Abs(wa) * a.Extent + MathF.Abs(wb) * b.Extent) * dt;
        var step = MathF.Max(MathF.Min(a.Thickness, b.Thickness), 0.02f);
        var samples = travel <= 1e-4f ? 0 : Math.Min(MaxSamples, (int)MathF.Ceiling(travel / step));
        var partsA = a.Parts;
        var partsB = b.Parts;
        // A piece plainly apart from the other collider's whole disc is passed over against all its pieces at once.
        var screenA = partsB.Count > 1;
        var screenB = partsA.Count > 1 && partsB.Count <= 64;
        // Pieces plainly apart from the other's disc however far it drifts this step are passed over at every sample.
        ulong apartAllA = 0UL, apartAllB = 0UL;
        if (!plain && samples > 1 && partsA.Count <= 64 && partsB.Count <= 64)
        {
            apartAllA = ApartAllAlong(a, poseA, va, wa, b, poseB, vb, wb, dt);
            if (apartAllA == All(partsA.Count)) return false;
            apartAllB = ApartAllAlong(b, poseB, vb, wb, a, poseA, va, wa, dt);
            if (apartAllB == All(partsB.Count)) return false;
        }
        for (var k = 0; k <= samples; k++)
        {
            var t = samples == 0 ? 0f : dt * k / samples;
            var pa = poseA.Advance(va, wa, t);
            var pb = poseB.Advance(vb, wb, t);
            var apartB = apartAllB;
            if (screenB)
            {
                var middleA = pa.Apply(a.Middle);
                for (var j = 0; j < partsB.Count; j++)
                    if ((apartB & (1UL << j)) == 0 && Overlap.ClearlyApart(partsB[j], pb, middleA, a.Span, Tolerance)) apartB |= 1UL << j;
                if (apartB == All(partsB.Count)) continue;
            }
            var middleB = screenA ? pb.Apply(b.Middle) : default;
            for (var i = 0; i < partsA.Count; i++)
            {
                if ((apartAllA & (1UL << i)) != 0) continue;
                var x = partsA[i];
                if (screenA && Overlap.ClearlyApart(x, pa, middleB, b.Span, Tolerance)) continue;
                for (var j = 0; j < partsB.Count; j++)
                {
                    if ((apartB & (1UL << j)) != 0) continue;
                    var y = partsB[j];
                    if (!Overlap.ClearlyApart(x, pa, y, pb, Tolerance) && Overlap.Test(x, pa, y, pb, Tolerance))
                    {
                        hit = new Hit(x, y, i, j, k == 0);
                        return true;
                    }
                }
            }
        }
        hit = default;
        return false;
    }

    static ulong All(int count) => count == 64 ? ulong.MaxValue : (1UL << count) - 1;

    /// <summary>
    /// The pieces of <paramref name="self"/> (one bit each) that have the whole disc of
    /// <paramref name="other"/> plainly beyond one of their sides at the start of the step, with room
    /// for how far the disc's middle can move in their frame before the step ends: its own travel
    /// and turn, and the sweep of the piece's turn over that far a point. Such a piece is plainly
    /// apart at every sample, and the exact test never meets it with any piece of the other.
    /// </summary>
    static ulong ApartAllAlong(Collider self, in Pose poseSelf, Vector2 vSelf, float wSelf, Collider other, in Pose poseOther, Vector2 vOther, float wOther, float dt)
    {
        var middle = poseOther.Apply(other.Middle);
        var arm = (middle - poseSelf.Position).Length();
        var own = other.Middle.Length();
        var drift = ((vOther - vSelf).Length() + MathF.Abs(wOther) * own + MathF.Abs(wSelf) * arm) * dt;
        // Rounding, many times over: of the places along the step, and of the turns, which grow with the angle.
        var far = MathF.Max(MathF.Abs(poseSelf.Position.X), MathF.Abs(poseSelf.Position.Y)) + MathF.Max(MathF.Abs(poseOther.Position.X), MathF.Abs(poseOther.Position.Y)) + arm + own;
        var room = 1e-3f * MathF.Max(1f, far / 64f) + 1e-6f * (MathF.Abs(poseSelf.Radians) * (arm + drift + 1f) + MathF.Abs(poseOther.Radians) * (own + 1f));
        var apart = 0UL;
        var parts = self.Parts;
        for (var i = 0; i < parts.Count; i++)
            if (!parts[i].IsCircle && Overlap.ClearlyApart(parts[i], poseSelf, middle, other.Span + drift + room, Tolerance)) apart |= 1UL << i;
        return apart;
    }

    /// <summary>
    /// Whether <paramref name="b"/> is a box square to the axes that stands still, and the whole
    /// path of <paramref name="a"/> stays further from it than the tolerance: then each of its sides
    /// has every corner of every piece of <paramref name="a"/>, at every sample, beyond it, and the
    /// exact test would find nothing. <paramref name="path"/> holds the pieces where the step
    /// starts and ends, grown by the tolerance and by the reach of the turn; between the two a
    /// turning corner strays from its straight path by at most as much again.
    /// </summary>
    static bool OutOfReach(Collider a, float wa, in Bounds path, Collider b, in Pose poseB, Vector2 vb, float wb, float dt)
    {
        if (vb != Vector2.Zero || wb != 0f || b.Parts.Count != 1 || poseB.Cos != 1f || poseB.Sin != 0f) return false;
        var box = b.Parts[0];
        if (box.IsCircle || box.Count != 4 || !Square(box)) return false;
        var bounds = box.WorldBounds(poseB);
        var reach = path.Expand(MathF.Abs(wa) * dt * a.Extent + Room(path));
        return reach.Max.X < bounds.Min.X || reach.Min.X > bounds.Max.X || reach.Max.Y < bounds.Min.Y || reach.Min.Y > bounds.Max.Y;
    }

    // Every side runs along an axis: unturned, its corners share their coordinates exactly, and the
    // exact test's sides are the axes themselves.
    static bool Square(ShapePart p)
    {
        for (var i = 0; i < 4; i++)
        {
            var from = p.Local[i];
            var to = p.Local[(i + 1) & 3];
            if ((from.X == to.X) == (from.Y == to.Y)) return false;
        }
        return true;
    }

    // Room for the rounding of corners carried along the step, many times what it can come to.
    static float Room(in Bounds b)
    {
        var far = MathF.Max(MathF.Max(MathF.Abs(b.Min.X), MathF.Abs(b.Max.X)), MathF.Max(MathF.Abs(b.Min.Y), MathF.Abs(b.Max.Y)));
        return 1e-3f * MathF.Max(1f, far / 64f);
    }
}
