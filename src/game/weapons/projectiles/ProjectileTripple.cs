using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The triple stone: it sits in the spoon looking like three stones and becomes three when launched,
/// the launched one flying on as the middle stone and two copies from the same pool flying with the
/// same velocity plus and minus 2 upwards. The three never break each other; each then hits as a
/// light stone, breaks on tower parts, on cannons it strikes fast, on ship parts that survive it and
/// on projectiles at least as sturdy, and leaves stone fragments.
/// </summary>
public sealed partial class ProjectileTripple : Projectile
{
    /// <summary>Seconds the point effector stays on after a hit.</summary>
    const float PushSeconds = 0.25f;
    /// <summary>The copies fly this much faster and slower upwards than the middle stone.</summary>
    const float SplitSpeed = 2f;
    /// <summary>Seconds after a split before the copies show their trail and move in front.</summary>
    const float CopyShowDelay = 0.1f;
    const int FlyingOrder = 5;

    /// <summary>The two extra stones drawn on the unsplit projectile.</summary>
    public SpriteVisual[] additionalSprites = [];
    public float pointEffectorTime;
    public bool trippleGenerated;
    /// <summary>Identity numbers of the objects whose trigger the stone already handled in this use.</summary>
    public List<int> collidedObjects = [];

    ProjectileTripple _mainProjectile = null!;
    List<ProjectileTripple> _childs = new(2);

    /// <summary>The stone this one was split from; itself for a stone that split or may split.</summary>
    public ProjectileTripple MainProjectile => _mainProjectile;

    /// <summary>The two copies this stone made.</summary>
    public IReadOnlyList<ProjectileTripple> Childs => _childs;

    protected override void OnWake()
    {
        _mainProjectile = this;
        _childs = new List<ProjectileTripple>(2);
        base.OnWake();
        pointEffectorTime = 0f;
        if (_pointEffector is { } effector) effector.Enabled = false;
    }

    public override void InitOnGotFromPool()
    {
        base.InitOnGotFromPool();
        pointEffectorTime = 0f;
        trippleGenerated = false;
        if (_pointEffector is { } effector) effector.Enabled = false;
        collidedObjects.Clear();
        _mainProjectile = this;
        ToggleAdditionalSprites(true);
        _childs.Clear();
    }

    protected override void OnEnable() => OnLaunched += OnFirstLaunch;

    protected override void OnDisable() => OnLaunched -= OnFirstLaunch;

    protected override void OnTick()
    {
        base.OnTick();
        if (pointEffectorTime > 0f && _pointEffector is { Enabled: true }) pointEffectorTime -= Runtime.Require.Clock.Delta;
        else if (_pointEffector is { } effector) effector.Enabled = false;
    }

    public override void IsInVisible() => ToggleTrail(false);

    // A stone let fall from the spoon (no velocity) stays one; a copy never splits again.
    void OnFirstLaunch(IProjectile launched)
    {
        OnLaunched -= OnFirstLaunch;
        if (_mainProjectile != this || launched is not Projectile { isEnemyProjectile: false } || launched.Velocity == Vector2.Zero) return;
        trippleGenerated = false;
        GenerateTripple();
    }

    /// <summary>Becomes three: this stone goes on in the middle, two copies from its pool above and below.</summary>
    public void GenerateTripple()
    {
        trippleGenerated = true;
        var velocity = Velocity;
        ToggleAdditionalSprites(false);
        SplitOff(velocity + new Vector2(0f, SplitSpeed));
        SplitOff(velocity - new Vector2(0f, SplitSpeed));
        foreach (var copy in _childs) DontDestroyOnCollisionWith(copy);
        for (var i = 0; i < _childs.Count; i++)
            for (var j = i; j < _childs.Count; j++) _childs[i].DontDestroyOnCollisionWith(_childs[j]);
    }

    void SplitOff(Vector2 velocity)
    {
        var copy = ObjectPools.GetOrCreate(this);
        copy.InitChild(this);
        copy.UseLegacyPool = false;
        copy.Transform.SetParent(null);
        copy.Transform.Position = Transform.Position;
        copy.InitAsPlayerProjectile();
        copy.Launch(velocity);
        _childs.Add(copy);
        Utilities.InvokeDelayed(this, () =>
        {
            if (!copy.Object.IsOnInTree) return;
            copy.ToggleTrail(true);
            copy.SetSortingLayer(FlyingOrder);
        }, CopyShowDelay);
    }

    /// <summary>Makes this stone a copy of <paramref name="parent"/>.</summary>
    public void InitChild(ProjectileTripple parent)
    {
        collidedObjects = [];
        killedShips = [];
        rotateAllowed = true;
        rotatePower = Rand.Range(5f, 15f);
        ToggleTrail(true);
        _mainProjectile = parent;
        ToggleAdditionalSprites(false);
    }

    /// <summary>The exemption reaches this stone's copies too.</summary>
    public override void DontDestroyOnCollisionWith(Projectile? other)
    {
        base.DontDestroyOnCollisionWith(other);
        foreach (var copy in _childs) copy.DontDestroyOnCollisionWith(other);
    }

    public override void DontDestroyOnCollisionFromOtherInternal(Projectile other)
    {
        foreach (var copy in _childs) other.DontDestroyOnCollisionWith(copy);
    }

    void ToggleAdditionalSprites(bool isOn)
    {
        foreach (var sprite in additionalSprites)
            if (sprite.IsAlive()) sprite.Enabled = isOn;
    }
}
