using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The player's bombs: round shots whose fuse spits sparks and hisses in flight, which go off on
/// what they strike and leave a blast. Each carries its blast in the air and the one against the
/// shore; the trigger is the collider the blast checks is on, so a bomb reset by its pool never
/// goes off inert.
/// </summary>
public static class Bombs
{
    public static readonly Template<ProjectileBomb> Bomb = Shot.Round<ProjectileBomb>(new()
    {
        Name = "Bomb",
        Type = ProjectileType.Bomb,
        Sprite = "arsenal/bomb",
        TrailTint = Palette.Rock,
    }, b => Arm(b, "arsenal/bomb", new Vector2(0.68f, 0.76f), Blasts.Bomb, Blasts.BombOnGround));

    public static readonly Template<ProjectileBomb> BigBomb = Shot.Round<ProjectileBomb>(new()
    {
        Name = "BigBomb",
        Type = ProjectileType.BigBomb,
        Sprite = "arsenal/big-bomb",
        TrailTint = Palette.Rock,
    }, b => Arm(b, "arsenal/big-bomb", new Vector2(0.75f, 0.81f), Blasts.BigBomb, Blasts.BigBombOnGround));

    /// <summary><paramref name="fuseTip"/>: where the drawing's fuse burns, in its own units (y up), unless it names a `fuse` mount.</summary>
    internal static void Arm(ProjectileBomb bomb, string sprite, Vector2 fuseTip, Template<AEffect> blast, Template<AEffect> onGround)
    {
        var o = bomb.Object;
        bomb._defaultExplosionEffectTemplate = blast.Specimen;
        bomb._groundExplosionEffectTemplate = onGround.Specimen;
        bomb._waterCollider = FirstTrigger(o);
        o.Add<SoundSource>(s => s.Loop = true);
        var part = Runtime.Require.Art.Part(sprite);
        var tip = part.Mounts.FirstOrDefault(m => m.Name == "fuse")?.Position ?? fuseTip;
        var fuse = new SceneObject("fuse", o.Transform);
        fuse.Transform.LocalPosition = new Vector3(tip, 0f);
        Sprays.Stream(fuse, new Spray("glint")
        {
            Rate = 30f,
            Radius = 0.05f,
            Speed = new(1f, 3f),
            Lifetime = new(0.15f, 0.35f),
            Size = new(0.12f, 0.25f),
            Tint = Palette.Gold,
            Gravity = 0.5f,
            Space = SimulationSpace.World,
        });
    }

    static Collider? FirstTrigger(SceneObject o)
    {
        foreach (var c in o.GetAll<Collider>())
            if (c.IsTrigger) return c;
        return null;
    }
}
