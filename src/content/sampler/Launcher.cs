using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// Throws stones from above the shore: at a part of the brig every few seconds, and through
/// whatever point of the sky is clicked.
/// </summary>
sealed class Launcher : Component
{
    public const float Speed = 40f;
    public static readonly Vector2 From = new(-34f, 1f);

    float nextShot;

    public bool AutoFire { get; set; } = true;

    public float Interval { get; set; } = 4f;

    public Fleet? Fleet { get; set; }

    public SamplerEffects? Effects { get; set; }

    protected override void OnBegin() => nextShot = Runtime.Require.Clock.Time + Interval;

    protected override void OnTick()
    {
        var runtime = Runtime.Require;
        if (Input.MouseDown() && !runtime.Ui.IsPointerOverUi(UiPointer.MouseId) && Camera.Main is { } camera)
        {
            var world = camera.ScreenToWorld(Input.MousePosition);
            if (world.Y > Sea.Level) Throw(world);
        }
        if (!AutoFire || runtime.Clock.Time < nextShot) return;
        nextShot = runtime.Clock.Time + Interval;
        if (Fleet?.Brig is { IsSinking: false } brig && PickTarget(brig) is { } target) Throw(target);
    }

    /// <summary>Throws a stone at <see cref="Speed"/> whose path passes through <paramref name="through"/>.</summary>
    public Stone Throw(Vector2 through) => Stone.Throw(From, Aim(From, through, Speed, -Runtime.Require.Physics.Gravity.Y * Stone.GravityScale), Effects);

    /// <summary>
    /// The launch velocity of the flatter path from <paramref name="from"/> through <paramref name="to"/>
    /// at <paramref name="speed"/> under <paramref name="gravity"/>; out of reach, the farthest throw that way.
    /// </summary>
    public static Vector2 Aim(Vector2 from, Vector2 to, float speed, float gravity)
    {
        var d = to - from;
        var dx = MathF.Abs(d.X);
        var v2 = speed * speed;
        var discriminant = v2 * v2 - gravity * (gravity * dx * dx + 2f * d.Y * v2);
        var angle = discriminant < 0f || dx < 1e-3f
            ? MathF.PI / 4f
            : MathF.Atan((v2 - MathF.Sqrt(discriminant)) / (gravity * dx));
        return new Vector2(MathF.Sign(d.X == 0 ? 1f : d.X) * MathF.Cos(angle), MathF.Sin(angle)) * speed;
    }

    static Vector2? PickTarget(BrigHull brig)
    {
        var parts = brig.Parts;
        var standing = 0;
        foreach (var p in parts) if (!p.IsLoose) standing++;
        if (standing == 0) return null;
        var pick = Rand.Range(0, standing);
        foreach (var p in parts)
            if (!p.IsLoose && pick-- == 0) return p.Body.CenterOfMassInWorld;
        return null;
    }
}
