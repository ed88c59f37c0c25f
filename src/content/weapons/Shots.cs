using System.Numerics;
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
    });

    public static readonly Template<ProjectileStone> HardenedStone = Shot.Round<ProjectileStone>(new()
    {
        Name = "HardenedStone",
        Type = ProjectileType.HardenedStone,
        Tint = Palette.Stone,
    });

    public static readonly Template<ProjectileStone> SteelBall = Shot.Round<ProjectileStone>(new()
    {
        Name = "SteelBall",
        Type = ProjectileType.SteelBall,
        Tint = Palette.Haze,
        TrailTint = Palette.Steel,
    });

    /// <summary>An enemy cannon's ball: a dark stone, on the enemy side once a cannon fires it.</summary>
    public static readonly Template<ProjectileStone> CannonBall = Shot.Round<ProjectileStone>(new()
    {
        Name = "CannonBall",
        Type = ProjectileType.SimpleStone,
        Tint = Palette.Rock,
    });

    public static readonly Template<ProjectileShootPart> Spike = Spikes.Spike;

    public static readonly Template<ProjectileShoot> ShootingBall = Shot.Round<ProjectileShoot>(new()
    {
        Name = "ShootingBall",
        Type = ProjectileType.ShootingBall,
        Tint = Palette.Oak,
    }, Spikes.Stud);
}
