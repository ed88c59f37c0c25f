using System.Numerics;
using Brinehold.Engine;

namespace ZEM.Utils;

/// <summary>
/// Bakes a set of sprites into one picture: a camera is aimed at them alone and draws them into a
/// target of their size, off the screen. The result is a page the game can cut a sprite from.
/// </summary>
public static class TextureBaker
{
    /// <summary>
    /// Draws the live, shown sprites of <paramref name="renderers"/> into a new page, through
    /// <paramref name="camera"/>: aimed at the union of their bounds, seeing only their layers, its
    /// target made as many pixels high as it drew before (the screen, for a camera that never had one)
    /// over the bounds' height. <paramref name="ppu"/> is the page's pixels per world unit and
    /// <paramref name="bounds"/> the area it shows. None, with ppu 0, when no sprite is left or their
    /// union has no area. The camera keeps the target, and draws nothing on the screen from then on.
    /// A camera that does not clear its background bakes onto transparency.
    /// </summary>
    public static TexturePage? Bake(Camera camera, out float ppu, out Bounds bounds, IEnumerable<SpriteVisual?>? renderers)
    {
        ppu = 0f;
        bounds = new Bounds(Vector2.Zero, Vector2.Zero);
        if (renderers is null) return null;
        var kept = renderers.Where(static r => r.IsAlive() && r.Object.IsOnInTree && r.Sprite is not null).Select(static r => r!).ToList();
        if (kept.Count == 0) return null;
        var union = kept[0].WorldBounds;
        var mask = 0u;
        foreach (var renderer in kept)
        {
            union = union.Encapsulate(renderer.WorldBounds);
            mask |= 1u << renderer.Object.Layer;
        }
        bounds = union;
        if (union.Size.X <= 0f || union.Size.Y <= 0f) return null;

        camera.HalfHeight = union.Size.Y / 2f;
        // The camera keeps its depth: a 2D view draws everything in its rectangle whatever lies nearer.
        camera.Transform.Position = new Vector3(union.Center, camera.Transform.Position.Z);
        camera.LayerMask = mask;
        ppu = camera.PixelHeight / union.Size.Y;
        camera.Target = new RenderTarget(System.Math.Max(1, (int)(ppu * union.Size.X)), System.Math.Max(1, (int)(ppu * union.Size.Y)));
        return RTImage(camera);
    }

    /// <summary>Draws the camera into a new page of its target's size (the screen's without one), now.</summary>
    public static TexturePage RTImage(Camera camera) => Runtime.Require.Graphics.Render(camera, "baked-" + camera.Object.Name);

    /// <summary>The whole page as a sprite at <paramref name="ppu"/>, pivoted at its centre.</summary>
    public static Sprite ToSprite(this TexturePage page, float ppu) =>
        new(page.Name, page, 0, 0, page.Width, page.Height, new Vector2(page.Width, page.Height) / 2f, ppu);
}
