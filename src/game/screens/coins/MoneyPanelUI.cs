using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// A box that shows the player's coins. The panel enabled last is on top, and flying coins land on it;
/// it hides the one it replaced (unless that one asks to stay) and may take its place and size. When
/// the top panel goes, the latest panel it hid that still lives comes back and is on top again.
/// </summary>
public sealed class MoneyPanelUI : Component
{
    static MoneyPanelUI? topActivePanel;
    static readonly Stack<MoneyPanelUI> alivePanels = new();

    /// <summary>Where flying coins land.</summary>
    public Transform? _coinEffectEndPosition;

    /// <summary>The panel's count-up text.</summary>
    public IncrementValueAnimation? _textAnimation;

    public bool _keepSamePositionAndSize;

    /// <summary>The inner box, copied along with the panel's own rectangle.</summary>
    public UiRect? _panel;

    public bool _doNotHideThisPanel;

    MoneyPanelUI? _oldPanel;

    /// <summary>The panel on top; none while no live panel is.</summary>
    public static MoneyPanelUI? TopActivePanel => topActivePanel.IsAlive() ? topActivePanel : null;

    public Transform? CoinEffectEndPosition => _coinEffectEndPosition;

    public IncrementValueAnimation? TextAnimation => _textAnimation;

    public void Show() => Object.SetOn(true);

    public void Hide() => Object.SetOn(false);

    protected override void OnEnable()
    {
        if (topActivePanel == this) return;
        _oldPanel = TopActivePanel;
        topActivePanel = this;
        if (_keepSamePositionAndSize) CopyOldPlace();
        if (_oldPanel is not null && !_oldPanel._doNotHideThisPanel) _oldPanel.Hide();
    }

    protected override void OnTick()
    {
        if (_keepSamePositionAndSize) CopyOldPlace();
    }

    protected override void OnDisable()
    {
        if (topActivePanel != this)
        {
            alivePanels.Push(this);
            return;
        }
        topActivePanel = null;
        while (alivePanels.TryPop(out var hidden))
        {
            if (!hidden.IsAlive()) continue;
            hidden.Show();
            break;
        }
    }

    void CopyOldPlace()
    {
        if (!_oldPanel.IsAlive()) return;
        Get<UiRect>().CopyPaste(_oldPanel.Get<UiRect>());
        _panel.CopyPaste(_oldPanel._panel);
    }
}
