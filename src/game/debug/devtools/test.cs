using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A test shooter: every half second it throws a copy of its template from <see cref="spawnPos"/> at
/// <see cref="target"/> along a randomly steep arc, and takes the copy away again after three seconds.
/// The arc's power comes from the throw's flight under gravity; the push is scaled by how far the
/// target is.
/// </summary>
#pragma warning disable CS8981 // The lower-case name is the one scenes know the component by.
public sealed class test : Component
#pragma warning restore CS8981
{
    const float ShotInterval = 0.5f;
    const float ShotLifetime = 3f;
    const float Gravity = 9.81f;

    public Transform? target;
    public Template? shot;
    public Transform? spawnPos;

    /// <summary>Degrees below the horizontal of the last throw.</summary>
    public float angle;

    public Vector2 force;
    public float moreForceFactor = 1f;
    public float minAANgle = -60f;
    public float maxAngle = -15f;
    public float offset;
    public float distance;
    public float x;
    public float y;
    public float x0;
    public float y0;
    public float xx0;
    public float power;
    public float power1;
    public float power2;

    protected override void OnBegin() =>
        Utilities.InvokeDelayedRepeating(MainThreadDispatcher.Instance, Shoot, ShotInterval, ShotInterval);

    public void Shoot()
    {
        if (shot is null || !this.IsAlive()) return;
        var from = spawnPos is { } s && s.Object.IsAlive() ? s : Transform;
        var copy = shot.SpawnComponent(from.Position, from.Angle).Object;
        copy.Destroy(ShotLifetime);
        newNewAngle();
        copy.Get<Body>()?.AddForce(force);
    }

    /// <summary>Picks the next throw's angle and power and, from how far the target is, its push.</summary>
    public void newNewAngle()
    {
        if (target is null || !target.Object.IsAlive()) return;
        (x, y) = (target.Position.X, target.Position.Y);
        (x0, y0) = (Transform.Position.X, Transform.Position.Y);
        var between = Vector2.Distance(new Vector2(x, y), new Vector2(x0, y0));
        var sine = between < 1e-5f ? 0f : (y0 - y) / between;
        var toTarget = MathF.Asin(Math.Clamp(sine, -1f, 1f)) * 180f / MathF.PI;
        angle = Rand.Range(minAANgle, toTarget - 15f);
        if (angle > 0f) angle = -angle;
        xx0 = x - x0;
        var a = angle * MathF.PI / 180f;
        power1 = (y0 + xx0 * MathF.Tan(a) - y) * 2f / Gravity;
        power2 = MathF.Sqrt(MathF.Abs(power1));
        power = xx0 / power2 / MathF.Cos(a);
        distance = -MathF.Abs(power) / 6f;
        if (distance > -2.5f)
        {
            var k = distance > -1.5f ? 500f : 400f;
            force = new Vector2(-k * MathF.Abs(power) * MathF.Cos(a), k * MathF.Abs(power * MathF.Sin(a)));
        }
        else if (distance < -2.5f)
            force = new Vector2(-200f * MathF.Abs(power) * MathF.Cos(a), 200f * power * MathF.Sin(a));
    }

    public float GetOffsetAngle() => Rand.Range(minAANgle, maxAngle);
}
