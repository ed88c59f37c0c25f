using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The rows share one line: at the end of the first frame after a rebuild, rows wider in sum than the
// panel are scaled down together to fit it.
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
        var width = Root.Width;
        if (width >= sum) return;
        var factor = width / sum;
        foreach (var row in _items) row.Transform.LocalScale *= new Vector3(factor, factor, 1f);
    }
}
