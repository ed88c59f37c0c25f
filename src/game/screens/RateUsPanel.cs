using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The rate-us box of the end screen: it shows at set days (10, 15 and 17, or every day from 18 on
/// with the left limit), never once the game has been rated.
/// </summary>
public sealed class RateUsPanel : Component
{
    public TweenEffectBase? _popUpEffect;
    public List<int> _allowedLevelIndices = [10, 15, 17];
    public bool _useOnlyLeftLimitLevelIndex;
    public int _leftLimitLeel = 18;
    public SceneObject? _root;
    /// <summary>Seconds of real time before the box shows.</summary>
    public float _showDelay = 0.2f;

    public BoundEvent OnRateNow { get; } = new();
    public BoundEvent OnRateLater { get; } = new();
    public BoundEvent OnPanelShown { get; } = new();
    public BoundEvent OnPanelHided { get; } = new();

    protected override void OnEnable()
    {
        if (NeedShowPanel()) ShowPanel();
        else HidePanel(false);
    }

    public bool NeedShowPanel()
    {
        if (InitController.instance is { IsAppRated: true }) return false;
        var level = LevelManager.Instance.IsAlive() ? LevelManager.Instance.CurrentLevel : 1;
        return _useOnlyLeftLimitLevelIndex ? level >= _leftLimitLeel : _allowedLevelIndices.Contains(level);
    }

    public void ShowPanel() => Utilities.InvokeDelayedUnscaled(this, () =>
    {
        _root?.SetOn(true);
        OnPanelShown.Raise();
    }, _showDelay);

    /// <summary>The rate button: the store's rating page, and the game counts as rated.</summary>
    public void Rate()
    {
        if (InitController.instance.IsAlive())
        {
            InitController.instance.RateUsLink();
            InitController.instance.AppRated();
        }
        OnRateNow.Raise();
        HidePanel(true);
    }

    public void RateLater()
    {
        OnRateLater.Raise();
        HidePanel(true);
    }

    public void HidePanel(bool withAnimation)
    {
        if (withAnimation && _popUpEffect.IsAlive() && _popUpEffect.Object.IsOnInTree)
        {
            var effect = _popUpEffect;
            void Hidden()
            {
                effect.onComplete.Remove(Hidden);
                HidePanel(false);
            }
            effect.onComplete.Add(Hidden);
            effect.PlayReversed();
            return;
        }
        _root?.SetOn(false);
        OnPanelHided.Raise();
    }
}
