namespace Brinehold.Engine;

public sealed partial class Graphics
{
    // Pages made at run time count from here, clear of the atlas's.
    static int nextPageId = 1 << 24;
    readonly CameraView offscreen = new();

    /// <summary>
    /// Draws an off-screen view on the graphics card and reads it back (premultiplied RGBA, rows top
    /// first), for a host that keeps the atlas's colour on the card alone; none draws it on the processor.
    /// </summary>
    public Func<CameraView, int, int, byte[]>? CardPainter { get; set; }

    /// <summary>An id for a page made at run time, never one of the atlas's.</summary>
    internal static int NextPageId() => Interlocked.Increment(ref nextPageId);

    /// <summary>
    /// Draws what <paramref name="camera"/> sees now into a new page of its target's size (the reference
    /// screen's without one), on the processor, so headless too (on the card where a host paints there,
    /// <see cref="CardPainter"/>): every enabled visual on its layers in
    /// its view, visible on the screen or not, sorted and masked as a frame draws them. A camera that
    /// clears starts from its background, one that does not from transparency. The page can be made
    /// into a sprite.
    /// </summary>
    public TexturePage Render(Camera camera, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var area = camera.ViewBounds;
        var layers = camera.LayerMask;
        PlaceInterfaces?.Invoke();
        var sight = Sight.Where(v => v.IsEnabledAndOn && (layers & (1u << v.Layer)) != 0 && BoundsOf(v) is { IsEmpty: false } b && b.Intersects(area));
        SortVisuals(sight);
        offscreen.List.Clear();
        offscreen.ClearPieces();
        offscreen.ViewProjection = camera.ViewProjection;
        offscreen.Clears = camera.ClearsBackground;
        offscreen.List.FoldsVeils = camera.ClearsBackground;
        offscreen.List.ViewArea = area;
        Emit(offscreen, top, topMasks, sight, removeMasks: false);
        offscreen.List.Break();
        offscreen.Background = Veiled(camera.Background, offscreen.List);
        int width = camera.PixelWidth, height = camera.PixelHeight;
        var pixels = CardPainter?.Invoke(offscreen, width, height) ?? SoftwareRaster.Draw([offscreen], width, height, opaque: false);
        return new TexturePage(Interlocked.Increment(ref nextPageId), name ?? $"render-{camera.Object.Name}", width, height, pixels);
    }

    static Bounds BoundsOf(Visual v)
    {
        try
        {
            return v.WorldBounds;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{v} bounds");
            return new Bounds(Vector2.One, Vector2.Zero);
        }
    }
}
