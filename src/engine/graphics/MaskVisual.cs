namespace Brinehold.Engine;

/// <summary>
/// Paints no colour: shapes the visuals that ask for it (<see cref="Visual.Masking"/>) in its draw
/// group, or in the whole view when it has none, whatever their order. Its shape is the sprite's
/// opaque part (alpha above one half), or, without a sprite, a rectangle of <see cref="Size"/>
/// centred on the object. Several masks in one scope add up.
/// </summary>
public sealed class MaskVisual : Visual
{
    public Sprite? Sprite { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The shape's size in units: the rectangle without a sprite, the size for framed and tiled sprites.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds WorldBounds
    {
        get
        {
            var world = Transform.WorldMatrix;
            if (Sprite is null) return Bounds.Transformed(-Size * 0.5f, Size * 0.5f, world);
            var patches = new SpritePatches(Sprite, DrawMode, Size);
            return Bounds.Transformed(patches.Min, patches.Max, world);
        }
    }

    internal override bool BoundsOffThread => true;

    protected internal override void Draw(DrawList list)
    {
        var world = Transform.WorldMatrix;
        if (Sprite is not { } sprite)
        {
            list.Rect(-Size * 0.5f, Size * 0.5f, world, uint.MaxValue);
            return;
        }
        var patches = new SpritePatches(sprite, DrawMode, Size);
        for (var i = 0; i < patches.Count; i++)
        {
            if (!patches.Get(i, out var p)) continue;
            list.Quad(sprite.Page,
                Vector2.Transform(p.Min, world), Vector2.Transform(new Vector2(p.Max.X, p.Min.Y), world),
                Vector2.Transform(p.Max, world), Vector2.Transform(new Vector2(p.Min.X, p.Max.Y), world),
                p.UvAtMin, new Vector2(p.UvAtMax.X, p.UvAtMin.Y), p.UvAtMax, new Vector2(p.UvAtMin.X, p.UvAtMax.Y),
                uint.MaxValue);
        }
    }
}
