/*
 * Wraps one crew object so the ship can handle unlike fighters the same way. Init has to run
 * first, as ShipMain.InitShip does: it caches the components the other members read and routes
 * their deaths to the ship, where launcher, spawner and cannon losses reach EnemyDead and the crew
 * count. IsDead is worked out on each read, StopShoting and Kill silence the entry, and Dispose
 * unhooks the character's handler.
 */
using Brinehold.Engine;

namespace Logic;

public abstract partial class ShipMain
{
    /// <summary>One crew entry: a stickman, a cannon, a launcher or a summoner on the ship.</summary>
    public sealed class Enemies
    {
        public SceneObject? enemy;
        public ShipMain? _ship;
        public CharacterLogic? _characterLogic;
        public CannonMain? _cannon;
        public AProjectileLauncher? _launcher;
        public IngameShipSpawner? _spawner;

        public CharacterLogic? CharacterLogic => _characterLogic;

        public CannonMain? Cannon => _cannon;

        public AProjectileLauncher? Launcher => _launcher;

        public IngameShipSpawner? Spawner => _spawner;

        public bool IsDead
        {
            // The first component found decides, in this order, so a stickman with isKilled set
            // counts as dead even while its object still exists. A launcher or spawner is dead
            // once it is no longer alive, and an entry with no such component falls back to its
            // object.
            get
            {
                if (_characterLogic is { } character) return character.isKilled;
                if (_launcher is not null) return !_launcher.IsAlive();
                if (_spawner is not null) return !_spawner.IsAlive();
                if (_cannon is { } cannon) return cannon.isDead;
                return !enemy.IsAlive();
            }
        }

        public bool IsRower => IsStickmanOfType(StickmanAnimationController.StickmanType.Rower)
            || IsStickmanOfType(StickmanAnimationController.StickmanType.KamikadzeRower);

        public bool IsWarrior => IsStickmanOfType(StickmanAnimationController.StickmanType.Warrior);

        public bool IsStickmanOfType(StickmanAnimationController.StickmanType type) =>
            _characterLogic is { stickmanAnimationController: { } animation } && animation.stickmanType == type;

        /// <summary>Finds the entry's components and wires their deaths to the ship.</summary>
        public void Init(ShipMain ship)
        {
            _ship = ship;
            if (!enemy.IsAlive()) return;
            _characterLogic = enemy.Get<CharacterLogic>();
            _cannon = enemy.Get<CannonMain>();
            _launcher = enemy.Get<AProjectileLauncher>();
            _spawner = enemy.Get<IngameShipSpawner>();
            // The handlers capture this object, whose Id EnemyHasDied matches and counts once, so
            // an entry with both a launcher and a cannon lowers enemiesCount by one, not two.
            var o = enemy;
            _launcher?.OnDestroyEvent.Add(() => ship.EnemyDead(o));
            _spawner?.Destroyed.Add(() => ship.EnemyDead(o));
            _characterLogic?.OnCharacterDeathInsideShip.Add(ship.CharacterDeathHandler);
            if (_cannon is { } cannon) cannon.OnDeath += _ => ship.EnemyDead(o);
        }

        public void StopShoting()
        {
            if (enemy.IsAlive() && enemy.Get<IShooter>() is { } shooter) shooter.CanShoot = false;
            if (_launcher.IsAlive()) _launcher.StopShooting();
            if (_spawner.IsAlive()) _spawner.CanShoot = false;
        }

        /// <summary>Stops its shooting; a stickman still aboard dies with the ship.</summary>
        public void Kill()
        {
            StopShoting();
            // A living stickman with no animation controller dies too, because the pattern spares
            // it only when hasLeftShip is true.
            if (_characterLogic is { } character && character.IsAlive() && _ship is { } ship
                && character.stickmanAnimationController is not { hasLeftShip: true })
                character.StickmanDeath(ship);
        }

        public void Dispose()
        {
            // _ship is null until Init, so disposing earlier does nothing.
            if (_ship is { } ship) _characterLogic?.OnCharacterDeathInsideShip.Remove(ship.CharacterDeathHandler);
        }
    }
}
