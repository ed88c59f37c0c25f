namespace Brinehold.Engine;

public sealed partial class UiImage
{
    /// <summary>
    /// The least alpha, 0..1, that catches the pointer: a press where the sprite is clearer passes
    /// through to what lies below. 0 makes the whole rectangle catch it, as does a sprite whose
    /// pixels are not kept. The sprite is read as stretched over the rectangle.
    /// </summary>
    public float HitAlphaThreshold { get; set; }

    internal override bool Hits(Vector2 world)
    {
        if (!base.Hits(world)) return false;
        if (HitAlphaThreshold <= 0f || Sprite is not { } sprite || sprite.Page.AlphaAt(0, 0) is null) return true;
        var (min, max) = (Rect.Min, Rect.Max);
        if (PreserveAspect && Kind != ImageKind.Framed) (min, max) = Fitted(min, max);
        var local = Rect.Transform.PointToLocal(world);
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f) return false;
        var at = (local - min) / size;
        if (at.X < 0f || at.X > 1f || at.Y < 0f || at.Y > 1f) return false;
        // Page rows run top to bottom; the element's y runs up.
        var px = sprite.X + Math.Min(sprite.Width - 1, (int)(at.X * sprite.Width));
        var py = sprite.Y + Math.Min(sprite.Height - 1, (int)((1f - at.Y) * sprite.Height));
        var alpha = sprite.Page.AlphaAt(px, py)!.Value / 255f;
        return alpha >= HitAlphaThreshold;
    }
}
