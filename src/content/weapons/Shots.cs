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

    public static readonly Template<ProjectileShootPart> Spike = Spikes.Spike;

    public static readonly Template<ProjectileShoot> ShootingBall = Shot.Round<ProjectileShoot>(new()
    {
        Name = "ShootingBall",
        Type = ProjectileType.ShootingBall,
        Sprite = "shot/shooting-ball",
    }, Spikes.Stud);
}
