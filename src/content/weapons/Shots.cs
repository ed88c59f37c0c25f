using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>The shots the catapult throws and the cannons fire, pooled through the object pools.</summary>
public static class Shots
{
    public static readonly Template<ProjectileStone> SimpleStone = Shot.Round<ProjectileStone>(new()
    {
        Name = "SimpleStone",
        Type = ProjectileType.SimpleStone,
        Sprite = "shot/stone",
    });

    public static readonly Template<ProjectileStone> HardenedStone = Shot.Round<ProjectileStone>(new()
    {
        Name = "HardenedStone",
        Type = ProjectileType.HardenedStone,
        Sprite = "shot/hardened",
    });

    public static readonly Template<ProjectileStone> SteelBall = Shot.Round<ProjectileStone>(new()
    {
        Name = "SteelBall",
        Type = ProjectileType.SteelBall,
        Sprite = "shot/steel",
        TrailTint = Palette.Steel,
    });

    /// <summary>An enemy cannon's ball: a stone on the enemy side once a cannon fires it.</summary>
    public static readonly Template<ProjectileStone> CannonBall = Shot.Round<ProjectileStone>(new()
    {
        Name = "CannonBall",
        Type = ProjectileType.SimpleStone,
        Sprite = "shot/cannon-ball",
    });

    /// <summary>A mortar's bomb: lobbed high by the enemy, it bursts where it falls, on the tower or in the sea.</summary>
    public static readonly Template<ProjectileBomb> MortarBomb = Shot.Round<ProjectileBomb>(new()
    {
        Name = "MortarBomb",
        Type = ProjectileType.Bomb,
        Sprite = "ordnance/mortar-bomb",
        TrailTint = Palette.Rock,
    }, b => Bombs.Arm(b, "ordnance/mortar-bomb", new Vector2(0.5f, 0.6f), Blasts.Bomb, Blasts.BombOnGround));

    /// <summary>
    /// A boss's bomb, thrown from an arm or let go from under the keel: bigger than a mortar's, with the
    /// boss's deep blast, sparing the ships as every enemy blast does. It burns no hissing fuse.
    /// </summary>
    public static readonly Template<ProjectileBomb> BossBomb = Shot.Round<ProjectileBomb>(new()
    {
        Name = "BossBomb",
        Type = ProjectileType.BossProjectile,
        Sprite = "ordnance/mortar-bomb",
        TrailTint = Palette.Rock,
    }, b =>
    {
        Bombs.Arm(b, "ordnance/mortar-bomb", new Vector2(0.5f, 0.6f), Blasts.Enemy, Blasts.EnemyOnGround);
        b.isMortierBomb = true;
    });

    /// <summary>A trebuchet's boulder: a heavy stone thrown on a high arc.</summary>
    public static readonly Template<ProjectileStone> Boulder = Shot.Round<ProjectileStone>(new()
    {
        Name = "Boulder",
        Type = ProjectileType.SimpleStone,
        Sprite = "shot/stone",
    });

    public static readonly Template<ProjectileShootPart> Spike = Spikes.Spike;

    public static readonly Template<ProjectileShoot> ShootingBall = Shot.Round<ProjectileShoot>(new()
    {
        Name = "ShootingBall",
        Type = ProjectileType.ShootingBall,
        Sprite = "shot/shooting-ball",
    }, Spikes.Stud);
}
