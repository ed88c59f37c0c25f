using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A panel that fades out while any of its controllers asks it to. Each controller counts once; the
/// fade plays once however many join, and the panel comes back, catching the pointer again, only when
/// the last controller that faded it lets go.
/// </summary>
public sealed class UIPanelFader : Component
{
    public FadeTweenEffect? _fade;
    public UiGroup? _canvasGroup;

    readonly HashSet<UIPanelFaderController> _controllers = [];
    bool _isFaded;

    protected override void OnWake()
    {
        _fade = Get<FadeTweenEffect>();
        _canvasGroup = Get<UiGroup>();
    }

    public void Fade(UIPanelFaderController controller)
    {
        _controllers.Add(controller);
        if (_isFaded) return;
        _isFaded = true;
        _fade?.Play();
        if (_canvasGroup is not null) _canvasGroup.BlocksPointer = false;
    }

    public void Show(UIPanelFaderController controller)
    {
        _controllers.Remove(controller);
        if (_controllers.Count > 0 || !_isFaded) return;
        _isFaded = false;
        _fade?.PlayReversed();
        if (_canvasGroup is not null) _canvasGroup.BlocksPointer = true;
    }
}
