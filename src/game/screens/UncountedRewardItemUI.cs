/*
 * Passes a sprite through to an image, looked up on waking unless already set; without an image,
 * reads give null and writes are dropped.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>One icon of an <see cref="UncountedRewardsUI"/> strip.</summary>
public sealed class UncountedRewardItemUI : Component
{
    public UiImage? _image;

    public Sprite? Sprite
    {
        get => _image?.Sprite;
        set
        {
            if (_image is not null) _image.Sprite = value;
        }
    }

    protected override void OnWake() => _image ??= Get<UiImage>();
}
