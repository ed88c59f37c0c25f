using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The shop pop-up that opens over a scene (from the battle's end panel and from shop buttons): it holds
/// one pause while open, animates in and out in unscaled time, and runs its item row in from the right
/// once it has opened. What the row sells belongs to the shop screens.
/// </summary>
public sealed class IngameShopUI : Component
{
    /// <summary>Seconds the row takes to run in from its right end.</summary>
    public const float RunInSeconds = 0.2f;

    public TweenEffectBase?[] _shopPopUpAnimations = [];
    public UiScroll? _scroller;
    public UiGroup? _scrollerInteractions;
    public MoneyPanelUI? _moneyPanel;

    public BoundEvent OnShopOpening { get; } = new();
    public BoundEvent OnShopOpened { get; } = new();
    public BoundEvent OnShopClosing { get; } = new();
    public BoundEvent OnShopClosed { get; } = new();

    TweenEffectBase? _longestAnimation;
    Tween _scrollerTween;

    protected override void OnWake()
    {
        _scrollerTween = Tween.Value(0f, 1f, RunInSeconds, t => { if (_scroller.IsAlive()) _scroller.Position = _scroller.Position with { X = 1f - t }; })
            .Unscaled().Keep().Pause().OwnedBy(this)
            .OnDone(() => { if (_scrollerInteractions.IsAlive()) _scrollerInteractions.Interactable = true; });
    }

    protected override void OnRemove() => _scrollerTween.Stop();

    public void OpenShop()
    {
        Object.SetOn(true);
        OnShopOpening.Raise();
        PauseStack.Push();
        _longestAnimation = null;
        foreach (var effect in _shopPopUpAnimations)
        {
            if (effect is null) continue;
            effect.SetUpdateType(TweenUpdate.Unscaled);
            effect.Play();
            if (_longestAnimation is null || effect.Duration > _longestAnimation.Duration) _longestAnimation = effect;
        }
        if (_scrollerInteractions.IsAlive()) _scrollerInteractions.Interactable = false;
        if (_scroller.IsAlive()) _scroller.Position = _scroller.Position with { X = 1f };
        _moneyPanel?.Show();
        if (_longestAnimation is { } longest) longest.onComplete.Add(Opened);
        else Opened();
    }

    void Opened()
    {
        _longestAnimation?.onComplete.Remove(Opened);
        OnShopOpened.Raise();
        _scrollerTween.Restart();
    }

    public void CloseShop()
    {
        OnShopClosing.Raise();
        if (_longestAnimation is { } longest) longest.onComplete.Add(Closed);
        foreach (var effect in _shopPopUpAnimations)
        {
            if (effect is null) continue;
            effect.SetUpdateType(TweenUpdate.Unscaled);
            effect.PlayReversed();
        }
        if (_longestAnimation is null) Closed();
    }

    void Closed()
    {
        _longestAnimation?.onComplete.Remove(Closed);
        PauseStack.Pop();
        OnShopClosed.Raise();
        Object.SetOn(false);
    }
}
