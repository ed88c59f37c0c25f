using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The rows share one line: at the end of the first frame after a rebuild, rows wider in sum than the
// panel (less the gaps its layout keeps between them) are scaled down together to fit it.
public partial class RewardsPanelUI
{
    bool _fitted;

    protected override void OnLateTick()
    {
        if (_fitted) return;
        _fitted = true;
        Utilities.InvokeWaitEndOfFrame(this, FitRows);
    }

    void FitRows()
    {
        var sum = 0f;
        foreach (var row in _items) sum += row.RectTransform.Width;
        if (sum == 0f) sum = 1f;
        // The gaps a row layout keeps between rows and at its ends stay as they are; the rows share the rest.
        var layout = Root.Get<UiLayout>();
        var gaps = layout is null || _items.Count == 0 ? 0f : layout.Spacing.X * (_items.Count - 1) + layout.Padding.Width;
        var room = Root.Width - gaps;
        if (room >= sum) return;
        var factor = MathF.Max(room, 0f) / sum;
        foreach (var row in _items) row.Transform.LocalScale *= new Vector3(factor, factor, 1f);
    }
}
