using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The pieces a broken stone falls into, cut in the drawing where they break out of the whole stone:
/// flung on with the stone's velocity, each telling a stickman how hard it hits and sinking heavily.
/// </summary>
public static class StoneFragments
{
    public static readonly Template<DestroyedProjectilePart> Simple = Set("stone-fragments", "stone", PartParticle.BrokenPartType.Stone);

    public static readonly Template<DestroyedProjectilePart> Hardened = Set("hardened-stone-fragments", "hardened", PartParticle.BrokenPartType.StoneThorns);

    /// <summary>Each fragment's mass: light enough to scatter, heavy enough to knock a stickman.</summary>
    const float FragmentMass = 1.5f;
    /// <summary>The drawing lays the shards out this far (pixels) below the shot they break out of.</summary>
    const float SheetRowOffset = 60f;

    static Template<DestroyedProjectilePart> Set(string name, string shot, PartParticle.BrokenPartType kind) => new(name, o =>
    {
        var art = Runtime.Require.Art;
        var whole = art.Part($"shot/{shot}").Pivot - new Vector2(0f, SheetRowOffset / Drawing.WorldPixelsPerUnit);
        var parts = new List<SceneObject>();
        foreach (var shard in art.Drawing("shot").Parts)
        {
            if (!shard.Data.TryGetValue("of", out var of) || of != shot) continue;
            var piece = new SceneObject(shard.Name, o.Transform)
            {
                Tag = Utilities.TAGS.PROJECTILE_PARTICLE,
                Layer = Layers.Debris,
            };
            piece.Transform.LocalPosition = new Vector3(shard.Pivot - whole, 0f);
            piece.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"shot/{shard.Name}"); s.Order = 4; });
            piece.Add<Body>(b => { b.Mass = FragmentMass; b.GravityScale = Shot.GravityScale; });
            Outlines.AddColliders(piece, shard.Outlines);
            piece.Add<PartParticle>(p => p.brokenPartType = kind);
            parts.Add(piece);
        }
        return o.Add<DestroyedProjectilePart>(d =>
        {
            d.allParts = [.. parts];
            d._randomXVelocity = new RangedFloat(-4f, 4f);
            d._randomYVelocity = new RangedFloat(-2f, 6f);
        });
    });
}
