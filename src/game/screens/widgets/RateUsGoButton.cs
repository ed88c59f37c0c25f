using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The button that asks for a rating: a click opens the store's rating page and marks the game rated,
/// once; it shows and hides with its tween effect, and stays away once the game is rated.
/// </summary>
public sealed class RateUsGoButton : Component, IUiClick
{
    public TweenEffectBase? _animation;
    public bool _ignoreIfAppAlreadyRated = true;
    public bool _hideOnClick = true;

    public BoundEvent OnRateUs { get; } = new();

    static bool IsRated => InitController.instance is { IsAppRated: true };

    public void OnClick(UiPointer pointer) => Click();

    public void Click()
    {
        if (_hideOnClick) Hide();
        if (IsRated && _ignoreIfAppAlreadyRated) return;
        var controller = InitController.instance;
        controller?.RateUsLink();
        controller?.AppRated();
        OnRateUs.Raise();
    }

    public void Show()
    {
        if (IsRated && _ignoreIfAppAlreadyRated || Object.IsOn) return;
        Object.SetOn(true);
        _animation?.Play();
    }

    public void Hide()
    {
        if (!Object.IsOnInTree) return;
        if (_animation is null) Object.SetOn(false);
        else _animation.PlayReversedAndDisable();
    }
}
