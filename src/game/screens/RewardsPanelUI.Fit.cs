using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The rows share one line: at the end of the first frame after a rebuild, rows wider in sum than the
// panel (less the gaps its layout keeps between them) are scaled down together to fit it; rows that
// may grow and are narrower are scaled up together until they fill its width or its height.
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
        var tallest = 0f;
        foreach (var row in _items)
        {
            sum += row.RectTransform.Width;
            tallest = MathF.Max(tallest, row.RectTransform.Height);
        }
        if (sum == 0f) sum = 1f;
        // The gaps a row layout keeps between rows and at its ends stay as they are; the rows share the rest.
        var layout = Root.Get<UiLayout>();
        var gaps = layout is null || _items.Count == 0 ? 0f : layout.Spacing.X * (_items.Count - 1) + layout.Padding.Width;
        var room = Root.Width - gaps;
        if (room >= sum && !_growRows) return;
        var factor = MathF.Max(room, 0f) / sum;
        if (_growRows && tallest > 0f) factor = MathF.Min(factor, Root.Height / tallest);
        if (factor == 1f) return;
        foreach (var row in _items) row.Transform.LocalScale *= new Vector3(factor, factor, 1f);
    }
}
