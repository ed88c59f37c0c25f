using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Catapults;

/// <summary>
/// A part's wreckage: the drawing's NAME-broken-N pieces, each a loose body placed where it breaks out
/// of the whole, under a hidden object that the part's pose is given when it breaks.
/// </summary>
static class CatapultWreckage
{
    const int PieceOrder = 6;

    public static DestroyedCatapultPart? Build(SceneObject root, ArtLibrary art, CatapultKind kind, string partName, DrawingPart part, Vector2 ground)
    {
        var pieces = Pieces(art, kind, partName);
        if (pieces.Count == 0) return null;
        var wreck = new SceneObject($"{partName} wreckage", root.Transform) { Layer = Layers.Wreckage };
        wreck.Transform.SetLocalPose(new Vector3(part.Pivot - ground, 0f), part.Angle);
        wreck.Add<DrawGroup>(g => g.Order = PieceOrder);
        var density = CatapultTuning.Shipped.partDensity;
        var objects = new List<SceneObject>();
        foreach (var (index, piece, look) in pieces)
        {
            var o = new SceneObject(piece.Name, wreck.Transform) { Layer = Layers.Wreckage, Tag = Utilities.TAGS.CATAPULT_PARTICLE };
            var local = wreck.Transform.PointToLocal(root.Transform.PointToWorld(piece.Pivot - ground));
            o.Transform.SetLocalPose(new Vector3(local, 0f), piece.Angle - part.Angle);
            o.Add<Body>(b => b.Mass = density * Outlines.Area(piece.Outlines));
            Outlines.AddColliders(o, piece.Outlines);
            o.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{look}/{piece.Name}"); s.Order = PieceOrder; });
            o.Add<DestroyedCatapultParticle>(p => p.index = index);
            objects.Add(o);
        }
        var wreckage = wreck.Add<DestroyedCatapultPart>(w => w.allParts = [.. objects]);
        wreck.SetOn(false);
        return wreckage;
    }

    /// <summary>
    /// Every broken piece of the catapult's looks, numbered across the whole catapult in the order of
    /// <see cref="CatapultKind.PartNames"/> and then by piece: the index of its sprite in the registry.
    /// </summary>
    public static List<(int Index, DrawingPart Piece, string Look)> Pieces(ArtLibrary art, CatapultKind kind, string? onlyOf = null)
    {
        var list = new List<(int, DrawingPart, string)>();
        var index = 0;
        foreach (var name in CatapultKind.PartNames)
            for (var n = 1; ; n++)
            {
                var pieceName = $"{name}-broken-{n}";
                var look = Array.Find(kind.Looks, l => art.Drawing(l).TryGetPart(pieceName, out _));
                if (look is null) break;
                if (onlyOf is null || onlyOf == name) list.Add((index, art.Drawing(look).Part(pieceName), look));
                index++;
            }
        return list;
    }
}
