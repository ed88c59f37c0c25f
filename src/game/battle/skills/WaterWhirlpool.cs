using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The whirlpool: dragged onto the water, it opens the sea across the skill area's width for the
/// duration of its level. Water ships caught in it stop, tilt and sink; the centre parts of big
/// ships take damage every frame; stickmen, loose parts, cannons and oars in its drag zone are
/// pulled down. Then the water closes, the ships that did not sink sail on and the player's mines
/// work again.
/// </summary>
public sealed partial class WaterWhirlpool : SkillsMain
{
    /// <summary>Width the catch zone starts at, before it grows.</summary>
    public const float StartWidth = 2f;
    /// <summary>Seconds before the catch zone starts growing.</summary>
    public const float GrowthDelay = 0.75f;

    public DefaultUpgradeSettingsWithDuration? _upgradeSettings;
    /// <summary>The catch zone, grown sideways from <see cref="StartWidth"/>.</summary>
    public BoxCollider? collider;
    /// <summary>The drag zone, on a child carrying the <see cref="WhirlpoolEffactor"/>, scaled sideways.</summary>
    public PolygonCollider? effactorCollider;
    public SceneObject? whirlpoolParticle;
    public float offsetStart = 1f, offsetEnd = 1f;
    public float whirlpoolWidth;
    public float widthOffset;
    public float hitColliderOffset = 1f;
    /// <summary>The push on the water columns; the water sets a column's speed to velocity × multiplier.</summary>
    public float velocity = 0.01f, velocityMultiplier = 3f;
    public float toClosingVelocity;
    /// <summary>Seconds of the opening and closing of the water.</summary>
    public float timeToClose = 2f;
    public float leftRightCollidersCloseTimeOffset = 2.5f;
    public readonly List<VornelWater2DCollider> touchingColliders = [];
    public float whirlpoolTimer;
    public bool canHit;
    public readonly List<ShipMain> detectedShips = [];
    public bool isActive;
    public UiRect? areaRect;
    public VornelWater2D? water;
    public Vector3 maxRightPosition;
    public float particleScaleFactor = 1f, particleScaleDuration = 1.7f, particleOffset = 1f, moveToTime = 2.5f, closeTime = 1.5f;
    /// <summary>World units the visual spans at scale 1; its scale is fitted to the opening. 0 leaves the scale as given.</summary>
    public float particleReferenceWidth;
    /// <summary>Growth of the catch zone per frame, in world units: per frame, not per second.</summary>
    public float step = 0.15f;
    public bool canExpandCollider;
    public float colliderSize;
    public int minShipSize = 3;
    public float baseDamagePerSecond = 10f, upgradeDamageFactor = 1.75f;
    public float Damage;
    public readonly List<ShipScrap> criticalParts = [];
    public bool canDmgPerSecond;
    public ControlType hand;
    public BoundEvent StartOpening { get; } = new();
    public BoundEvent Opened { get; } = new();
    public BoundEvent StartClosing { get; } = new();
    public BoundEvent Closed { get; } = new();
    public Tween _interpolator;
    public float startPosition, endPosition, midPoint;

    public override BaseSkillStats? GetCurrentStats(int upgradeLevel) => _upgradeSettings?.GetStats(upgradeLevel);

    protected override void OnBegin()
    {
        water = ReferencesHolder.Instance?.waterChanger?.GetCurrentWater();
        hand = NewDataController.instance is { } data && data.IsAlive() ? data.GetControlHand() : ControlType.LeftHand;
        areaRect = FirstChildRect(skillArea);
        maxRightPosition = ViewCornerWithLargestX();
        whirlpoolTimer = (CurrentStats as StatsWithDuration)?.Duration ?? 0f;
        criticalParts.Clear();
        Damage = UpgradeLevel == 0 ? baseDamagePerSecond : baseDamagePerSecond * UpgradeLevel * upgradeDamageFactor;
        CreateWhirlpool();
        OpenColliders();
    }

    static UiRect? FirstChildRect(SkillArea? area)
    {
        if (area is null) return null;
        foreach (var child in area.Transform.Children)
            if (child.Object.Get<UiRect>() is { } r) return r;
        return null;
    }

    // Under right-hand play the turned camera shows the largest x at the screen's left, so both
    // top corners are read and the larger x kept.
    static Vector3 ViewCornerWithLargestX()
    {
        var camera = GlobalLogic.instance?.mainCamera is { } c && c.IsAlive() ? c : Camera.Main;
        if (camera is null) return Vector3.Zero;
        var a = camera.ScreenToWorld(new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight));
        var b = camera.ScreenToWorld(Vector2.Zero);
        return new Vector3(a.X >= b.X ? a : b, 0f);
    }

    protected override void OnTick()
    {
        var dt = Runtime.Require.Clock.Delta;
        if (isActive)
        {
            whirlpoolTimer -= dt;
            if (whirlpoolTimer <= 0f)
            {
                isActive = false;
                OnDestroyWhirlpool();
            }
            if (canDmgPerSecond) DealDmg(criticalParts, Damage * dt);
        }
        if (!canExpandCollider || collider is null) return;
        colliderSize = collider.Size.X + step;
        collider.Size = collider.Size with { X = colliderSize };
        if (colliderSize < whirlpoolWidth + hitColliderOffset) return;
        canExpandCollider = false;
        isActive = true;
    }

    protected override void OnStep()
    {
        foreach (var column in touchingColliders)
        {
            if (!column.IsAlive()) continue;
            column.ForceDownWater(velocity, -velocityMultiplier);
            column.isWaterHole = true;
        }
    }

    protected override void OnRemove()
    {
        _interpolator.Stop();
        _effectorScaling.Stop();
    }

    /// <summary>A ship sinking in the whirlpool met its destroy trigger: it counts towards the skill's multi-kill.</summary>
    public void AddMultiKillGoldForSmallerShips(bool hitByTrigger, ShipMain shipMain)
    {
        if (hitByTrigger) KillShip(shipMain);
    }
}
