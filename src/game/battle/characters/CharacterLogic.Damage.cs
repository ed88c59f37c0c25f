using Brinehold.Engine;

namespace Logic;

public sealed partial class CharacterLogic
{
    // Hits stronger than these make the stickman cry out: a projectile's, and the lesser hits of debris and fire.
    const float UnitHitSoundForce = 5f;
    const float ParticleHitSoundForce = 7f;
    const float BloodForce = 3f;
    // Bleeding sounds at most twice a life.
    const int MaxBloodSounds = 1;

    public void DealDamage(float damage, Component? damageDealler) => DamageCalculation(damage, damageDealler);

    /// <summary>The hit of a projectile, explosion, lightning or arrow.</summary>
    public void UnitHit(float hitForce, Component? damageDealler)
    {
        if (hitForce > UnitHitSoundForce && !isKilled) SoundMgr.instance?.StickmanHit();
        DamageCalculation(hitForce, damageDealler);
    }

    /// <summary>The hit of debris, and the ticks of fire and poison.</summary>
    public void ParticleHit(float hitForce, Component? damageDealler)
    {
        if (hitForce > ParticleHitSoundForce && !isKilled) SoundMgr.instance?.StickmanHit();
        DamageCalculation(hitForce, damageDealler);
    }

    /// <summary>Health falls by <paramref name="force"/>, unclamped; at 0 or less the stickman dies (once).</summary>
    public void DamageCalculation(float force, Component? damageDealler)
    {
        var old = health;
        var next = old - force;
        next = IHealth.Kept(IsImmortal, next);
        health = next;
        OnHealthChanged?.Invoke(old, next);
        if (health <= 0f) StickmanDeath(damageDealler);
    }

    /// <summary>
    /// Kills the stickman: the animator stops, the limbs go limp and fall, the catapult or the ship
    /// learns of it. Nothing for the crew in god mode, for a stickman switched off, or one already dead.
    /// </summary>
    public void StickmanDeath(Component? damageDealler)
    {
        if (enemyType == EnemyType.None && InitController.instance.IsAlive() && InitController.instance.IsInGodMode()) return;
        if (!Object.IsOn || isKilled) return;
        isKilled = true;
        if (animator is not null) animator.Enabled = false;
        if (_face is not null && _deadFace is not null) _face.Sprite = _deadFace;
        ToggleJoints(true);
        SetEnemyLayer();
        foreach (var part in characterParts) part.WakeUpRigidbody();
        if (!jumpCalled && !deathScreamCalled)
        {
            SoundMgr.instance?.StickmanDeath();
            deathScreamCalled = true;
        }
        if (playerSide != GameSides.AI && _catapult.IsAlive() && NewDataController.instance?.GetGameMode() == GameMode.Single)
            _catapult.PartDestroyed(false, false, this);
        for (var i = 0; i < kinematicParts.Length; i++)
        {
            var body = kinematicParts[i];
            if (!body.IsAlive()) continue;
            body.Type = BodyType.Dynamic;
            if (!onWaterHit) body.Mass = i == 0 ? 3f : 1f;
            body.GravityScale = 2f;
        }
        _drinHolder?.SetOn(false);
        StickmanDieByType();
        ResetSorting();
        AddForceToBody();
        OnCharacterDeath.Raise();
        OnCharacterDeathByDamageDealler.Raise(damageDealler!);
        OnDeath?.Invoke(this);
    }

    /// <summary>Blood of a hit at <paramref name="hitPosition"/>: the bleed sound, at most twice a life.</summary>
    public void ParticleEffect(System.Numerics.Vector2 hitPosition, float force, CharacterPart? part)
    {
        if (force <= BloodForce || bloodCalled > MaxBloodSounds || hitPosition.LengthSquared() < 1e-10f) return;
        SoundMgr.instance?.PlayerBleed();
        bloodCalled++;
    }

    /// <summary>The bleeding of a crew member cut down by a boarding axe.</summary>
    public void ParticleEffect(bool flipBlood)
    {
        SoundMgr.instance?.PlayerBleed();
        bloodCalled++;
    }

    /// <summary>The death scream, once a life.</summary>
    public void PlayerSplash()
    {
        if (deathScreamCalled) return;
        SoundMgr.instance?.StickmanDeath();
        deathScreamCalled = true;
    }

    public void KillStickmanByResin(Component? damageDealler) => StickmanDeath(damageDealler);
}
