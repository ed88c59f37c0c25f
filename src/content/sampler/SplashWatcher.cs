using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>Splashes where something falls into the water fast enough; a body of many colliders splashes once.</summary>
sealed class SplashWatcher : Component
{
    // Units a second downwards below which an entry is a quiet one.
    const float QuietSpeed = 2.5f;
    // A second entry this close in space and time belongs to the same splash.
    const float SameSplashSeconds = 0.25f;
    const float SameSplashDistance = 2f;

    float lastTime = float.NegativeInfinity;
    float lastX = float.NaN;

    public BuoyancyEffector? Fluid { get; set; }

    public SamplerEffects? Effects { get; set; }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.AttachedBody is not { IsDynamic: true } body || Effects is not { } effects) return;
        var fall = -body.Velocity.Y;
        if (fall < QuietSpeed) return;
        var x = body.Position.X;
        var now = Runtime.Require.Clock.Time;
        if (now - lastTime < SameSplashSeconds && MathF.Abs(x - lastX) < SameSplashDistance) return;
        lastTime = now;
        lastX = x;
        var surface = Transform.Position.Y + (Fluid?.SurfaceLevel ?? 0f);
        effects.Splash(new System.Numerics.Vector2(x, surface), MathF.Min(1f, fall / 20f));
    }
}
