using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// A shop button that flying rewards can land on. The enabled ones form a list in the order they were
/// enabled, and the last is on top: rewards fly to it. A button that only ever shows over another one
/// switches itself off when there is none, and one that keeps the place of the button under it takes
/// that button's rectangle.
/// </summary>
public sealed class ShopButtonUI : Component
{
    static readonly LinkedList<ShopButtonUI> activeButtons = new();

    /// <summary>Where flying items land.</summary>
    public Transform? _coinEffectEndPosition;

    public bool _keepSamePositionAndSize = true;
    public bool _hideIfThereIsNoPrevioutTop = true;

    /// <summary>Buttons enabled over this one do not take its rectangle.</summary>
    public bool _disableKeepPosition;

    LinkedListNode<ShopButtonUI>? node;

    /// <summary>The most recently enabled live button; none while no shop button is enabled.</summary>
    public static ShopButtonUI? TopActiveButton
    {
        get
        {
            // A button of a game that ended never had its disable called; it reads as destroyed.
            while (activeButtons.Last is { } last && !last.Value.IsAlive()) activeButtons.RemoveLast();
            return activeButtons.Last?.Value;
        }
    }

    public Transform? CoinEffectEndPosition => _coinEffectEndPosition;

    protected override void OnEnable()
    {
        var top = TopActiveButton;
        if (_hideIfThereIsNoPrevioutTop && top is null)
        {
            Object.SetOn(false);
            return;
        }
        if (_keepSamePositionAndSize && top is not null && !top._disableKeepPosition) Get<UiRect>().CopyPaste(top.Get<UiRect>());
        node = activeButtons.AddLast(this);
    }

    protected override void OnDisable()
    {
        if (node?.List is not null) activeButtons.Remove(node);
        node = null;
    }
}
