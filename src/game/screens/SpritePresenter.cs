using Brinehold.Engine;

namespace Logic;

/// <summary>An icon that is just a sprite.</summary>
public sealed class SpritePresenter(Sprite? sprite) : IIconPresentable
{
    public Sprite? sprite = sprite;

    public Sprite? Sprite => sprite;

    public void PresentItself(UiImage presenter) => presenter.Sprite = sprite;
}
