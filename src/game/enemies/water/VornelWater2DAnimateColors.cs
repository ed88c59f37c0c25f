/*
 * Each tick advances one shared phase, samples both ramps with it and calls GenerateMeshColors
 * last, after the new colours are set.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>Cycles the water's surface and floor colours along two ramps.</summary>
public sealed class VornelWater2DAnimateColors : Component
{
    public VornelWater2D? water;
    public ColorRamp? topColor, bottomColor;
    /// <summary>Ramp cycles a second.</summary>
    public float speed = 1f;
    float time;

    protected override void OnWake() => water ??= Get<VornelWater2D>();

    protected override void OnTick()
    {
        if (water is not { } w) return;
        time += Runtime.Require.Clock.Delta * speed;
        // Only the fraction counts: 2.25 cycles sample the ramps at 0.25, so each whole cycle
        // starts them over.
        var t = time % 1f;
        if (topColor is not null) w.topColor = topColor.Evaluate(t);
        if (bottomColor is not null) w.bottomColor = bottomColor.Evaluate(t);
        w.GenerateMeshColors();
    }
}
