using Brinehold.Engine;
using Logic;
using Model;

namespace Brinehold.Content.Catapults;

/// <summary>
/// The registry's sprite tables of a catapult: for each level of looks, every part's sprite by its
/// index in <see cref="CatapultKind.PartNames"/> and every broken piece's by its wreckage index. A part
/// or piece a look lacks has none there, so that part does not exist at that level.
/// </summary>
public static class CatapultLooks
{
    public static UpgradeShopData.CatapultsSprites[] Of(CatapultKind kind)
    {
        var art = Runtime.Require.Art;
        var pieces = CatapultWreckage.Pieces(art, kind);
        var levels = new UpgradeShopData.CatapultsSprites[kind.Looks.Length];
        for (var level = 0; level < levels.Length; level++)
        {
            var drawing = art.Drawing(kind.Looks[level]);
            var parts = new Sprite?[CatapultKind.PartNames.Length];
            for (var i = 0; i < parts.Length; i++)
                parts[i] = drawing.TryGetPart(CatapultKind.PartNames[i], out _) ? art.Sprite($"{drawing.Name}/{CatapultKind.PartNames[i]}") : null;
            var broken = new Sprite?[pieces.Count == 0 ? 0 : pieces[^1].Index + 1];
            foreach (var (index, piece, _) in pieces)
                broken[index] = drawing.TryGetPart(piece.Name, out _) ? art.Sprite($"{drawing.Name}/{piece.Name}") : null;
            levels[level] = new UpgradeShopData.CatapultsSprites { catapultSprites = parts, brokenSprites = broken };
        }
        return levels;
    }

    /// <summary>Fills the registry with the looks of all three catapults.</summary>
    public static void Fill(UpgradeShopData registry)
    {
        registry.simpleCatapultSprites = Of(Catapults.SimpleKind);
        registry.trebuchetSprites = Of(Catapults.TrebuchetKind);
        registry.doubleCatapultSprites = Of(Catapults.DoubleKind);
    }
}
