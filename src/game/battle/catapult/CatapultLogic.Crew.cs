using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public partial class CatapultLogic
{
    /// <summary>
    /// The catapult health record: per catapult level, the factor on the health of the base parts and
    /// the multiplier of the shield parts' health. Neither list may be empty.
    /// </summary>
    public sealed class CatapultHealthData
    {
        public float[] HealthIncrease = [];
        public float[] shieldHealthMultiplier = [];

        public float GetHealthIncreaseByUpgradeLevel(int upgradeLevel) => At(HealthIncrease, upgradeLevel);

        public float ShieldHealthMultiplierByUpgradeLevel(int upgradeLevel) => At(shieldHealthMultiplier, upgradeLevel);

        static float At(float[] values, int level) => values.Length == 0 ? 1f : values[Math.Clamp(level, 0, values.Length - 1)];

        /// <summary>
        /// Throws <see cref="InvalidDataException"/> naming a list that is empty, or that holds a factor of 0
        /// or below, with which the parts of a catapult of that level would start broken.
        /// </summary>
        public void Check()
        {
            DataCheck.Factors(HealthIncrease, "the catapult's base parts start broken");
            DataCheck.Factors(shieldHealthMultiplier, "the catapult's shield parts start broken");
        }
    }

    /// <summary>Places a shield: a spoon shield at the spoon's shield seat, any other kind above the catapult.</summary>
    public void InitShield(Template<PvEShield> template)
    {
        if (_currentShield.IsAlive()) _currentShield.Object.Destroy();
        PvEShield shield;
        if (template.Specimen._shieldType is ShieldTypes.EnergyShield or ShieldTypes.ReflectShield && spoonShieldPosition is { } seat)
        {
            shield = template.Spawn(seat.Position, seat.Angle, _spoon?.Transform);
        }
        else
        {
            var p = Transform.Position;
            shield = template.Spawn(new Vector3(p.X - 0.5f, p.Y + 3f, p.Z));
        }
        _currentShield = shield;
        shield.Init(this);
    }

    public void ActivateShield()
    {
        if (_currentShield.IsAlive()) _currentShield.Activate();
    }

    /// <summary>Lowers the shield; without one, nothing.</summary>
    public void DeactivateShield()
    {
        if (_currentShield.IsAlive()) _currentShield.Deactivate();
    }

    public void ShieldDestroy()
    {
        if (_currentShield.IsAlive()) _currentShield.DestroyShield();
    }

    /// <summary>The battle is won: a pending shot goes at its current power, then the living crew celebrates.</summary>
    public void WinAnimation()
    {
        if (_input is { } input && (input.State & (InputState.RELEACED | InputState.UNSET)) == 0)
        {
            ShootProjectile(Power(input.SwipeDistance));
            foreach (var stickman in _stickmans) stickman.Shoot();
        }
        foreach (var stickman in _stickmans)
            if (stickman.IsAlive() && !stickman.isKilled) stickman.SetWinAnimation();
    }

    /// <summary>The tower has exploded: the crew is drawn apart from it, and the catapult's parts fall through its parts.</summary>
    public void IgnoreCollisionWithTower()
    {
        foreach (var stickman in _stickmans) stickman.TogglePlayerSortingGroupOnTowerExplode();
        if (_sortingGroup is not null) _sortingGroup.Enabled = true;
        if (allCatapultComponents is [{ } first, ..]) first.IgnoreTowerCollisions();
        SetMassOnExlpode();
    }

    public void SetMassOnExlpode()
    {
        LeaveDeck();
        foreach (var part in allCatapultComponents) part.SetMassOnTowerExplode();
    }
}
