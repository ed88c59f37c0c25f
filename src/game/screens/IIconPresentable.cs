using Brinehold.Engine;

namespace Logic;

/// <summary>Something that can show itself as an icon: products, rewards and plain sprites hand one out.</summary>
public interface IIconPresentable
{
    Sprite? Sprite { get; }

    /// <summary>Puts the icon on the image.</summary>
    void PresentItself(UiImage presenter);
}
