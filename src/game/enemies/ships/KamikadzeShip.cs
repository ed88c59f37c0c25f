using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A kamikaze boat with one rower (or an engine) that runs to the shore; on touching it the boat
/// moves to its explode point. Its root carries the tag "WaterShip", a child the tag "Kamikadze".
/// </summary>
public sealed class KamikadzeShip : Component, IKamikaze
{
    // On the shore the boat is drawn in front of what lies there.
    const int ShoreOrder = 5;
    // Seconds from the blast to the boat's end: its own blast first breaks what it reaches.
    const float AfterBlastDestroyDelay = 0.5f;

    public Transform? kamikadzePositionToExplode;
    /// <summary>The bomb the boat carries to the shore.</summary>
    public ProjectileBomb? kamikadzeBomb;
    public CharacterLogic? characterLogic;
    public StateAnimator? engineAnimator;
    public SpriteVisual? engineRudder;
    public SoundSource? engineAudioSource;
    public bool hasEngine;
    /// <summary>Seconds from the shore contact to the explosion.</summary>
    public float explosionDelay = 3f;
    public float kamikadzeTowerDamageFactor = 1f;
    public bool _onExplosionDestroyOnlySelf;
    public bool hitGround;
    public bool didExplode;
    public DrawGroup? sortingGroup;
    public ShipMovementController? shipMovementController;
    public ShipSpawnerManager? shipSpawner;

    public bool DestroyOnlySelf => _onExplosionDestroyOnlySelf;

    protected override void OnBegin()
    {
        shipSpawner = ReferencesHolder.Instance is { } references ? references.shipSpawner : null;
        shipMovementController = GetInChildren<ShipMovementController>(true);
        sortingGroup ??= Get<DrawGroup>();
        var size = Get<ShipMain>()?.ShipSize ?? 0;
        kamikadzePositionToExplode = !shipSpawner.IsAlive() ? Transform
            : size < 2 ? shipSpawner.kamikadzePositionToExplode_Small_Ship : shipSpawner.kamikadzePositionToExplode_Big_Ship;
        if (hasEngine && SoundMgr.instance.IsAlive()) SoundMgr.instance.RegisterBoatEngineSound(engineAudioSource);
    }

    /// <summary>The boat has touched the shore: it heads for its explode point, once.</summary>
    public void OnGroundHit()
    {
        if (hitGround) return;
        hitGround = true;
        UnregisterEngine();
        if (kamikadzePositionToExplode is { } point && shipMovementController.IsAlive()) shipMovementController.SetPositionToMove(point);
        if (sortingGroup.IsAlive()) sortingGroup.Order = ShoreOrder;
        Utilities.InvokeDelayed(this, () => ExplodeKamikadzeBomb(true), explosionDelay);
    }

    /// <summary>
    /// Sets the bomb off, once. It counts as a hit on the tower when asked, or when the rower has
    /// already left the boat (a boat lost on the water with its rower gone still blows up the shore's way).
    /// </summary>
    public void ExplodeKamikadzeBomb(bool explodeTower)
    {
        if (didExplode) return;
        didExplode = true;
        var onTowerHit = explodeTower || characterLogic is { stickmanAnimationController.hasLeftShip: true } rower && rower.IsAlive();
        if (kamikadzeBomb.IsAlive()) kamikadzeBomb.Explode(onTowerHit, onTowerHit);
        var health = Get<ShipHealthSystem>();
        if (health.IsAlive()) Utilities.InvokeDelayed(this, () => { if (health.IsAlive()) health.DestroyShip(); }, AfterBlastDestroyDelay);
        UnregisterEngine();
    }

    /// <summary>Lets the carried bomb fall free.</summary>
    public void DropBombFromShip()
    {
        if (kamikadzeBomb.IsAlive()) kamikadzeBomb.DropKamikadzeBomb();
    }

    /// <summary>The rower jumps off at the jump trigger in front of the shore.</summary>
    public void StickmanJump()
    {
        if (characterLogic is not { isKilled: false } rower || rower.stickmanAnimationController is { hasLeftShip: true }) return;
        ToggleEngineAnimator(false);
        rower.stickmanAnimationController?.GetDecision(false);
    }

    public void ToggleEngineAnimator(bool isOn)
    {
        if (!hasEngine) return;
        if (engineAnimator.IsAlive()) engineAnimator.Enabled = isOn;
        if (!isOn && engineRudder.IsAlive()) engineRudder.Order = 0;
    }

    /// <summary>Sends the boat at the shore again.</summary>
    public void MoveToPlayerTower()
    {
        if (ShipSpawnerManager.Instance?.kamikadzePositionToMove is not { } target || !shipMovementController.IsAlive()) return;
        shipMovementController.SetPositionToMove(target);
        shipMovementController.StartMove();
    }

    void UnregisterEngine()
    {
        if (hasEngine && SoundMgr.instance.IsAlive()) SoundMgr.instance.UnregisterBoatEngineSound(engineAudioSource);
    }

    protected override void OnDisable() => UnregisterEngine();
}
