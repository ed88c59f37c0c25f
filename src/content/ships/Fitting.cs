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
