using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public partial class CatapultLogic
{
    // Seconds from a delayed loss to the catapult's death.
    const float DeathDelay = 2f;
    // A second critical part lost within this many seconds of the first shakes the camera.
    const float CriticalWindow = 1f;

    /// <summary>
    /// A part or a crew member has been lost. The catapult is lost with its last crew member, or
    /// with a critical part; a non-critical part alone changes nothing while someone still stands at
    /// the catapult. <paramref name="isSpoon"/> is not consulted.
    /// </summary>
    public void PartDestroyed(bool isCritical, bool isSpoon, CharacterLogic? character)
    {
        // Counted before the loss test: the first critical part loses the catapult, and the parts that
        // break with it in the next second are what shakes the camera.
        if (isCritical && playerSide == GameSides.Player1 && !criticalEffectEnabled) CountCritical();
        if (_iscCatapultDestroyed)
        {
            if (isCritical) SetJoints(false);
            return;
        }
        if (character is not null)
            foreach (var stickman in _stickmans)
                if (stickman == character) stickmansCount--;

        if (stickmansCount <= 0)
        {
            try
            {
                EventManager.FireAllStickmansDiedEvent();
            }
            catch (Exception e)
            {
                Log.Error($"A listener of the crew's death failed: {e}");
            }
            Doom();
            if (isCritical) SetJoints(false);
            return;
        }
        if (!isCritical && SomeoneStillStands()) return;
        Doom();
        SetJoints(false);
    }

    /// <summary>Every crew stickman dies, killed by <paramref name="damageDealler"/>.</summary>
    public void KillStickmans(Component? damageDealler)
    {
        foreach (var stickman in _stickmans) stickman.StickmanDeath(damageDealler);
    }

    /// <summary>
    /// An enemy warrior's axe reaches the crew: the first one standing dies, bleeding; when none of the
    /// crew is left the tower's warrior gloats.
    /// </summary>
    public void OnWarriorHitCatapultEnemies(Component? damageDealler)
    {
        var tower = UpgradesControl.instance?.towerInGame;
        if (tower.IsAlive() && tower.isTowerDestroyed) return;
        if (AxeVictim() is not { } victim) return;
        Axe(victim, damageDealler);
        if (tower.IsAlive() && GlobalLogic.instance.IsAlive() && GlobalLogic.instance.AreAllHumanPlayersDead()
            && tower.warriorStickman is { } warrior && warrior.IsAlive())
            warrior.stickmanAnimationController?.WorriorKilledPlayer();
    }

    // The first crewman while he stands, else the second while the first one's body still lies there.
    CharacterLogic? AxeVictim()
    {
        if (_stickmans.Length == 0) return null;
        var first = _stickmans[0];
        if (first.IsAlive() && !first.isKilled) return first;
        if (_stickmans.Length == 1 || !first.IsAlive()) return null;
        return _stickmans[1] is { isKilled: false } second && second.IsAlive() ? second : null;
    }

    /// <summary>
    /// The catapult goes: at once (<paramref name="destroyOption"/> 0 or less), or broken into its parts;
    /// with <paramref name="exlpode"/> a blast is made at the contact point (the catapult's position for zero).
    /// </summary>
    public void ExplodeCatapultAndDie(int destroyOption, Vector3 contactPoint, bool exlpode)
    {
        if (destroyOption <= 0)
        {
            IsCatapultDestroyed = true;
        }
        else
        {
            foreach (var part in allCatapultComponents) part.ComponentHit(10000f);
            CloseBattleInput();
        }
        if (!exlpode || ReferencesHolder.Instance?.explodeOnCatapultPrefab is not { } blast) return;
        var at = contactPoint == Vector3.Zero ? Transform.Position : contactPoint;
        var copy = blast.SpawnComponent();
        copy.Transform.SetPose(at, 0f);
        if (NewDataController.instance?.CurrentCatapultType == CatapultType.Simple && copy.Get<PointEffector>() is { } push)
            push.Strength = 100f;
        copy.Object.Destroy(0.1f);
    }

    void Axe(CharacterLogic stickman, Component? damageDealler)
    {
        SoundMgr.instance?.AxeHitStickman();
        stickman.StickmanDeath(damageDealler);
        stickman.ParticleEffect(false);
    }

    bool SomeoneStillStands()
    {
        foreach (var stickman in _stickmans)
            if (stickman.IsAlive() && !stickman.isKilled && stickman.kinematicParts is [{ } trunk, ..] && trunk.IsAlive()) return true;
        return false;
    }

    void Doom()
    {
        IsCatapultDelayedDestroy = true;
        CloseBattleInput();
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.willEndGame = true;
        Free();
    }

    static void CloseBattleInput()
    {
        GameMenuControl.instance?.ToggleUI_Interaction(false);
        GameMenuControl.HideSkillArea();
    }

    // What the spoon holds falls out of it, and the spoon swings loose.
    void Free()
    {
        _projectile?.Launch(Vector2.Zero);
        _additionalProjectile?.Launch(Vector2.Zero);
        _projectile = null;
        _additionalProjectile = null;
        SetSpring(true);
        waitTime = 0f;
    }

    void CountCritical()
    {
        if (!criticalTimerStarted)
        {
            criticalTime = CriticalWindow;
            criticalTimerStarted = true;
            criticalCount = 1;
            return;
        }
        criticalCount++;
        if (criticalCount < 2) return;
        _camera?.Transform.ShakePosition(0.75f, 0.5f, 1, 90f, true);
        criticalEffectEnabled = true;
    }

    void CriticalTimerStep()
    {
        if (!this.IsAlive())
        {
            _deathCheckerRoutine?.Stop();
            return;
        }
        if (!criticalTimerStarted) return;
        if (criticalTime > 0f) criticalTime -= Runtime.Require.Clock.Delta;
        else criticalEffectEnabled = true;
    }

    void SetLost(bool lost, bool delayed)
    {
        if (lost == _iscCatapultDestroyed) return;
        if (!lost)
        {
            _iscCatapultDestroyed = false;
            return;
        }
        _iscCatapultDestroyed = true;
        Destroyed?.Invoke();
        DestroyedEngineEvent.Raise();
        CatapultDestroyed?.Invoke(this);
        if (delayed) Utilities.InvokeDelayed(this, CatapultDeath, DeathDelay);
        else CatapultDeath();
    }

    /// <summary>Hands the loss to the battle: the wheels roll off, the frame is let go, the shield goes, the player dies.</summary>
    void CatapultDeath()
    {
        _iscCatapultDestroyed = true;
        var battle = GlobalLogic.instance;
        if (!battle.IsAlive() || !battle.isGameEnded) EventManager.OnCatapultDie();
        foreach (var wheel in catapultWheels)
            if (wheel.IsAlive() && wheel.Get<Body>() is { } body) body.Type = BodyType.Dynamic;
        LeaveDeck();
        ShieldDestroy();
        if (battle.IsAlive()) battle.DestroyPlayer();
    }
}
