using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One row of a reward list: the good's icon, its amount and name. Setting the amount animates it as
/// the record asks (up, down, or at once); delivering flies the icon to where the record says.
/// </summary>
public sealed class RewardItemUI : Component
{
    /// <summary>Seconds, of real time, the amount counts; then it punches 0.2 s up and 0.2 s back.</summary>
    const float CountSeconds = 0.5f;
    const float PunchSeconds = 0.2f;
    const float PunchScale = 1.5f;
    /// <summary>Seconds a whole delivery's flight lasts, and the flight time of one coin for 1 and for 10 coins.</summary>
    const float FullFlightSeconds = 0.6f;
    const float SlowestCoinSeconds = 0.6f;
    const float FastestCoinSeconds = 0.3f;
    const int MostCoins = 10;

    public UiImage? _image;
    /// <summary>Holds the amount; shown only for counted goods.</summary>
    public UiRect? _countRoot;
    public IncrementValueAnimation? _animation;
    public CoinEffect? _effect;
    /// <summary>Drawn between rows; hidden on the last.</summary>
    public UiRect? _connector;
    public UiText? _nameText;

    RewardsPanelUI.RewardItem? _model;
    UiRect? _rect;
    int _count;
    int _countFrom;
    long _countAfterFrame = -1;

    public RewardsPanelUI.RewardItem? Model => _model;

    public UiRect RectTransform => _rect ??= Get<UiRect>() ?? Object.Add<UiRect>();

    public bool IsCounted
    {
        get => _countRoot is not null && _countRoot.Object.IsOn;
        set => _countRoot?.Object.SetOn(value);
    }

    public bool IsLastItem
    {
        get => _connector is null || !_connector.Object.IsOn;
        set => _connector?.Object.SetOn(!value);
    }

    // The row caption; the object keeps its own name.
    public new string? Name
    {
        get => _nameText?.Text;
        set
        {
            if (_nameText is not null) _nameText.Text = value ?? "";
        }
    }

    /// <summary>The amount: a rise animates with IncrementItemCount, a fall with DecrementItemCount, else it is written at once.</summary>
    public int Count
    {
        get => _count;
        set
        {
            var old = _count;
            _count = value;
            var animate = _model?.animate ?? RewardsPanelUI.RewardItem.AnimateReceiving.None;
            var counts = (value > old && animate.HasFlag(RewardsPanelUI.RewardItem.AnimateReceiving.IncrementItemCount))
                || (value < old && animate.HasFlag(RewardsPanelUI.RewardItem.AnimateReceiving.DecrementItemCount));
            if (_animation is null) return;
            if (!counts)
            {
                _countAfterFrame = -1;
                _animation.StopIncrementing();
                _animation.SetValueImmediate(value);
                return;
            }
            // The count starts on the row's next frame, also when the row was set before it came to life.
            _countFrom = old;
            _countAfterFrame = Runtime.Require.Clock.Frame;
        }
    }

    protected override void OnWake() => _rect ??= Get<UiRect>();

    protected override void OnTick()
    {
        if (_countAfterFrame < 0 || Runtime.Require.Clock.Frame <= _countAfterFrame || _animation is null) return;
        _countAfterFrame = -1;
        var animation = _animation;
        // A count still running (the goods taken before they had counted up) gives way, so the row ends on its amount.
        animation.StopIncrementing();
        animation.StartIncrement(_countFrom, _count, CountSeconds, unscaledTime: true, () => Punch(animation.Transform));
    }

    public void Init(RewardsPanelUI.RewardItem model)
    {
        _model = model;
        if (_image is not null) model.icon?.PresentItself(_image);
    }

    /// <summary>Flies the icon to the record's target as 1 to 10 coins, the whole run taking 0.6 s.</summary>
    public void TryDoFlyingEffect()
    {
        if (_effect is null || _model is null) return;
        var target = _model.animate.HasFlag(RewardsPanelUI.RewardItem.AnimateReceiving.FlyingEffect) ? _model.flyingEffectEndPositionGetter?.Invoke() : null;
        if (target is null) return;
        var sprite = _model.icon?.Sprite;
        if (_model.flyingSprite == RewardsPanelUI.RewardItem.FlyingSprite.FromItem && sprite is null) return;
        _effect.end = target;
        // The coins fly on the canvas the row is drawn with, so a pop-up sorted above every screen does not hide them.
        if (DrawnOn() is { } canvas) _effect.canvas = canvas;
        _effect._coinCount = Math.Clamp(_count, 1, MostCoins);
        _effect._flyDyration = ((float)_effect._coinCount).RemapZEM(1f, MostCoins, SlowestCoinSeconds, FastestCoinSeconds);
        _effect.SetFullDurationByFlyDuration(FullFlightSeconds);
        _effect.Action(1f, sprite);
    }

    /// <summary>The canvas that sorts this row: the nearest above it with an order of its own, or the root one.</summary>
    UiCanvas? DrawnOn()
    {
        var canvas = Object.GetInParent<UiCanvas>(includeInactive: true);
        while (canvas is { OverrideSort: false, ParentCanvas: { } above }) canvas = above;
        return canvas;
    }

    static void Punch(Transform text) =>
        Tween.Sequence()
            .Then(text.ScaleTo(PunchScale, PunchSeconds).Eased(Ease.InOutBack))
            .Then(text.ScaleTo(1f, PunchSeconds).Eased(Ease.InOutBack))
            .Unscaled().OwnedBy(text);
}
