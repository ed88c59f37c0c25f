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
        if (paused || dt <= 0f) return;
        PrepareFrame();
        Age(dt);
        if (phase == Phase.Emitting) EmitOver(dt);
        UpdateBounds();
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

    void Age(float dt)
    {
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life - Slack)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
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

    /// <summary>
    /// Works out the bounds of the live particles. With <paramref name="births"/> only births since
    /// the last reckoning are new: a world emitter's bounds then go on from the particles they took
    /// in, as the whole reckoning would go through them, so a splash of a few drops into a sea of
    /// hundreds costs a few.
    /// </summary>
    void UpdateBounds(bool births = false)
    {
        if (count == 0)
        {
            bounds = Bounds.Empty;
            boundedCount = 0;
            return;
        }
        var local = Space == SimulationSpace.Local;
        var reach = SizeScale(local) * MathF.Max(1f, SpriteAspect) * 0.75f;
        var growth = SizeByAge;
        var from = births && !local && reach == boundedReach && growth == boundedGrowth && boundedCount <= count ? boundedCount : 0;
        var b = from > 0 ? bounds : Bounds.Empty;
        for (var i = from; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var centre = local ? Vector2.Transform(p.Position, world) : p.Position;
            b = b.Encapsulate(Bounds.FromCenter(centre, new Vector2(2f * reach * p.Size * SizeAt(p))));
        }
        bounds = b;
        boundedCount = local ? 0 : count;
        boundedReach = reach;
        boundedGrowth = growth;
    }

    float SizeAt(in Particle p) => SizeByAge?.Evaluate(p.Age / p.Life) ?? 1f;

    // World units per emitter unit: local particles grow with the emitter's scale.
    float SizeScale(bool local) => local ? MathF.Sqrt(MathF.Abs(world.M11 * world.M22 - world.M12 * world.M21)) : 1f;

    float SpriteAspect => Sprite is { Height: > 0 } s ? s.Width / (float)s.Height : 1f;
}
