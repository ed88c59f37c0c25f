using Brinehold.Engine;

namespace Logic;

/// <summary>One trigger column of the water, between two of its surface points; splashes here act on its own point.</summary>
public sealed class VornelWater2DCollider : Component
{
    /// <summary>The column's number, which is also its surface point's.</summary>
    public int index;
    /// <summary>Part of a hole in the water: bodies and random splashes pass it by.</summary>
    public bool isWaterHole;
    public VornelWater2D? water;

    public void Splash(float velocity, float forceMagnitude, float minMagnitude, bool canRandomSplash)
    {
        if (water.IsAlive()) water.Splash(index, velocity, forceMagnitude, minMagnitude, canRandomSplash);
    }

    public void ForceDownWater(float velocity, float velocityMultiplier)
    {
        if (water.IsAlive()) water.ForceWaterDown(index, velocity, velocityMultiplier);
    }
}
