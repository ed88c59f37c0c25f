using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Skills;

/// <summary>What the rains drop, drawn falling head down with their streaks trailing above them.</summary>
public static class RainShots
{
    /// <summary>A plain stone in its falling look; it hits as the catapult's stone does.</summary>
    public static readonly Template<ProjectileStone> Stone = Shot.Round<ProjectileStone>(new()
    {
        Name = "RainStone",
        Type = ProjectileType.SimpleStone,
        Sprite = "shot/stone",
        Falling = "arsenal/falling-stone",
    });
}
