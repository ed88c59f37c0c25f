using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Battle;

/// <summary>
/// A slow, gentle swell: the water's surface rises and falls a few centimetres and its layers sway
/// apart, and the fluid's surface moves with the picture, so floating things bob with it.
/// </summary>
public sealed class Swell : Component
{
    /// <summary>Rise and fall of the surface in units, and its period in seconds.</summary>
    public const float Height = 0.06f;
    public const float Period = 4f;

    // Sideways drift of the drawn layers, in units, each on a period of its own.
    const float Sway = 0.3f;

    public BuoyancyEffector? Fluid { get; set; }

    public Transform? Behind { get; set; }

    public Transform? Front { get; set; }

    /// <summary>The surface's height now, in world units.</summary>
    public float Surface => Transform.Position.Y + (Fluid?.SurfaceLevel ?? 0f);

    public static float Rise(float time) => Height * MathF.Sin(time * (2f * MathF.PI / Period));

    // The fluid moves with the physics steps, the picture with the frames.
    protected override void OnStep()
    {
        if (Fluid is { } fluid) fluid.SurfaceLevel = Rise(Runtime.Require.Clock.StepTime);
    }

    protected override void OnTick()
    {
        var time = Runtime.Require.Clock.Time;
        var rise = Rise(time);
        if (Behind is { } behind) behind.LocalPosition = new Vector3(Sway * MathF.Sin(time * 0.83f), rise, 0f);
        if (Front is { } front) front.LocalPosition = new Vector3(-Sway * MathF.Sin(time * 0.61f + 1f), rise, 0f);
    }
}
