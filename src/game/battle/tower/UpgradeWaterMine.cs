using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A water mine of the tower's upgrade, anchored in the sea in front of the shore: it floats at a
/// fixed x without turning, lets everything but ship parts and the water pass, and goes off as the
/// player's bomb when a ship runs into it, throwing up the sea around it. The bomb on the same
/// object decides when it explodes; this keeps it afloat and makes the splash.
/// </summary>
public sealed partial class UpgradeWaterMine : Component
{
    const BodyConstraints Afloat = BodyConstraints.FreezeX | BodyConstraints.FreezeRotation;
    // The splash rises this many columns nearer the shore than the column the mine floats in.
    const int SplashColumnsBack = 3;

    public UpgradeType upgradeType = UpgradeType.Watermine;

    /// <summary>The collider the mine floats on, and the one ships run into.</summary>
    public Collider? waterCollider, hitCollider;

    /// <summary>The anchor chain, hidden when the mine goes off.</summary>
    public SceneObject? chains;

    public Template? particlePrefab, waveEffactorPrefab;
    public Vector2 _initialVelocity;

    /// <summary>Speed of the sea's splash at the blast.</summary>
    public float wavePower = 500f;

    public float _initialMass = 15.6f;
    public float _initialDrag = 0.4f;
    public float waveOffsetX = 3f;
    public float waveOffsetY = 3f;

    /// <summary>The first water column the mine floated into; none until then.</summary>
    public VornelWater2DCollider? coll;

    public ProjectileBomb? _bomb;
    public Body? _bombBody;
    public ProjectileSpriteVisibility? _visibility;

    Vector2 _cahcedPosition;
    Vector2 _cahcedVelocity;
    bool _listening;

    protected override void OnWake()
    {
        _bomb ??= Get<ProjectileBomb>();
        _bombBody ??= Get<Body>();
        _visibility ??= GetInChildren<ProjectileSpriteVisibility>(includeInactive: true);
        if (_bomb is not null)
        {
            _bomb.OnExplosion += OnBombExplosion;
            _listening = true;
        }
        if (_visibility is not null) _visibility.VisibilityChanged += OnVisibilityChanged;
        CachePose();
    }

    protected override void OnRemove()
    {
        StopListening();
        if (_visibility is not null) _visibility.VisibilityChanged -= OnVisibilityChanged;
    }

    protected override void OnStep() => CachePose();

    /// <summary>Sets the mine afloat: upright at its x, a player's bomb that counts as having been under water.</summary>
    public void Init()
    {
        if (_bombBody is not null) _bombBody.Constraints |= Afloat;
        if (_bomb is not null)
        {
            _bomb.InitWaterMine();
            _bomb.projectileType = ProjectileType.WaterMine;
            _bomb.InitAsPlayerProjectile();
            if (_bomb.MainCollider is { } main) main.Enabled = true;
            _bomb.ToggleIsUnderWater(true);
        }
        if (waterCollider is not null && ReferencesHolder.Instance?.groundCollider is { } ground) waterCollider.IgnoreCollision(ground);
        if (UpgradesControl.instance.IsAlive())
            foreach (var mine in UpgradesControl.instance.waterMinesInGame)
            {
                if (mine == this || !mine.IsAlive() || mine.waterCollider is not { } other) continue;
                waterCollider?.IgnoreCollision(other);
                hitCollider?.IgnoreCollision(other);
            }
        if (_bombBody is not null)
        {
            _bombBody.Type = BodyType.Dynamic;
            _bombBody.Velocity = _initialVelocity;
            _bombBody.Mass = _initialMass;
            _bombBody.Drag = _initialDrag;
        }
        if (_bomb is not null) _bomb.IsInWater = true;
        CachePose();
    }

    /// <summary>After <paramref name="timeToCloseWhirlpool"/> s the mine floats again with its colliders on, no longer caught.</summary>
    public void EnableMineAfterWhirlpool(float timeToCloseWhirlpool) =>
        Utilities.InvokeDelayed(this, () =>
        {
            Float();
            if (_bomb is null) return;
            _bomb.ToggleCollidersForWhirlpool(true);
            _bomb.hitByWhirlpool = false;
        }, timeToCloseWhirlpool);

    // The blast: the effect, the sea thrown up a little nearer the shore, a wave pushing out, and the
    // mine off the list with its float and chain gone. The bomb has already asked for the object to go.
    void OnBombExplosion(ProjectileBomb bomb)
    {
        StopListening();
        var at = Transform.Position;
        particlePrefab?.SpawnComponent().Transform.SetPose(at, 0f);
        if (coll.IsAlive() && ReferencesHolder.Instance?.waterChanger?.GetCurrentWater() is { } water)
            water.Splash(Math.Max(coll.index - SplashColumnsBack, 0), wavePower, 1f, 2f, false);
        waveEffactorPrefab?.SpawnComponent().Transform.SetPose(at + new Vector3(waveOffsetX, waveOffsetY, 0f), 0f);
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.RemoveMineToList(this);
        SoundMgr.instance?.WatermineExplosion();
        if (waterCollider is not null) waterCollider.Enabled = false;
        chains?.SetOn(false);
    }

    void OnVisibilityChanged(bool visible)
    {
        if (visible)
        {
            Float();
            _bomb?.ToggleCollidersForWhirlpool(true);
            return;
        }
        if (DRU_ScenesLoader.InGameScene)
        {
            _bomb?.ToggleCollidersForWhirlpool(false);
            if (_bombBody is not null) _bombBody.Type = BodyType.Static;
        }
        else if (_bombBody is not null)
        {
            _bombBody.Type = BodyType.Dynamic;
        }
    }

    void Float()
    {
        if (_bombBody is null) return;
        _bombBody.Type = BodyType.Dynamic;
        _bombBody.Constraints |= Afloat;
    }

    void CachePose()
    {
        if (_bombBody is null) return;
        _cahcedPosition = _bombBody.Position;
        _cahcedVelocity = _bombBody.Velocity;
    }

    void StopListening()
    {
        if (!_listening || _bomb is null) return;
        _bomb.OnExplosion -= OnBombExplosion;
        _listening = false;
    }
}
