/*
 * Appends one particle to the end of the store, its place and direction drawn by shape in the
 * emitter's space and carried into the world's for world emitters. Callers run PrepareFrame first,
 * since the world matrix is read here, and then take the new tail into the bounds.
 */
namespace Brinehold.Engine;

/// <summary>Where a particle is born, which way it sets off and what it is given, drawn from the cosmetic generator.</summary>
public sealed partial class ParticleEmitter
{
    void Spawn()
    {
        var max = Math.Clamp(MaxParticles, 0, 16000);
        if (count >= max) return;
        // The count is below max here, so doubling still gains a slot when capped: 16 grows to 32,
        // or to 20 if max is 20.
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(max, particles.Length * 2));
        var random = Rand.Cosmetic;
        Vector2 position, direction;
        switch (Shape)
        {
            case EmitShape.Circle:
                {
                    var a = random.NextSingle() * MathF.Tau;
                    direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // The square root spreads births evenly by area: a draw of 0.25 lands at half
                    // the radius, which encloses a quarter of the disc.
                    position = direction * (FromEdge ? ShapeRadius : ShapeRadius * MathF.Sqrt(random.NextSingle()));
                    break;
                }
            case EmitShape.Cone:
                {
                    var spread = (random.NextSingle() * 2f - 1f) * ConeAngle * MathF.PI / 180f;
                    direction = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
                    position = new Vector2((random.NextSingle() * 2f - 1f) * ShapeRadius, 0f);
                    break;
                }
            case EmitShape.Box:
                direction = Vector2.UnitY;
                position = new Vector2((random.NextSingle() - 0.5f) * BoxSize.X, (random.NextSingle() - 0.5f) * BoxSize.Y);
                break;
            default:
                {
                    var a = random.NextSingle() * MathF.Tau;
                    direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    position = Vector2.Zero;
                    break;
                }
        }
        if (Space == SimulationSpace.World)
        {
            position = Vector2.Transform(position, world);
            var turned = Vector2.TransformNormal(direction, world);
            // Normalising drops the emitter's scale, so Speed stays in world units; a direction
            // flattened to nothing can't be normalised and stays unturned.
            direction = turned.LengthSquared() > 1e-12f ? Vector2.Normalize(turned) : direction;
        }
        // Age starts at 0, and the floor on Life keeps Age / Life finite.
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * Speed.Pick(random),
            Life = MathF.Max(1e-3f, Lifetime.Pick(random)),
            Size = Size.Pick(random),
            Rotation = Angle.Pick(random),
            Spin = Spin.Pick(random),
        };
    }
}
