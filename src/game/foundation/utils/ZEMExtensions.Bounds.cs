using System.Drawing;
using System.Numerics;
using Brinehold.Engine;

/// <summary>
/// The game's own extension functions: bounds, screen and world conversion, vectors and rotations,
/// numbers, dates, random picks, physics shortcuts and reward rows. Stateless but for one stack of
/// saved physics query settings. Functions that touch engine objects, the store or the game's random
/// generator run on the main thread only.
/// </summary>
public static partial class ZEMExtensions
{
    static readonly Bounds ZeroBounds = new(Vector2.Zero, Vector2.Zero);

    /// <summary>The union of the bounds of the sprites that exist; zero bounds for none.</summary>
    public static Bounds GetBounds(this SpriteVisual?[]? renderers) => Union(renderers);

    /// <summary>The union of the bounds of the visuals that exist; zero bounds for none.</summary>
    public static Bounds GetBounds(this Visual?[]? renderers) => Union(renderers);

    static Bounds Union(Visual?[]? renderers)
    {
        if (renderers is null) return ZeroBounds;
        Bounds? union = null;
        foreach (var r in renderers)
        {
            if (!r.IsAlive()) continue;
            union = union is { } u ? u.Encapsulate(r.WorldBounds) : r.WorldBounds;
        }
        return union ?? ZeroBounds;
    }

    /// <summary>The camera's view, centred on the camera, as wide and high as it shows whatever its turn.</summary>
    public static Bounds GetBounds(this Camera camera) =>
        Bounds.FromCenter(camera.Transform.Position2, new Vector2(camera.HalfWidth, camera.HalfHeight) * 2f);

    /// <summary>The bounds flattened onto the picture plane; the engine's bounds are flat already.</summary>
    public static Bounds To2D(this Bounds bounds) => bounds;

    /// <summary>True when both corners of <paramref name="target"/> lie inside <paramref name="bounds"/>.</summary>
    public static bool ContainBounds(this Bounds bounds, Bounds target) => bounds.Contains(target.Min) && bounds.Contains(target.Max);

    /// <summary>The point with x and y clamped into the bounds.</summary>
    public static Vector2 ClampIn(this Vector2 vector, Bounds bounds) => Vector2.Clamp(vector, bounds.Min, bounds.Max);

    /// <summary>x × y: the area of a size.</summary>
    public static float Square(this Vector2 vector) => vector.X * vector.Y;

    /// <summary>The element's world rectangle: its bottom-left corner and its extent to the top-right one.</summary>
    public static RectangleF GetWorldRect(this UiRect rect)
    {
        var bottomLeft = rect.WorldPoint(Vector2.Zero);
        var size = rect.WorldPoint(Vector2.One) - bottomLeft;
        return new RectangleF(bottomLeft.X, bottomLeft.Y, size.X, size.Y);
    }

    /// <summary>The midpoint of the element's bottom-left and top-right world corners.</summary>
    public static Vector2 GetCenterWorldPosition(this UiRect rect) => (rect.WorldPoint(Vector2.Zero) + rect.WorldPoint(Vector2.One)) * 0.5f;

    /// <summary>
    /// The bounds on the reference screen, sized in pixels, from the screen point of their lower-left
    /// corner. Screen pixels count down from the top, so the rectangle's top is that point less its
    /// height: it covers the bounds as they show. Without a camera the main one.
    /// </summary>
    public static RectangleF ToScreenRect(this Bounds worldBounds, Camera? camera = null)
    {
        camera ??= Camera.Main ?? throw new InvalidOperationException("There is no main camera to measure by.");
        var at = camera.WorldToScreen(worldBounds.Min);
        var size = camera.ToScreenDistance(worldBounds.Size);
        return new RectangleF(at.X, at.Y - size.Y, size.X, size.Y);
    }

    /// <summary>
    /// A rectangle counted in fractions of the camera's view, as world bounds: (0, 0, 1, 1) is the whole
    /// view, and x and y move the centre by fractions of the resulting size.
    /// </summary>
    public static Bounds ToWorldBounds(this RectangleF rectangle, Camera camera)
    {
        var view = camera.GetBounds();
        var size = new Vector2(rectangle.Width, rectangle.Height) * view.Size;
        var center = view.Center + new Vector2(rectangle.X, rectangle.Y) * size;
        return Bounds.FromCenter(center, size);
    }

    // ---- screen and world distances ----------------------------------------------------------

    /// <summary>Reference-screen pixels per world unit, times the distance.</summary>
    public static float ToScreenDistance(this Camera camera, float distance) => PixelsPerUnit(camera) * distance;

    public static Vector2 ToScreenDistance(this Camera camera, Vector2 distance) => PixelsPerUnit(camera) * distance;

    /// <summary>World units covered by a distance in reference-screen pixels.</summary>
    public static float ToWorldDistance(this Camera camera, float screenDistance) => screenDistance / PixelsPerUnit(camera);

    static float PixelsPerUnit(Camera camera) => Camera.ReferenceHeight / camera.HalfHeight * 0.5f;

    /// <summary>The canvas's laid-out size over the screen it fills, per axis.</summary>
    public static Vector2 RealScaleFactor(this UiCanvas canvas) =>
        canvas.Rect.Size / new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
}
