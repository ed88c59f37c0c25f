using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The battlefield's water: a row of surface points on springs, each with a height and a vertical
/// speed, drawn as one mesh strip, with a trigger column between each two points that pushes the
/// bodies in it with its point's speed. Speeds are world units per physics step. The object's
/// position is the surface's left end at rest. What touching the water means in game terms is the
/// business of <see cref="VornelWaterExtentions"/> beside it.
/// </summary>
public sealed partial class VornelWater2D : Component
{
    public Color topColor = Color.White, bottomColor = Color.White;
    /// <summary>Columns per world unit of width.</summary>
    public int resolution = 5;
    /// <summary>World units.</summary>
    public float width = 10f;
    /// <summary>Depth of the water body; worked out from the camera when the water is made.</summary>
    public float height = 10f;
    /// <summary>Vertical offset of the columns and the main collider against the surface.</summary>
    public float colliderHeightOffset = -0.1f;
    /// <summary>Spring stiffness towards the rest height.</summary>
    public float waterBounce = 0.04f;
    public float waterDamping = 0.04f;
    /// <summary>Share of a height difference passed to each neighbour, per spread pass.</summary>
    public float waterWaveSpread = 0.05f;
    /// <summary>Spread passes per physics step.</summary>
    public int waveSpreadLength = 10;
    /// <summary>Factor from a splash's velocity to a point's vertical speed.</summary>
    public float velocityMultiplier = 0.1f;
    /// <summary>Clamp of a body's splash: its momentum when entering, its vertical speed when leaving.</summary>
    public float maxForce = 10f;
    /// <summary>Splashes and pushes slower than this are ignored.</summary>
    public float minVelocity;
    /// <summary>Running sine waves (and noise) on.</summary>
    public bool enableWave;
    /// <summary>Largest random speed added to every column each step, with waves on.</summary>
    public float noise;
    /// <summary>A random splash every this many frames; 1 or more.</summary>
    public int randomSplashDelay = 3;
    /// <summary>Largest speed of a random splash; 0 switches them off.</summary>
    public float randomSplash = 0.1f;
    public float waveHeight = 0.002f;
    public float waveSpeed = 3f;
    /// <summary>Clamp of every point's vertical speed.</summary>
    public float waveLimit = 1f;
    /// <summary>Spatial frequency of the running wave, divided by <see cref="resolution"/>.</summary>
    public float waveFrequency = 0.15f;
    /// <summary>Force per unit of column speed on any body in a column.</summary>
    public float wavePower = 50f;
    /// <summary>Extra force per unit of column speed on ships and level blocks.</summary>
    public float wavePowerOnShip = 50f;
    /// <summary>Upper end of the random torque factor; 0 leaves ordinary bodies untwisted.</summary>
    public float waveTorque;
    public bool CreateUV = true;
    public float UVScale = 1f;
    /// <summary>How much a point's speed squeezes its texture coordinates; 0 switches them off.</summary>
    public float UVDistort = 0.25f;
    /// <summary>Texture scroll per physics step; 0 switches scrolling off.</summary>
    public float materialOffsetSpeed;
    public int sortingOrder, sortingLayer;
    /// <summary>Texture repeats per world unit of width.</summary>
    public float materialTileScale = 0.2f;
    public ParticleEmitter? particles;
    /// <summary>Splash particle start speed per unit of splash strength.</summary>
    public float particleSplashPower = 6f;
    /// <summary>Splash particles per unit of splash strength.</summary>
    public int particleSplashEmit = 2;
    public ParticleEmitter? bubbleParticles;
    /// <summary>Bubbles a second per world unit of width.</summary>
    public float bubbleParticlesEmissionRate = 4f;
    /// <summary>The collider of the whole water body (reshaped by the whirlpool).</summary>
    public BoxCollider? mainWaterCollider;
    /// <summary>Side colliders the whirlpool uses.</summary>
    public PolygonCollider? leftCollider, rightCollider;
    public Transform? leftColliderPosition, rightColliderPosition;
    /// <summary>The collider shapes as made, restored whenever the water is switched on.</summary>
    public List<ColliderPositions> colliderPositions = [];
    /// <summary>Master switch of the physics step: off, the surface stays still, pushes nothing and lets leaving bodies go unnoticed.</summary>
    public bool enabledOutsideScreen;
    /// <summary>Switch the trigger columns off when the water is made.</summary>
    public bool disableTriggers;

    float prevX, prevY;
    /// <summary>Each point's x, height, vertical speed and acceleration; one entry per point.</summary>
    public float[] posX = [], posY = [], velY = [], accY = [];
    /// <summary>For point i, entry 2i is its surface point and 2i + 1 its floor point, in world units.</summary>
    Vector2[] points = [];
    public SceneObject[] waveColliders = [];
    public List<VornelWater2DCollider> waterColliders = [];
    int colliderAmount, pointAmount;
    float[]? waveSpreadLeft, waveSpreadRight;
    readonly HashSet<Body> _forcedBodies = new(ReferenceEqualityComparer.Instance);
    int _loopDirection = 1;
    VornelWaterExtentions? extentions;
    MeshVisual? waterMesh;
    Camera? viewCamera;

    /// <summary>Trigger columns, one per gap between two points.</summary>
    public int ColliderAmount => colliderAmount;

    public int PointAmount => pointAmount;

    public VornelWaterExtentions? Extentions => extentions;

    /// <summary>The drawn strip of the water body.</summary>
    public MeshVisual? WaterMesh => waterMesh;

    /// <summary>The surface point <paramref name="index"/> in world units.</summary>
    public Vector2 SurfacePoint(int index) => new(posX[index], posY[index]);

    /// <summary>The surface's height at world <paramref name="x"/>, between the two nearest points; the ends hold beyond the water.</summary>
    public float SurfaceAt(float x)
    {
        if (pointAmount == 0) return Transform.Position.Y;
        var (index, along) = SurfaceCell(x);
        return SurfaceAt(index, along);
    }

    /// <summary>
    /// Where <see cref="SurfaceAt(float)"/> reads the surface at world <paramref name="x"/>: the point
    /// on its left and the share of the way from it to the next. It holds while the first point's x,
    /// <see cref="width"/> and the number of columns stay as they are, however the surface moves.
    /// </summary>
    public (int Index, float Along) SurfaceCell(float x)
    {
        var f = Math.Clamp((x - posX[0]) / width * colliderAmount, 0f, colliderAmount);
        var i = Math.Min((int)f, colliderAmount - 1);
        return (i, f - i);
    }

    /// <summary>The surface's height at a place <see cref="SurfaceCell"/> gave.</summary>
    public float SurfaceAt(int index, float along) => posY[index] + (posY[index + 1] - posY[index]) * along;

    /// <summary>Counts the springs' steps: the surface's points stand still from one count to the next.</summary>
    public int SurfaceSteps { get; private set; }

    /// <summary>The camera whose view decides which columns notice bodies: the scene's battle camera, else the main one.</summary>
    internal Camera? ViewCamera => viewCamera.IsAlive() ? viewCamera : Camera.Main;

    protected override void OnWake() => Create();

    protected override void OnEnable() => RestoreColliders();

    protected override void OnStep()
    {
        if (!enabledOutsideScreen) return;
        _forcedBodies.Clear();
        // A list changed behind the water's back has no places to go by: every column is asked.
        if (holdingNumbered != waterColliders.Count)
        {
            if (_loopDirection >= 1)
                for (var i = 0; i < waterColliders.Count; i++) waterColliders[i].AddForcesToObjectInWater(_forcedBodies);
            else
                for (var i = waterColliders.Count - 1; i >= 0; i--) waterColliders[i].AddForcesToObjectInWater(_forcedBodies);
        }
        else if (_loopDirection >= 1) AddForcesLeftToRight();
        else AddForcesRightToLeft();
        _loopDirection = -_loopDirection;
        RandomSplash();
        OffsetMaterial(false);
        Wave();
        UpdateWater();
        BuildMesh();
    }

    /// <summary>
    /// One bit per column of <see cref="waterColliders"/>, by its place there, for whether it may hold
    /// a body: set as a body falls in, cleared when a step finds the column empty. Most of the sea's
    /// columns hold nothing, and a step goes from one set bit to the next, passing the rest by
    /// sixty-four at a time without reaching for each column's list.
    /// </summary>
    ulong[] columnsHolding = [];
    /// <summary>The length of <see cref="waterColliders"/> that <see cref="columnsHolding"/> was made for.</summary>
    int holdingNumbered;

    /// <summary>
    /// Each column's surface speed as the last step left it, by its place in <see cref="waterColliders"/>:
    /// the columns read theirs here, so a step writes one row of numbers rather than each column.
    /// </summary>
    float[] waveForces = [];

    /// <summary>Gives each column its place in <see cref="waterColliders"/>, as it has when the water is made.</summary>
    void NumberColumns()
    {
        columnsHolding = new ulong[(waterColliders.Count + 63) / 64];
        holdingNumbered = waterColliders.Count;
        waveForces = new float[waterColliders.Count];
        for (var i = 0; i < waterColliders.Count; i++) waterColliders[i].Number(this, i);
    }

    /// <summary>The surface speed of the column in place <paramref name="slot"/>, as the last step left it.</summary>
    internal float WaveForceAt(int slot) => (uint)slot < (uint)waveForces.Length ? waveForces[slot] : 0f;

    /// <summary>Column <paramref name="slot"/> has a body in its list.</summary>
    internal void ColumnHolds(int slot)
    {
        if ((uint)slot < (uint)holdingNumbered) columnsHolding[slot >> 6] |= 1UL << slot;
    }

    // The columns that may hold a body, in the order of their places, as a walk over every column
    // would meet them; a column pushes nothing that one met before it pushed this step.
    void AddForcesLeftToRight()
    {
        for (var w = 0; w < columnsHolding.Length; w++)
            for (var bits = columnsHolding[w]; bits != 0; bits &= bits - 1)
                AddForcesIn(w * 64 + BitOperations.TrailingZeroCount(bits));
    }

    void AddForcesRightToLeft()
    {
        for (var w = columnsHolding.Length - 1; w >= 0; w--)
            for (var bits = columnsHolding[w]; bits != 0;)
            {
                var top = 63 - BitOperations.LeadingZeroCount(bits);
                bits &= ~(1UL << top);
                AddForcesIn(w * 64 + top);
            }
    }

    void AddForcesIn(int slot)
    {
        var column = waterColliders[slot];
        column.AddForcesToObjectInWater(_forcedBodies);
        if (column.BodiesInWaterCollider.Count == 0) columnsHolding[slot >> 6] &= ~(1UL << slot);
    }

    /// <summary>Switches every column's trigger on or off; the columns' own components go off either way.</summary>
    public void ToggleVornelColliderTriggers(bool isActive)
    {
        foreach (var column in waterColliders)
        {
            if (!column.IsAlive()) continue;
            column.SetTrigger(isActive);
            column.Enabled = false;
        }
    }

    void RestoreColliders()
    {
        if (mainWaterCollider is null || leftCollider is null || rightCollider is null || colliderPositions.Count < 3) return;
        mainWaterCollider.Enabled = true;
        leftCollider.Enabled = false;
        rightCollider.Enabled = false;
        mainWaterCollider.Offset = colliderPositions[0].offset;
        mainWaterCollider.Size = colliderPositions[0].size;
        leftCollider.Offset = colliderPositions[1].offset;
        rightCollider.Offset = colliderPositions[2].offset;
    }
}
