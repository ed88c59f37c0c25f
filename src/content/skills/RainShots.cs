using System.Numerics;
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

    /// <summary>A bomb in its falling look, with the bomb's fuse, blasts and tuning.</summary>
    public static readonly Template<ProjectileBomb> Bomb = Shot.Round<ProjectileBomb>(new()
    {
        Name = "RainBomb",
        Type = ProjectileType.Bomb,
        Sprite = "arsenal/bomb",
        Falling = "arsenal/falling-bomb",
        TrailTint = Palette.Rock,
        Tuning = "Bomb",
    }, b => Bombs.Arm(b, "arsenal/falling-bomb", FallingFuse(), Blasts.Bomb, Blasts.BombOnGround));

    // The falling drawing's fuse burns above and behind the bomb, about 1.3 of its radius out; the
    // shot flies along its right axis, so behind is -x.
    static Vector2 FallingFuse()
    {
        var radius = 0.5f;
        foreach (var outline in Runtime.Require.Art.Part("arsenal/bomb").Outlines)
            if (outline.Shape == OutlineShape.Circle) radius = outline.Radius;
        return new Vector2(-0.62f, 0.79f) * (1.3f * radius);
    }
}
