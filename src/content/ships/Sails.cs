using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// A sail: its sprite while it stands, and the same picture hung slack as cloth once it comes down.
/// Its share of the ship's speed rides on the standing sprite, so a sail that comes down stops
/// pulling.
/// </summary>
static class Sails
{
    // The cloth hangs this much shorter than the set sail, and paler.
    static readonly Vector3 SlackScale = new(0.92f, 0.7f, 1f);
    static readonly Color ClothTint = new(0.86f, 0.84f, 0.8f);

    /// <summary>The standing sail and its cloth, under the sail's part.</summary>
    public static void Hang(SceneObject part, Sprite? sprite, int order)
    {
        var standing = new SceneObject("sail", part.Transform);
        standing.Add<SpriteVisual>(s => { s.Sprite = sprite; s.Order = order; });
        var holder = new SceneObject("cloth holder", part.Transform);
        var cloth = new SceneObject("cloth", holder.Transform);
        cloth.Transform.LocalScale = SlackScale;
        cloth.Add<SpriteVisual>(s => { s.Sprite = sprite; s.Order = order; s.Color = ClothTint; });
        holder.SetOn(false);
    }

    static (Vector2 Min, Vector2 Max) Extent(DrawingPart part)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var outline in part.Outlines)
            foreach (var p in outline.Points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        return float.IsFinite(min.X) ? (min, max) : (Vector2.Zero, Vector2.Zero);
    }

    /// <summary>
    /// Wires the sail part's swap and its share of speed by the drawing's data-sail. A sail that is not
    /// <paramref name="pierceable"/> does not come down as a shot passes through it, only once its part is
    /// shot away.
    /// </summary>
    public static ParusSpeedPercent Rig(SceneObject part, ShipScrap scrap, DrawingPart drawn, bool pierceable = true)
    {
        var standing = part.Find("sail")!;
        var cloth = part.Find("cloth holder/cloth")!;
        // The sail meets what passes through it as a cloth trigger the size of its outline.
        var (min, max) = Extent(drawn);
        standing.Tag = Utilities.TAGS.SAIL;
        if (pierceable) standing.Add<ClothTrigger>(t => { t.Size = max - min; t.Offset = (min + max) * 0.5f; });
        cloth.Add<ClothTrigger>(t => { t.Size = (max - min) * new Vector2(SlackScale.X, SlackScale.Y); t.Offset = (min + max) * 0.5f; });
        cloth.Add<ParusCheckProjectile>();
        var swap = part.Add<SailSwapScr>(s => { s.Plane = standing; s.Plane_1 = cloth; });
        scrap.sails = [swap];
        scrap.spriteRenderer = standing.Get<SpriteVisual>();
        scrap._additionalRenderers = [cloth.Require<SpriteVisual>()];
        return standing.Add<ParusSpeedPercent>(p => p.parusPosition = drawn.Data.GetValueOrDefault("sail") switch
        {
            "left" => ParusSpeedPercent.ParusPosition.LeftParus,
            "main" => ParusSpeedPercent.ParusPosition.MainParus,
            "right" => ParusSpeedPercent.ParusPosition.RightParus,
            "flag" => ParusSpeedPercent.ParusPosition.FlagParus,
            _ => ParusSpeedPercent.ParusPosition.OneParusOnly,
        });
    }
}
