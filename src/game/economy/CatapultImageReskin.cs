using Brinehold.Engine;

namespace ZEM.Shop;

/// <summary>
/// A composite icon re-textured per level from the art: each level names a drawing, and every image
/// that shows a sprite takes that drawing's part of the same name (a catapult whose frame, spoon and
/// wheels all change look with its level). An image the drawing has no part for is left empty; one
/// without a sprite is left alone.
/// </summary>
public sealed class CatapultImageReskin : AImageReskin
{
    /// <summary>The drawing of each level, first level first.</summary>
    public string[] _textures = [];

    /// <summary>Another composite driven with the same index, if any.</summary>
    public AImageReskin? _additionalReskinner;

    /// <summary>Each drawing's sprites by part name, loaded once.</summary>
    readonly Dictionary<string, Dictionary<string, Sprite>> _sprites = new(StringComparer.Ordinal);

    public override void ReskinImageByIndex(int textureIndex)
    {
        if (_textures.Length == 0) return;
        var index = Math.Clamp(textureIndex, 0, _textures.Length - 1);
        var sprites = SpritesOf(_textures[index]);
        foreach (var image in _images)
        {
            if (image?.Sprite is not { } current) continue;
            image.Sprite = sprites.GetValueOrDefault(PartName(current));
        }
        _additionalReskinner?.ReskinImageByIndex(index);
    }

    /// <summary>For authored bindings: a fraction 0..1 of the levels, rounded to the nearest level, halves to even.</summary>
    public void ReskinImageByPercentIndex(float textureIndexInPercentage) =>
        ReskinImageByIndex((int)MathF.Round(_textures.Length * textureIndexInPercentage, MidpointRounding.ToEven));

    Dictionary<string, Sprite> SpritesOf(string texture)
    {
        if (_sprites.TryGetValue(texture, out var cached)) return cached;
        var loaded = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var art = Runtime.Require.Art;
        if (art.TryGetDrawing(texture, out var drawing))
        {
            foreach (var part in drawing.Parts)
                if (art.Atlas.TryGetSprite($"{texture}/{part.Name}", out var sprite)) loaded[part.Name] = sprite;
        }
        else
        {
            Log.Warning($"{Object.Name}: there is no drawing '{texture}' to take a look from.");
        }
        _sprites[texture] = loaded;
        return loaded;
    }

    /// <summary>A sprite's part name: what follows the drawing's name.</summary>
    static string PartName(Sprite sprite)
    {
        var slash = sprite.Name.LastIndexOf('/');
        return slash < 0 ? sprite.Name : sprite.Name[(slash + 1)..];
    }
}
