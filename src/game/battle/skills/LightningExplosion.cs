using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The blast where a bolt strikes. It hurts enemy ship parts, enemy stickmen and cannons within its
/// radius, sets off enemy bombs and kills the bonus bird; the player's crew, catapult and tower are
/// never hurt by it. Then its point effector pushes bodies away for a moment and the blast is gone.
/// </summary>
public sealed class LightningExplosion : Component
{
    /// <summary>Layers a blast passes over: the water, the sensors and the no-hit layer.</summary>
    static readonly int[] SkippedLayers = [4, 13, 18];

    static readonly string[] SkippedTags =
    [
        Utilities.TAGS.WATER_TRIGGER, Utilities.TAGS.STICKMAN_SCARE_TRIGGER, Utilities.TAGS.PARTICLE_DISABLER,
        Utilities.TAGS.WATER, Utilities.TAGS.GROUND, Utilities.TAGS.SHIP_END, Utilities.TAGS.ENEMY_BODY, Utilities.TAGS.WATER_MINE,
    ];

    /// <summary>Ship parts break only under a blow above this.</summary>
    const float MinimumPartPower = 10f;

    /// <summary>Layer the push keeps to after its first two frames.</summary>
    const int LateLayer = 20;

    public CircleCollider? _effectorCollider;
    public PointEffector? _pointEffactor;
    public GameSides launchFrom = GameSides.Player1;
    public float forceMagnitude, forceVariation;
    public float damageMultiplier = 1f;

    readonly Wait _endOfFrame = Wait.EndOfFrame;
    readonly Wait _shortWait = Wait.Seconds(0.2f);
    readonly List<Collider> _found = [];
    readonly HashSet<Collider> _visited = [];

    protected override void OnWake()
    {
        if (_pointEffactor is null) return;
        _pointEffactor.Strength = forceMagnitude;
        _pointEffactor.Jitter = forceVariation;
    }

    public void SetDamageMultiplier(float dmgMultiplier) => damageMultiplier *= dmgMultiplier;

    /// <summary>Hurts what lies around the blast, then pushes it away.</summary>
    public void Explode()
    {
        var radius = _effectorCollider?.Radius ?? 0f;
        var center = Transform.Position2;
        Runtime.Require.Physics.FindAllInCircle(center, radius, _found);
        _visited.Clear();
        foreach (var hit in _found)
        {
            if (!hit.IsAlive() || !_visited.Add(hit) || Skips(hit)) continue;
            // Kept as designed: the blow is |radius - d|, so a thing whose centre lies beyond the
            // radius by some distance is struck as hard as one that far inside it.
            var d = System.Numerics.Vector2.Distance(center, hit.Object.Transform.Position2);
            Strike(hit, MathF.Abs(radius - d) * damageMultiplier * 10f);
        }
        StartRoutine(Push());
    }

    static bool Skips(Collider c)
    {
        var o = c.Object;
        if (Array.IndexOf(SkippedLayers, o.Layer) >= 0) return true;
        foreach (var tag in SkippedTags)
            if (o.HasTag(tag)) return true;
        return false;
    }

    void Strike(Collider hit, float damage)
    {
        var o = hit.Object;
        if (o.HasTag(Utilities.TAGS.SCRAP_PART) || o.HasTag(Utilities.TAGS.SCRAP_PART_AIR))
        {
            if (o.Get<ShipScrap>() is { } part && part.healthModule is { } module && module.IsAlive())
                module.PartsDestruction(part, damage, null, MinimumPartPower);
        }
        else if (o.HasTag(Utilities.TAGS.ENEMY))
        {
            if (o.Get<CharacterPart>()?.Character is { } stickman && stickman.IsAlive()) stickman.UnitHit(damage, this);
        }
        else if (o.HasTag(Utilities.TAGS.CANNON) || o.HasTag(Utilities.TAGS.BOSS_CANNON))
        {
            if (o.GetInParent<CannonMain>() is { } cannon && cannon.IsAlive()) cannon.DealDamage(damage, this);
        }
        else if (o.HasTag(Utilities.TAGS.PROJECTILE))
        {
            if (o.Get<ProjectileBomb>() is { launchFrom: GameSides.AI } bomb
                && bomb.projectileType is ProjectileType.Bomb or ProjectileType.KamikadzeBomb)
                bomb.Explode(false, false);
        }
        else if (o.HasTag(Utilities.TAGS.BIRD_BONUS))
        {
            if (o.Get<BirdBonusLogic>() is { } bird && bird.IsAlive()) bird.KilledByPlayer(launchFrom, false);
        }
    }

    IEnumerator<Wait?> Push()
    {
        if (_pointEffactor is { } push)
        {
            push.Enabled = true;
            yield return _endOfFrame;
            yield return _endOfFrame;
            push.LayerMask = 1 << LateLayer;
            push.Strength *= 1.3f;
            yield return _shortWait;
            push.Enabled = false;
        }
        Object.Destroy(0.1f);
    }
}
