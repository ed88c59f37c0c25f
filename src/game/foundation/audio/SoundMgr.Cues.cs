namespace Logic;

/// <summary>
/// The named cues: each plays one random clip of its list through <see cref="PlaySound(Brinehold.Engine.SoundClip[], float, float, int, bool?)"/>
/// at cue priority, at the volume that balances it against the others. The hit cues that can fire many
/// times at once are capped per burst; their counters fall back every 0.2 s.
/// </summary>
public sealed partial class SoundMgr
{
    AudioCollection C => audioCollection;

    public void ButtonPress() => PlaySound(C.click);
    public void BarrelDestroy() => PlaySound(C.barrelDestroy);
    public void AcidExplode() => PlaySound(C.acidExplode, 0.4f);
    public void HelmetHit() => PlaySound(C.helmetHit);
    public void ShieldHit() => PlaySound(C.shieldHit, 0.9f);
    public void ShieldHitReflect() => PlaySound(C.shieldHitReflect);
    public void SlotClear() => PlaySound(C.slotClear);
    public void SpoonDestroy() => PlaySound(C.spoonDestroy);
    public void StonePartHit() => PlaySound(C.stoneHit);
    public void WoodDestroy() => PlaySound(C.woodBroke);
    public void BombExplosion() => PlaySound(C.bombExplosion);
    public void BigBombExplosion() => PlaySound(C.bigBombExplosion);
    public void BossExplosion() => PlaySound(C.bombBossExplosion);
    public void WatermineExplosion() => PlaySound(C.watermineExplosion);
    public void RocketSound() => PlaySound(C.watermineExplosion);
    public void CannonShoot() => PlaySound(C.cannonShot);
    public void ArrowShoot() => PlaySound(C.arrowLaunch);
    public void BalloonAirOut() => PlaySound(C.airOut);
    public void SailDown() => PlaySound(C.parusOut);
    public void CannonMetalHit() => PlaySound(C.metalHit, 0.6f);
    public void StickmanHit() => PlaySound(C.playerHit);
    public void StoneBreak() => PlaySound(C.stoneBroke, 0.6f);
    public void StoneSplash() => PlaySound(C.stoneSplash, 0.25f);
    public void CameraShutterSound() => PlaySound(C.cameraShutterSound);
    public void LockedLevelSound() => PlaySound(C.lockedLevel);
    public void PurchaseSound() => PlaySound(C.purchase);
    public void RecieveCoins() => PlaySound(C.recieveCoins);
    public void UpgradePress() => PlaySound(C.catapultUpgrade);
    public void HelmetEquipPress() => PlaySound(C.helmetEquip);
    public void CatapultEquipPress() => PlaySound(C.catapultEquip);
    public void ProjectileEquipPress() => PlaySound(C.projectileEquip);
    public void ShieldEquipPress() => PlaySound(C.shieldEquip);
    public void ShieldReact() => PlaySound(C.shieldHit);
    public void ShootThorns() => PlaySound(C.projectileShootThorns);
    public void CrowHit() => PlaySound(C.crowHit);
    public void StormStart() => PlaySound(C.stormStart);
    public void ThunderHit() => PlaySound(C.thunderHit);
    public void WhipSound() => PlaySound(C.whips, 0.7f);
    public void TreeChopSound() => PlaySound(C.treeChop, 0.25f);
    public void AxeHitStickman() => PlaySound(C.axeHitStickman, 0.9f);
    public void DoorHitSound() => PlaySound(C.doorHit, 0.4f);
    public void PlayerJump() => PlaySound(C.playerJump);
    public void PlayerRowing() => PlaySound(C.rowing, 0.1f);
    public void StickmanDeath() => PlaySound(C.playerDeath, 0.5f);
    public void ShieldSkillActivationSound() => PlaySound(C.skillShieldDActivation, 0.7f);
    public void ShieldSkillDestroySound() => PlaySound(C.skillShieldDestroy, 0.4f);
    public void TowerHealSound() => PlaySound(C.towerHeal, 0.75f);
    public void TowerHealSoundBackwards() => PlaySound(C.towerHealBackwards, 0.6f);
    public void WinSound() => PlaySound(C.winSound, 0.9f);
    public void WheelRotateSound() => PlaySound(C.wheelRotateSound, 0.8f);
    public void ResinSmokeSound() => PlaySound(C.resinSmokeSound, 0.6f, 1.4f);
    public void WhirlpoolClose() => PlaySound(C.whirlpoolClose);
    public void ShipHitAirBalloon() => PlaySound(C.airBallonHit);

    /// <summary>The resin lands, and its smoke hisses 1.4 s later.</summary>
    public void ResinSound()
    {
        PlaySound(C.resinSound, 0.9f);
        ResinSmokeSound();
    }

    /// <summary>Plays, then tells the coin panel, which shakes to the sound.</summary>
    public void NoCoinsSound(float volume)
    {
        PlaySound(C.noMoneySound, volume);
        EventManager.ZEMEvents.FireOnNoCoinsSoundPlayedEvent();
    }

    public void WoodPartHit() => Capped(ref woodCalled, maxWoodAllowed, C.woodHit, 1f);
    public void WoodSplash() => Capped(ref woodSplashCalled, maxWoodSplashAllowed, C.woodSplash, 1f);
    public void TowerHit() => Capped(ref towerHits, maxTowerHitsSounds, C.stoneHit, 1f);
    public void ArrowHit() => Capped(ref arrowHits, maxArrowHits, C.arrowHit, 0.4f);
    public void ArrowHitWater() => Capped(ref arrowWaterHits, maxArrowWaterHits, C.arrowHitWater, 0.3f);
    public void ShipWoodHit() => Capped(ref shipHits, maxShipHitsSounds, C.shipWoodHit, 0.6f);

    /// <summary>Fast projectiles pass 0.2, stickmen 0.6.</summary>
    public void FallInWater(float volume) => Capped(ref fallInWaterSounds, maxFallInWaterSounds, C.fallInWater, volume);

    /// <summary>Silent by design.</summary>
    public void ThunderExplode() { }

    /// <summary>Silent by design.</summary>
    public void EvilLaughtSound() { }

    /// <summary>Plays while the burst counter is below its cap, and counts the play whether or not a source took it.</summary>
    void Capped(ref int counter, int cap, Brinehold.Engine.SoundClip[] clips, float volume)
    {
        if (counter >= cap) return;
        PlaySound(clips, volume);
        counter++;
    }
}
