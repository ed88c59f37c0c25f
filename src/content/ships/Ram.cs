using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// A water boss's ram at the drawn part: a trigger at its point that sinks a ship the boss runs into
/// from behind, and pushes the ships ahead aside once the boss's bow reaches the screen.
/// </summary>
public sealed record Ram(string Part) : Fitting
{
    /// <summary>Radius of the ram's reach round its point, in units.</summary>
    const float Reach = 1.6f;
    /// <summary>How hard it shoves the hulls it touches.</summary>
    const float Shove = 40f;

    public override IReadOnlyList<string> Pieces => [];

    internal override void Fit(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        if (!parts.ByName.TryGetValue(Part, out var ram) || ship is not DrownShip boss)
        {
            Log.Warning($"{drawing.Name} has no ram '{Part}'");
            return;
        }
        // Its point: the outline's leftmost corner, where the bow meets what lies ahead.
        var points = drawing.Part(Part).Outlines.SelectMany(o => o.Points).ToList();
        var tip = points.Count > 0 ? points.MinBy(p => p.X) : Vector2.Zero;
        var o = new SceneObject("ram", ship.Transform) { Tag = Utilities.TAGS.BOSS_HIT_COLLIDER };
        o.Transform.Position = ram.Transform.PointToWorld(new Vector3(tip + new Vector2(Reach * 0.5f, 0f), 0f));
        o.Add<CircleCollider>(c => { c.IsTrigger = true; c.Radius = Reach; });
        o.Add<PointEffector>(e => { e.Strength = Shove; e.LayerMask = LayerMasks.Of(Layers.Hulls); e.Enabled = false; });
        o.Add<BossHitShip>(h => h.shipMain = ship);
        boss.bossHitCollider = o;
    }
}
