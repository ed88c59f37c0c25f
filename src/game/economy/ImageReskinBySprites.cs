using Brinehold.Engine;

namespace ZEM.Shop;

/// <summary>
/// A composite icon whose looks are authored skins: each skin gives one sprite per image, in the
/// images' order. An index picks a skin (clamped to the skins there are); an image the skin leaves
/// without a sprite is switched off.
/// </summary>
public sealed class ImageReskinBySprites : AImageReskin
{
    /// <summary>One look: a sprite for each image of the owner, in its image order.</summary>
    public sealed class Skin
    {
        public Sprite?[] _sprites = [];

        public Skin()
        {
        }

        public Skin(Sprite?[] sprites) => _sprites = sprites;

        public Sprite?[] Sprites => _sprites;
    }

    public Skin[] _sprites = [];

    public Skin[] Sprites
    {
        get => _sprites;
        set => _sprites = value;
    }

    public override void ReskinImageByIndex(int textureIndex)
    {
        if (_sprites.Length == 0) return;
        var skin = _sprites[Math.Clamp(textureIndex, 0, _sprites.Length - 1)];
        for (var j = 0; j < _images.Length; j++)
        {
            if (_images[j] is not { } image) continue;
            var sprite = j < skin.Sprites.Length ? skin.Sprites[j] : null;
            if (sprite is not null) image.Sprite = sprite;
            image.Object.SetOn(sprite is not null);
        }
    }
}
