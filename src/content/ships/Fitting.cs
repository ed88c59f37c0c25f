using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// A weapon or device drawn into a ship's own drawing (a huge gun, a boss's gun, a trebuchet, a
/// sprung shield, a ram). Its pieces are parts of the drawing that the hull does not take as ship
/// parts; the fitting builds them once the hull, its crew and its mounted guns stand.
/// </summary>
public abstract record Fitting
{
    /// <summary>The drawing's parts that belong to this fitting.</summary>
    public abstract IReadOnlyList<string> Pieces { get; }

    internal abstract void Fit(ShipMain ship, Yard.Parts parts, Drawing drawing);

    /// <summary>The ship part nearest above <paramref name="o"/> in its tree: what carries it.</summary>
    internal static ShipScrap? CarrierOf(SceneObject o)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (t.Object.Get<ShipScrap>() is { } scrap) return scrap;
        return null;
    }

    /// <summary>
    /// The drawn piece a gun turns about (<paramref name="name"/>), the ship part that carries it, and
    /// the gun's object standing at it under that part (under the ship without one) on the guns'
    /// layer; nothing, with a warning naming the piece as <paramref name="piece"/>, where the drawing
    /// lacks it.
    /// </summary>
    internal static (SceneObject Piece, ShipScrap? Carrier, SceneObject Gun)? GunStand(
        ShipMain ship, Yard.Parts parts, Drawing drawing, string name, string piece, string gunName)
    {
        if (!parts.ByName.TryGetValue(name, out var o))
        {
            Log.Warning($"{drawing.Name} has no {piece} '{name}'");
            return null;
        }
        var carrier = CarrierOf(o);
        var gun = new SceneObject(gunName, (carrier?.Object ?? ship.Object).Transform) { Layer = Layers.ShipCannons };
        gun.Transform.Position = o.Transform.Position;
        return (o, carrier, gun);
    }

    /// <summary>A drawn piece as a kinematic body riding on the ship, with its outline's colliders.</summary>
    internal static Body Solid(SceneObject o, DrawingPart part, string tag, int layer)
    {
        o.Tag = tag;
        o.Layer = layer;
        var body = o.Get<Body>() ?? o.Add<Body>(b => b.Type = BodyType.Kinematic);
        if (o.Get<Collider>() is null) Outlines.AddColliders(o, part.Outlines);
        return body;
    }
}
