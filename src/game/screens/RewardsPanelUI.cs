using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// A list of received goods, one row per good, which delivers them when it closes: each row flies its
/// icon home, counted amounts count down to zero and the top coin panel counts the balance up by
/// their sum. The rows fit on one line: rows wider in sum than the panel are scaled down together, and
/// with <see cref="_growRows"/> narrower ones are scaled up to fill it.
/// </summary>
public partial class RewardsPanelUI : Component
{
    /// <summary>Seconds, of real time, the coin panel counts up, and after which a delivery is done.</summary>
    const float MoneyCountSeconds = 0.3f;
    const float DeliverySeconds = 0.7f;

    /// <summary>The rows are made under it; the panel's own rectangle when none.</summary>
    public UiRect? _root;
    public Template<RewardItemUI>? _itemPrefab;
    public Template<RewardItemUI>? _itemWithBackgroundPrefab;
    public Sprite? _defaultCoinsSprite;
    /// <summary>Rows narrower in sum than the panel grow together to fill it too, as far as its height allows.</summary>
    public bool _growRows;

    readonly List<RewardItemUI> _items = [];

    public Sprite? DefaultCoinsSprite => _defaultCoinsSprite;

    public IReadOnlyList<RewardItemUI> Items => _items;

    UiRect Root => _root ??= Get<UiRect>() ?? Object.Add<UiRect>();

    /// <summary>Rebuilds the rows in order; a counted record of 0 makes none. The last row has no connector.</summary>
    public void SetRewards(IEnumerable<RewardItem> rewardsItems)
    {
        _items.Clear();
        foreach (var child in Root.Object.Children.ToList()) child.DestroyNow();
        foreach (var record in rewardsItems)
        {
            if (record.isCounted && record.count == 0) continue;
            var template = record.useBackground ? _itemWithBackgroundPrefab : _itemPrefab;
            if (template is null) continue;
            var row = template.Spawn(Root.Transform);
            _items.Add(row);
            if (record.pickDefaultSprite) record.icon = new SpritePresenter(_defaultCoinsSprite);
            row.Init(record);
            row.IsCounted = record.isCounted;
            row.Count = record.count;
            row.Name = record.name;
            row.Object.SetOn(true);
        }
        if (_items.Count > 0) _items[^1].IsLastItem = true;
        _fitted = false;
    }

    /// <summary>
    /// Flies every row home and counts the counted ones down; the top coin panel counts up to the
    /// balance, which already holds the goods; <paramref name="onCompleted"/> follows 0.7 s of real
    /// time later, hosted where it outlives the pop-up.
    /// </summary>
    public void AmimateRewardReseiving(Action? onCompleted)
    {
        var sum = 0;
        foreach (var row in _items)
        {
            row.TryDoFlyingEffect();
            if (!row.IsCounted) continue;
            sum += row.Count;
            row.Count = 0;
        }
        if (sum > 0 && MoneyPanelUI.TopActivePanel?.TextAnimation is { } text && NewDataController.instance.IsAlive())
        {
            var balance = NewDataController.instance.PlayerMoney;
            text.StartIncrement(balance - sum, balance, MoneyCountSeconds, unscaledTime: true, null);
        }
        Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, onCompleted, DeliverySeconds);
    }
}
