using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// One limb of a stickman's ragdoll: what colliders, triggers, blasts and the water actually touch.
/// It turns collisions with flying debris into damage, bleeds when a hostile projectile strikes it,
/// keeps the stickman from colliding with what it must pass, and forwards the damage, health and
/// fire interfaces to its stickman, so code holding a limb can treat it as the stickman.
/// </summary>
public sealed partial class CharacterPart : Component, IDamageable, IHealth, IFlammable
{
    public CharacterLogic? _character;

    /// <summary>The head: hits count triple, it marks the stickman seen, a helmet rings on it.</summary>
    public bool isHead;

    int _allowedReflectCount = 1;

    /// <summary>A hand: flying debris does not hurt it.</summary>
    public bool isHands;

    public HingeJoint? joint;
    public Body? rb;
    public Collider? _collider2D;

    public event Action<float, float>? OnHealthChanged;

    public event Action<IHealth>? OnDeath;

    public CharacterLogic? Character => _character;

    /// <summary>Enemy arrows the head may still deflect.</summary>
    public int AllowedReflectCount
    {
        get => _allowedReflectCount;
        set => _allowedReflectCount = value;
    }

    /// <summary>Set on the limbs of a warrior standing in the tower: the player's stones pass it.</summary>
    public bool NoCollisonWithMe { get; set; }

    public float MahHealth
    {
        get => _character?.maxHealth ?? 0f;
        set
        {
            if (_character is not null) _character.maxHealth = value;
        }
    }

    public float Health
    {
        get => _character?.health ?? 0f;
        set
        {
            if (_character is not null) _character.Health = value;
        }
    }

    public bool IsImmortal
    {
        get => _character?.IsImmortal ?? false;
        set
        {
            if (_character is not null) _character.IsImmortal = value;
        }
    }

    public bool IsOnFire => _character?.IsOnFire ?? false;

    public void DealDamage(float damage, Component? damageDealler) => _character?.DamageCalculation(damage, damageDealler);

    public void SetOnFire(FireParticle particlesInstance, float damagePerSecond) => _character?.SetOnFire(particlesInstance, damagePerSecond);

    public void DisableFire() => _character?.DisableFire();

    public void WakeUpRigidbody() => rb?.WakeUp();

    /// <summary>
    /// Whether the hinge of a ship's crewman works out its connected anchor from the pose it forms in;
    /// an airship's crew and the tower's keep theirs as they are.
    /// </summary>
    public void AutoConfigureJoint(bool isOn)
    {
        if (joint is not null && _character?.shipMain is { isFlyingShip: false }) joint.AutoConfigureConnectedAnchor = isOn;
    }

    /// <summary>Once the tower has fallen its parts no longer hold this limb, which is drawn over them.</summary>
    public void IgnoreTowerCollisions()
    {
        var tower = UpgradesControl.instance?.towerInGame;
        if (!tower.IsAlive() || !tower.isTowerDestroyed) return;
        Runtime.Require.Physics.Matrix.Set(Layer, Layers.Tower, false);
        if (Get<SpriteVisual>() is { } sprite) sprite.Order = 1;
    }

    /// <summary>The helmet rings when a crew member's head is struck.</summary>
    public void HelmetHitEffect()
    {
        if (isHead && _character is { _catapult: not null, playerSide: GameSides.Player1 }) SoundMgr.instance?.HelmetHit();
    }

    protected override void OnWake()
    {
        _character ??= GetInParent<CharacterLogic>(includeInactive: true);
        joint ??= Get<HingeJoint>();
        rb ??= Get<Body>();
        _collider2D ??= Get<Collider>();
        rb?.Sleep();
        // The anchors come from the pose the limb was built in, once, and then stay as they are.
        AutoConfigureJoint(true);
        Utilities.InvokeSkipOneFrame(this, () => AutoConfigureJoint(false));
        Runtime.Require.Physics.Matrix.Set(Layer, Layers.Tower, true);
        if (_character is null) return;
        _character.OnDeath += RaiseDeath;
        _character.OnHealthChanged += RaiseHealthChanged;
    }

    protected override void OnRemove()
    {
        if (_character is null) return;
        _character.OnDeath -= RaiseDeath;
        _character.OnHealthChanged -= RaiseHealthChanged;
    }

    protected override void OnShown()
    {
        if (isHead && _character is not null) _character.SetIsVisible();
    }

    void RaiseDeath(IHealth _) => OnDeath?.Invoke(this);

    void RaiseHealthChanged(float old, float value) => OnHealthChanged?.Invoke(old, value);
}
