using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The player's tower on the shore: breakable parts that carry the catapult, a door that boarding
/// warriors hack at, a box from which resin is poured on climbers, a front line enemy missiles aim
/// at and a resistance to kamikaze blasts. The tower falls with any of its critical parts, or when a
/// blast uses up its resistance; the fall is reported once and kills the catapult's crew.
/// </summary>
public sealed partial class TowerLogic : Component, IHealth
{
    /// <summary>A designer-bound event with a tower part.</summary>
    public sealed class TowerPartEvent : BoundEvent<TowerComponent>;

    /// <summary>The tower's part health record; a member the text leaves out reads 0.</summary>
    public sealed class TowerPartsHp
    {
        public float WoodPartHp;
        public float StonePartHp;
        public float MetalPartHp;
        public float CriticalPartFactor;
        public float DoorHealth;
        public float KamikadzeExplosionHoldFactor;
    }

    public TextAsset? towerDataFile;
    public CatapultLogic? catapultLogic;
    public Transform? catapultPosition;
    public Transform? destroyedPartsParent;
    public Transform? resinPosition;
    public Transform? leftStreamPosition;
    public Transform? rightStreamPosition;
    public BoxCollider? resinCollider;
    public SceneObject? currentResinParticle;
    public Transform? towerAsTarget;
    public SceneObject? menuTowerCollider;
    public CharacterLogic? warriorStickman;
    public Transform[] linePoints = [];
    public Vector3 targetLinePoint;
    public float doorMaxHP;
    public float doorCurrentHP;
    public bool isTowerDestroyed;
    public bool destroyedByExplosion;
    public bool isDoorDestroyed;
    public float kamikadzeExplosionHoldFactor;
    public TowerPartsHp towerPartsHPData = new();
    public TowerComponent[] towerParts = [];
    public TowerComponent[] doorParts = [];
    public ReferencesHolder? _referencesHolder;
    public TowerComponent[] allParts = [];
    public int allPartCount;
    public List<TowerComponent> brokenParts = [];
    public AudioEffect? _hitWood;
    public AudioEffect? _hitParh;
    public AudioEffectPlayer? _player;

    public TowerPartEvent PartHitted { get; } = new();

    // The tower's health lives in its parts; these events are never raised.
#pragma warning disable CS0067
    public event Action<float, float>? OnHealthChanged;

    public event Action<IHealth>? OnDeath;
#pragma warning restore CS0067

    public bool IsImmortal { get; set; }

    /// <summary>The explosion shield before the tower, set by the mega shield.</summary>
    public IExplosionShield? ActiveShield { get; set; }

    public float MahHealth
    {
        get => 0f;
        set { }
    }

    /// <summary>Reads 0. A value written becomes every part material's health, the door's and the blast resistance; parts take it at their next set-up.</summary>
    public float Health
    {
        get => 0f;
        set
        {
            towerPartsHPData.WoodPartHp = towerPartsHPData.StonePartHp = towerPartsHPData.MetalPartHp = value;
            towerPartsHPData.DoorHealth = towerPartsHPData.KamikadzeExplosionHoldFactor = value;
            kamikadzeExplosionHoldFactor = doorMaxHP = doorCurrentHP = value;
        }
    }

    protected override void OnWake()
    {
        _referencesHolder = ReferencesHolder.Instance;
        allPartCount = allParts.Length;
        DeserializeShipsHealth();
        if (Runtime.Require.Scenes.Active.Name != "MainScene") return;
        foreach (var part in allParts)
        {
            if (!part.IsAlive()) continue;
            if (part.rigidbody is not null) part.rigidbody.Type = BodyType.Static;
            if (part.collider is not null) part.collider.Enabled = false;
        }
        menuTowerCollider?.SetOn(true);
    }

    protected override void OnBegin() => StartRoutine(SetUp());

    IEnumerator<Wait?> SetUp()
    {
        yield return Wait.EndOfFrame;
        towerParts = [.. GetAllInChildren<TowerComponent>()];
        SetDoorHealth();
        SetKamikadzeExplosionHoldFactor();
        InitParts();
    }

    // A missing or empty record leaves the built-in one, every health 0: the parts must have a record.
    void DeserializeShipsHealth()
    {
        if (towerDataFile is null || string.IsNullOrEmpty(towerDataFile.Text))
        {
            Log.Warning($"The tower '{Name}' has no part health record.");
            return;
        }
        towerPartsHPData = Json.Read<TowerPartsHp>(towerDataFile.Text);
    }

    /// <summary>Stores the catapult placed on the tower and tells the battle the player stands again.</summary>
    public void SetCatapult(CatapultLogic catapult)
    {
        catapultLogic = catapult;
        EventManager.ZEMEvents.FireOnPlayerRespawnEvent();
    }

    public float GetPartHealth(TowerPartType partType) => partType switch
    {
        TowerPartType.Wood => towerPartsHPData.WoodPartHp,
        TowerPartType.Stone => towerPartsHPData.StonePartHp,
        TowerPartType.Metal => towerPartsHPData.MetalPartHp,
        _ => 0f,
    };

    public float GetCriticalFactor() => towerPartsHPData.CriticalPartFactor;

    public float GetDoorHealth() => towerPartsHPData.DoorHealth;

    public void SetDoorHealth() => doorMaxHP = doorCurrentHP = towerPartsHPData.DoorHealth;

    public void RecoverDoorHealth()
    {
        isDoorDestroyed = false;
        doorCurrentHP = doorMaxHP;
    }

    public void SetKamikadzeExplosionHoldFactor() => kamikadzeExplosionHoldFactor = towerPartsHPData.KamikadzeExplosionHoldFactor;

    public TowerComponent[] GetTowerParts() => towerParts;

    public void InitParts()
    {
        foreach (var part in towerParts)
            if (part.IsAlive()) part.InitPart();
    }

    public void HealAllTowerParts()
    {
        foreach (var part in allParts)
            if (part.IsAlive()) part.HealPart();
    }

    /// <summary>A part took damage: its material's hit sound, then <see cref="PartHitted"/>.</summary>
    public void ParhHitted(TowerComponent? towerComponent)
    {
        if (towerComponent is null) return;
        var effect = towerComponent.towerPartType == TowerPartType.Wood ? _hitWood : _hitParh;
        if (effect is not null) _player?.PlayOneShotEffect(effect);
        PartHitted.Raise(towerComponent);
    }

    public void OnHitParticle(TowerPartType towerPartType, Vector3 hitPosition)
    {
        var kind = towerPartType switch
        {
            TowerPartType.Stone => ParticleType.Stone,
            TowerPartType.Metal => ParticleType.Metal,
            _ => ParticleType.Wood,
        };
        ParticleManager.instance?.ShowParticle(kind, hitPosition, Quaternion.Identity, null);
    }

    public void AddBrokenPart(TowerComponent part)
    {
        if (!brokenParts.Contains(part)) brokenParts.Add(part);
    }

    public void RemoveBrokenPart(TowerComponent part) => brokenParts.Remove(part);
}
