using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Upgrades;

/// <summary>
/// The spike wall before the tower, one template for its five levels: the level's drawing shows on it,
/// shots that pass through its outline hurt it, and broken it topples as one piece that spins and fades.
/// Its health per level and the pieces' throw are tuned in spike-wall.json.
/// </summary>
public static class SpikeWall
{
    public const int Levels = 5;

    public static readonly TextAsset Asset = TextAsset.File("spike-wall.json");

    public sealed class Tuning
    {
        public float[] healthByLevel = [];
        public float[] pieceSpeedX = [0f, 0f];
        public float[] pieceSpeedY = [0f, 0f];
        public float pieceSpin;
    }

    static readonly ShippedFile<Tuning> shipped = new(Asset, static a => Json.Read<Tuning>(a.Text));

    public static Tuning Shipped => shipped.Value;

    static string Part(int level) => $"spike-wall/spike-wall-{level + 1}";

    /// <summary>The level's drawing, for the registry's spike wall sprites.</summary>
    public static Sprite[] Sprites()
    {
        var art = Runtime.Require.Art;
        var sprites = new Sprite[Levels];
        for (var i = 0; i < Levels; i++) sprites[i] = art.Sprite(Part(i));
        return sprites;
    }

    public static readonly Template<UpgradeSpikeWall> Template = new("spike-wall", static root =>
    {
        var art = Runtime.Require.Art;
        var t = Shipped;
        root.Tag = Utilities.TAGS.UPGRADE_SPIKE_WALL;
        var intact = new SceneObject("wall", root.Transform).Add<SpriteVisual>(s => s.Sprite = art.Sprite(Part(0)));
        // The tallest level's outline stands for every level's reach.
        Outlines.AddColliders(root, art.Part(Part(Levels - 1)).Outlines);
        foreach (var c in root.GetAllInChildren<Collider>()) c.IsTrigger = true;
        var pieces = new List<SceneObject?>();
        for (var i = 0; i < Levels; i++)
        {
            var group = new SceneObject($"broken {i + 1}", root.Transform);
            var piece = new SceneObject("piece", group.Transform);
            piece.Add<SpriteVisual>(s => s.Sprite = art.Sprite(Part(i)));
            piece.Add<Body>(b => { b.Type = BodyType.Dynamic; b.Mass = 3f; });
            Outlines.AddColliders(piece, art.Part(Part(i)).Outlines);
            group.SetOn(false);
            pieces.Add(group);
        }
        return root.Add<UpgradeSpikeWall>(w =>
        {
            w.spriteRenderer = intact;
            w.destroyedPartsPerLevel = pieces;
            (w.minX, w.maxX) = (t.pieceSpeedX[0], t.pieceSpeedX[1]);
            (w.minY, w.maxY) = (t.pieceSpeedY[0], t.pieceSpeedY[1]);
            w.rotatePower = t.pieceSpin;
        });
    });
}
