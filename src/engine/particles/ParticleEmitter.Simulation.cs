using System.Runtime.CompilerServices;

namespace Brinehold.Engine;

/// <summary>Births, motion and deaths. Particles live in a flat array that grows to the peak count and stays.</summary>
public sealed partial class ParticleEmitter
{
    // Frames add up 1/60 s in floats: times a hair short of a puff, a birth, a death or the cycle's end count as there.
    const float Slack = 1e-5f;

    Particle[] particles = new Particle[16];
    int count;
    float cycleTime;
    bool cycleFresh;
    float rateCarry;
    Bounds bounds = Bounds.Empty;
    Matrix4x4 world = Matrix4x4.Identity;
    Vector2 gravity;

    public override Bounds WorldBounds => bounds;

    internal override bool BoundsOffThread => true;

    internal void Advance(float dt)
    {
        // A stopped system with none alive has nothing to move, and its bounds are already empty.
        if (paused || dt <= 0f || (phase == Phase.Stopped && count == 0)) return;
        PrepareFrame();
        var reckoning = Reckon();
        Age(dt, reckoning);
        var aged = count;
        if (phase == Phase.Emitting) EmitOver(dt);
        // The births join the bounds the ageing took: the emitter has not moved in between, local or not.
        TakeIn(aged, reckoning);
        if (phase == Phase.Draining && count == 0) EndPlay();
    }

    void PrepareFrame()
    {
        world = Transform.WorldMatrix;
        var down = new Vector2(0f, -StandardGravity * Gravity);
        gravity = Space == SimulationSpace.World || Gravity == 0f || !Matrix4x4.Invert(world, out var inverse)
            ? down
            : Vector2.TransformNormal(down, inverse);
    }

    /// <summary>Ages and moves the particles, the dead leaving, and takes the bounds of the living as it goes.</summary>
    void Age(float dt, in Reckoning reckoning)
    {
        if (reckoning.Growth is { } curve) Age(dt, reckoning.Local, reckoning.Reach, new GrowthByAge(curve));
        else Age(dt, reckoning.Local, reckoning.Reach, default(FixedSize));
    }

    /// <summary>
    /// The ageing loop, made for each way of growing: for the common emitter, of sizes fixed over life,
    /// the loop calls nothing, and the running bounds, the pose, the store and its count stay in
    /// registers, where a call to a size curve leaves them in memory.
    /// </summary>
    void Age<TGrowth>(float dt, bool local, float reach, TGrowth growth) where TGrowth : struct, IGrowth
    {
        var (lo, hi) = (Bounds.Empty.Min, Bounds.Empty.Max);
        var store = particles;
        var n = count;
        var fall = gravity * dt;
        var across = 2f * reach;
        var pose = world;
        var i = 0;
        while (i < n)
        {
            ref var p = ref store[i];
            p.Age += dt;
            if (p.Age >= p.Life - Slack)
            {
                p = store[--n];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            Widen(local ? Vector2.Transform(p.Position, pose) : p.Position, across * p.Size * growth.Of(p), ref lo, ref hi);
            i++;
        }
        count = n;
        bounds = new Bounds(lo, hi);
    }

    /// <summary>A particle's growth by age, the factor on its size.</summary>
    interface IGrowth
    {
        float Of(in Particle p);
    }

    readonly struct FixedSize : IGrowth
    {
        public float Of(in Particle p) => 1f;
    }

    readonly struct GrowthByAge(Curve curve) : IGrowth
    {
        public float Of(in Particle p) => curve.Evaluate(p.Age / p.Life);
    }

    void EmitOver(float dt)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        var remaining = dt;
        while (true)
        {
            var t0 = cycleTime;
            var step = MathF.Min(remaining, duration - t0);
            var t1 = t0 + step;
            rateCarry += Rate * step;
            // A thousandth of a particle is float error, not a particle owed.
            var born = (int)(rateCarry + 1e-3f);
            rateCarry -= born;
            if (Emits) for (var i = 0; i < born; i++) Spawn();
            EmitPuffs(t0, t1, cycleFresh);
            cycleFresh = false;
            cycleTime = t1;
            remaining -= step;
            if (cycleTime < duration - Slack) return;
            if (!Looping)
            {
                phase = Phase.Draining;
                return;
            }
            cycleTime = 0f;
            cycleFresh = true;
            if (remaining > Slack) continue;
            // The next cycle starts on this frame: its opening puffs belong to it.
            EmitPuffs(0f, 0f, inclusiveStart: true);
            cycleFresh = false;
            return;
        }
    }

    void EmitPuffs(float from, float to, bool inclusiveStart)
    {
        if (!Emits) return;
        foreach (var puff in Puffs)
        {
            for (var c = 0; c < Math.Max(1, puff.Cycles); c++)
            {
                var at = puff.Time + c * puff.Interval;
                var after = inclusiveStart ? at >= from - Slack : at > from + Slack;
                if (after && at <= to + Slack)
                {
                    for (var i = 0; i < puff.Count; i++) Spawn();
                }
            }
        }
    }

    /// <summary>
    /// How many particles, from the first, <see cref="bounds"/> took in as they stand, and the reach and
    /// growth it took them with; none after a local emitter's reckoning, which moves with the emitter.
    /// </summary>
    int boundedCount;
    float boundedReach;
    Curve? boundedGrowth;

    /// <summary>How a particle's box is reckoned from the emitter as it stands: whether its centre goes through the emitter's pose, its sprite's reach per unit of size, and its growth by age.</summary>
    readonly record struct Reckoning(bool Local, float Reach, Curve? Growth);

    Reckoning Reckon()
    {
        var local = Space == SimulationSpace.Local;
        return new(local, SizeScale(local) * MathF.Max(1f, SpriteAspect) * 0.75f, SizeByAge);
    }

    /// <summary>
    /// Takes the births since the last reckoning into the bounds: a world emitter's bounds go on from
    /// the particles they took in, as a whole reckoning would go through them, so a splash of a few
    /// drops into a sea of hundreds costs a few.
    /// </summary>
    void BoundBirths()
    {
        var reckoning = Reckon();
        var kept = !reckoning.Local && reckoning.Reach == boundedReach && reckoning.Growth == boundedGrowth && boundedCount <= count;
        TakeIn(kept ? boundedCount : 0, reckoning);
    }

    /// <summary>Takes the particles from <paramref name="from"/> on into the bounds, which hold those before it.</summary>
    void TakeIn(int from, in Reckoning reckoning)
    {
        if (count == 0)
        {
            bounds = Bounds.Empty;
            boundedCount = 0;
            return;
        }
        var (lo, hi) = from > 0 ? (bounds.Min, bounds.Max) : (Bounds.Empty.Min, Bounds.Empty.Max);
        for (var i = from; i < count; i++) TakeIn(particles[i], reckoning, ref lo, ref hi);
        bounds = new Bounds(lo, hi);
        boundedCount = reckoning.Local ? 0 : count;
        boundedReach = reckoning.Reach;
        boundedGrowth = reckoning.Growth;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void TakeIn(in Particle p, in Reckoning reckoning, ref Vector2 lo, ref Vector2 hi)
    {
        var centre = reckoning.Local ? Vector2.Transform(p.Position, world) : p.Position;
        Widen(centre, 2f * reckoning.Reach * p.Size * (reckoning.Growth?.Evaluate(p.Age / p.Life) ?? 1f), ref lo, ref hi);
    }

    // Widens lo..hi over a particle's box as Bounds.Encapsulate would, an empty box adding nothing.
    // Inlined, the loops keep lo and hi in registers.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Widen(Vector2 centre, float size, ref Vector2 lo, ref Vector2 hi)
    {
        var box = Bounds.FromCenter(centre, new Vector2(size));
        if (box.IsEmpty) return;
        lo = Vector2.Min(lo, box.Min);
        hi = Vector2.Max(hi, box.Max);
    }

    // World units per emitter unit: local particles grow with the emitter's scale.
    float SizeScale(bool local) => local ? MathF.Sqrt(MathF.Abs(world.M11 * world.M22 - world.M12 * world.M21)) : 1f;

    float SpriteAspect => Sprite is { Height: > 0 } s ? s.Width / (float)s.Height : 1f;
}
