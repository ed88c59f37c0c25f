using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Map;

/// <summary>
/// The map sheet's pictures at world scale. The sheet is drawn in pixels of the reference screen; the
/// map's world, like the battle's, is 24.55 of those pixels to a unit, so its camera shows the sheet at
/// the size it was drawn.
/// </summary>
public static class MapArt
{
    public const string Sheet = "map";

    /// <summary>Reference pixels per world unit.</summary>
    public const float PixelsPerUnit = 24.55f;

    static readonly Dictionary<string, Sprite> scaled = [];

    /// <summary>The part's sprite, sized in world units.</summary>
    public static Sprite Sprite(string part)
    {
        var path = Sheet + "/" + part;
        var source = Runtime.Require.Art.Sprite(path);
        if (scaled.TryGetValue(path, out var sprite) && sprite.Page == source.Page) return sprite;
        sprite = new Sprite(path, source.Page, source.X, source.Y, source.Width, source.Height, source.Pivot, source.PixelsPerUnit * PixelsPerUnit, source.Slice);
        scaled[path] = sprite;
        return sprite;
    }

    /// <summary>A mount of the part, in world units from the part's origin.</summary>
    public static Vector2 Mount(string part, string name) => Runtime.Require.Art.Mount(Sheet + "/" + part, name).Position / PixelsPerUnit;

    /// <summary>A sprite of the part on a new object under <paramref name="parent"/>.</summary>
    public static SpriteVisual Lay(string part, Transform parent, int order, Vector2 at = default, string? name = null)
    {
        var o = new SceneObject(name ?? part, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = Sprite(part);
        return o.Add<SpriteVisual>(s => { s.Sprite = sprite; s.Order = order; });
    }
}
