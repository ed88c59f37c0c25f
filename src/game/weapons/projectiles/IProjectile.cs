namespace Logic;

/// <summary>Anything a weapon launches: the catapult's projectiles, arrows, missiles and torpedoes.</summary>
public interface IProjectile
{
}
