namespace Brinehold.Engine;

/// <summary>Something that shows one sprite at a time; animation clips swap it through this.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
