using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The pieces a broken stone falls into: a few shards flung on with the stone's velocity, each
/// telling a stickman how hard it hits and sinking heavily in the water.
/// </summary>
public static class StoneFragments
{
    public static readonly Template<DestroyedProjectilePart> Simple = Set("stone-fragments", PartParticle.BrokenPartType.Stone, Color.White, 4);

    public static readonly Template<DestroyedProjectilePart> Hardened = Set("hardened-stone-fragments", PartParticle.BrokenPartType.StoneThorns, Palette.Rock, 5);

    /// <summary>Each fragment's mass: light enough to scatter, heavy enough to knock a stickman.</summary>
    const float FragmentMass = 1.5f;
    /// <summary>Fragments start on a ring of this radius (units) around the stone's centre.</summary>
    const float Spread = 0.3f;

    static Template<DestroyedProjectilePart> Set(string name, PartParticle.BrokenPartType kind, Color tint, int count) => new(name, o =>
    {
        var art = Runtime.Require.Art;
        var parts = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            var piece = new SceneObject($"fragment-{i}", o.Transform)
            {
                Tag = Utilities.TAGS.PROJECTILE_PARTICLE,
                Layer = Layers.Debris,
            };
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Spread;
            piece.Transform.Angle = angle * 180f / MathF.PI;
            piece.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("particles/shard"); s.Color = tint; s.Order = 4; });
            piece.Add<Body>(b => { b.Mass = FragmentMass; b.GravityScale = Shot.GravityScale; });
            piece.Add<CircleCollider>(c => c.Radius = 0.25f);
            piece.Add<PartParticle>(p => p.brokenPartType = kind);
            parts[i] = piece;
        }
        return o.Add<DestroyedProjectilePart>(d =>
        {
            d.allParts = parts;
            d._randomXVelocity = new RangedFloat(-4f, 4f);
            d._randomYVelocity = new RangedFloat(-2f, 6f);
        });
    });
}
