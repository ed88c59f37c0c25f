using Brinehold.Engine;

namespace Brinehold.Content.Water;

/// <summary>
/// The battle water's numbers, read from water.json. Springs are per physics step; a stiffer,
/// more damped surface than the water's defaults settles in a few seconds instead of ringing for
/// thousands of steps. Lengths are world units.
/// </summary>
public sealed class WaterTuning
{
    public static readonly TextAsset Asset = TextAsset.File("water.json");

    static readonly ShippedFile<WaterTuning> shipped = new(Asset, static a => Json.Read<WaterTuning>(a.Text));

    /// <summary>The surface's left end and its height at rest: the water object's position.</summary>
    public float left = -45f;
    public float level = -16f;
    public float width = 130f;
    /// <summary>Columns per unit.</summary>
    public int resolution = 2;
    public float spring = 0.02f;
    public float damping = 0.06f;
    public float spread = 0.05f;
    public int spreadPasses = 10;
    /// <summary>Factor from a splash's velocity to a surface point's speed.</summary>
    public float splashVelocity = 0.04f;
    public float maxForce = 10f;
    public float waveHeight = 0.0015f;
    public float waveSpeed = 1.6f;
    public float waveFrequency = 0.9f;
    public float waveLimit = 1f;
    public float noise;
    public float randomSplash = 0.1f;
    public int randomSplashDelay = 3;
    public float wavePower = 50f;
    public float wavePowerOnShip = 50f;
    /// <summary>Mass per unit of area of the fluid that floats things.</summary>
    public float density = 4f;
    /// <summary>Drag on a fully submerged body.</summary>
    public float fluidDrag = 1.5f;
    /// <summary>Bubbles a second per unit of width.</summary>
    public float bubblesPerUnit = 0.15f;
    /// <summary>Start speed of splash drops per unit of splash strength (the square root of the blow).</summary>
    public float splashPower = 3.5f;
    /// <summary>Drops per unit of splash strength.</summary>
    public int splashEmit = 5;

    public static WaterTuning Shipped => shipped.Value;
}
