using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The fire stone, burning and crackling in flight, and the group of burning shards it breaks into:
/// each shard flung out of the break trails flames and sets alight what it lands on.
/// </summary>
public static class FireStones
{
    /// <summary>Each shard's mass: light enough to fly wide, heavy enough to tumble onto a deck.</summary>
    const float ShardMass = 1.2f;
    /// <summary>Shards of the break, the drawn burning debris scaled to a fire stone's pieces.</summary>
    const float ShardScale = 0.8f;
    static readonly string[] Shards = ["fire-debris-1", "fire-debris-2", "fire-debris-3", "fire-debris-1", "fire-debris-2"];

    public static readonly Template<ProjectileFire> FireStone = Shot.Round<ProjectileFire>(new()
    {
        Name = "FireStone",
        Type = ProjectileType.FireStone,
        Sprite = "arsenal/fire-stone",
        TrailTint = Palette.Ember,
    }, Light);

    /// <summary>The burning shards of one break, laid round the break's centre; the group is gone 8 s after it is made.</summary>
    public static readonly Template<DestroyObject> Debris = new("fire-stone-debris", o =>
    {
        var art = Runtime.Require.Art;
        for (var i = 0; i < Shards.Length; i++)
        {
            var angle = i * (MathF.Tau / Shards.Length);
            var piece = new SceneObject($"burning shard {i + 1}", o.Transform) { Tag = Utilities.TAGS.PROJECTILE_PARTICLE, Layer = Layers.Debris };
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.3f, MathF.Sin(angle) * 0.3f, 0f);
            piece.Transform.LocalScale = Vector3.One * ShardScale;
            var shard = art.Part($"blast/{Shards[i]}");
            piece.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"blast/{Shards[i]}"); s.Order = 4; });
            piece.Add<Body>(b => { b.Mass = ShardMass; b.GravityScale = Shot.GravityScale; });
            Outlines.AddColliders(piece, shard.Outlines);
            Sprays.Stream(piece, Fires.Flame with { Rate = 24f, Radius = 0.1f, Speed = new(0.3f, 1f), Lifetime = new(0.25f, 0.45f), Size = new(0.35f, 0.6f), Gravity = -0.3f });
            piece.Add<FireDebris>(d =>
            {
                d._fireOnParticle = Fires.Burning.Specimen;
                d._fireOnCatapult = Fires.Small.Specimen;
                d._fireOnStickman = Fires.Small.Specimen;
                d.fireOnParticle = Fires.Small;
            });
        }
        return o.Add<DestroyObject>(d => { d.delayedDestroy = true; d.time = 8f; });
    });

    static void Light(ProjectileFire stone)
    {
        var o = stone.Object;
        o.Add<SoundSource>(s => s.Loop = true);
        Sprays.StreamChild(o, "flames", Fires.Flame with { Rate = 70f, Radius = 0.35f, Speed = new(0.5f, 1.5f), Lifetime = new(0.25f, 0.45f), Size = new(0.9f, 1.5f), Gravity = -0.4f });
        Sprays.StreamChild(o, "embers", Fires.Embers with { Rate = 14f, Radius = 0.3f, Speed = new(0.5f, 2f), Lifetime = new(0.3f, 0.6f), Gravity = -0.2f });
        stone.fireDebris = Debris;
        stone.fireOnCatapult = Fires.Small.Specimen;
        stone.fireOnParticle = Fires.Small;
    }
}
