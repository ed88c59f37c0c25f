using Brinehold.Engine;

namespace ZEM.Shop;

/// <summary>
/// A composite product icon whose images take the look of a level: a catapult whose every part
/// changes with its level, a mail made of body and shoulder pieces. Each kind says how an index
/// re-textures the images.
/// </summary>
public abstract class AImageReskin : Component
{
    /// <summary>The images it re-textures: every image below it.</summary>
    public UiImage[] _images = [];

    /// <summary>The template this one was made from; none for one placed by hand.</summary>
    public Template<AImageReskin>? SourceTemplate { get; set; }

    public abstract void ReskinImageByIndex(int textureIndex);
}
