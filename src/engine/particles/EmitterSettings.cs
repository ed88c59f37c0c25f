namespace Brinehold.Engine;

/// <summary>Where new particles appear and which way they set off, in the emitter's own space.</summary>
public enum EmitShape
{
    /// <summary>At the emitter, in every direction.</summary>
    Point,
    /// <summary>Inside a circle (or on its rim), outwards from the centre.</summary>
    Circle,
    /// <summary>Along a base of half-width <see cref="ParticleEmitter.ShapeRadius"/>, up the emitter's y within ± the cone angle.</summary>
    Cone,
    /// <summary>Inside a rectangle, up the emitter's y.</summary>
    Box,
}

/// <summary>Whether live particles move with the emitter (local) or stay where they were born (world).</summary>
public enum SimulationSpace { Local, World }

/// <summary>
/// A number of particles at once, <paramref name="Time"/> seconds into each emission cycle, repeated
/// <paramref name="Cycles"/> times every <paramref name="Interval"/> seconds.
/// </summary>
public readonly record struct Puff(float Time, int Count, int Cycles = 1, float Interval = 0f);
