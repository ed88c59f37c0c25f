namespace Brinehold.Engine;

/// <summary>One live particle; positions and velocities are in the emitter's simulation space.</summary>
struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
}
