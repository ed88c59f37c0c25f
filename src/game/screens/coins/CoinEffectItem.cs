using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One flying coin of a <see cref="CoinEffect"/>: an image whose sprite a run may replace. The coin's
/// root has no rectangle of its own, so the flight moves it freely over the canvas; the image is a
/// child placed on it.
/// </summary>
public sealed class CoinEffectItem : Component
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

    protected override void OnWake() => _image ??= Object.GetInChildren<UiImage>();
}
