namespace Brinehold.Engine;

/// <summary>A distance joint that gives like a spring: it oscillates about its distance.</summary>
public sealed class SpringJoint : DistanceJoint
{
    /// <summary>Oscillations a second; above 0.</summary>
    public float SpringFrequency { get; set; } = 1f;

    /// <summary>0 oscillates freely, 1 settles without overshoot.</summary>
    public float Damping { get; set; }

    private protected override float Frequency => MathF.Max(SpringFrequency, 1e-3f);

    private protected override float DampingRatio => MathF.Max(Damping, 0f);
}
