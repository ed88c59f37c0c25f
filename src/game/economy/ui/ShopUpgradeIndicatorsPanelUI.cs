using System.Globalization;
using System.Numerics;
using Brinehold.Engine;

namespace ZEM.Shop.UI;

/// <summary>
/// A product's level as rows of pips, built at run time for any maximum level. Pips run in rows of a
/// fixed number of columns and rows group into pages; every second row is indented by half a pip.
/// When the maximum needs more than one page only the page holding the current level shows, and each
/// later page starts with one extra lit pip that stands for the full pages before it. Pages may use
/// different pip looks (the templates, page by page; later pages reuse the last).
/// </summary>
public sealed class ShopUpgradeIndicatorsPanelUI : Component
{
    const float RowHeight = 50f;
    const float PipSpacing = 5f;

    /// <summary>The container of the rows: a column that stacks them.</summary>
    public Transform? _indicatorsParent;

    public Template<ShopUpgradeIndicatorUI>[] _indicatorTemplates = [];
    public ShopUpgradeIndicatorUI[] _indicators = [];
    public List<SceneObject> _rows = [];
    public int _maxColumnCount = 5;
    public int _maxRowsCount = 2;

    /// <summary>Pips per page: columns × rows.</summary>
    public int _maxCountInPanel;

    /// <summary>Raised after each <see cref="Indicate"/> that had pips to light.</summary>
    public event Action? Indicated;

    Transform Parent => _indicatorsParent ?? Transform;

    /// <summary>The pip look for a pip: its page's template, clamped to the templates there are.</summary>
    public Template<ShopUpgradeIndicatorUI>? GetTemplate(int indicatorIndex)
    {
        if (_indicatorTemplates.Length == 0) return null;
        var page = _maxCountInPanel > 0 ? indicatorIndex / _maxCountInPanel : 0;
        return _indicatorTemplates[Math.Clamp(page, 0, _indicatorTemplates.Length - 1)];
    }

    /// <summary>Builds the pips for a maximum level, one extra for every page after the first; a maximum below 1 builds none.</summary>
    public void Init(int indicatorsCount, int maxColumnCount, int maxRows)
    {
        var parent = Parent;
        for (var i = parent.ChildCount - 1; i >= 0; i--) parent.GetChild(i).Object.DestroyNow();
        _indicators = [];
        _rows = [];
        if (indicatorsCount < 1) return;
        var columns = Math.Max(1, maxColumnCount);
        var perPage = columns * Math.Max(1, maxRows);
        (_maxColumnCount, _maxRowsCount, _maxCountInPanel) = (columns, Math.Max(1, maxRows), perPage);

        var full = indicatorsCount / perPage;
        var rest = indicatorsCount % perPage;
        var total = indicatorsCount + (full >= 2 ? full - 1 : 0) + (full > 0 && rest > 0 ? 1 : 0);
        _indicators = new ShopUpgradeIndicatorUI[total];
        Transform? row = null;
        for (var index = 0; index < total; index++)
        {
            var template = GetTemplate(index);
            if (index == 0 || index % (_rows.Count * columns) == 0) row = StartRow(parent, _rows.Count + 1, template);
            if (template is null)
            {
                Log.Error($"{Object.Name}: the level pips have no pip to build from.");
                _indicators = [];
                return;
            }
            _indicators[index] = template.Spawn(row);
        }
        ActivatePage(0);
    }

    Transform StartRow(Transform parent, int number, Template<ShopUpgradeIndicatorUI>? template)
    {
        var row = new SceneObject(string.Format(CultureInfo.InvariantCulture, "row{0}", number), parent);
        row.Transform.LocalScale = Vector3.One;
        // A row spans its container's width; a column layout on the container stacks the rows.
        row.Add<UiRect>(r => (r.AnchorMin, r.AnchorMax, r.ExtraSize) = (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, RowHeight)));
        var indent = number % 2 == 0 && template is not null ? (int)((template.Specimen.PrefSize + PipSpacing) * 0.5f) : 0;
        row.Add<UiLayout>(l =>
        {
            l.Kind = UiLayoutKind.Horizontal;
            l.Alignment = UiAlignment.MiddleLeft;
            l.Spacing = new Vector2(PipSpacing, 0f);
            l.Padding = new UiPadding(indent, 0f, 0f, 0f);
        });
        _rows.Add(row);
        return row.Transform;
    }

    /// <summary>Shows the rows of one page only; more than one row shown sets the container at 0.8 scale.</summary>
    public void ActivatePage(int pageIndex)
    {
        var visible = 0;
        var perPage = Math.Max(1, _maxCountInPanel);
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = _maxColumnCount * i / perPage == pageIndex;
            _rows[i].SetOn(shown);
            if (shown) visible += _rows[i].Transform.ChildCount;
        }
        Parent.LocalScale = visible > _maxColumnCount ? new Vector3(0.8f, 0.8f, 1f) : Vector3.One;
    }

    /// <summary>Lights the pips up to a level on the page that holds it; without pips, nothing (and no event).</summary>
    public void Indicate(int indicatorsCount)
    {
        if (_indicators.Length == 0) return;
        var n = _indicators.Length;
        var perPage = Math.Max(1, _maxCountInPanel);
        var level = Math.Clamp(indicatorsCount, 0, n);
        var adjusted = n % perPage == 0 || n < perPage ? level - 1 : level;
        if (level / perPage >= 2) adjusted += level / perPage;
        // Division toward zero: a level of 0 on a full page gives -1 and page 0.
        var page = adjusted / perPage;
        ActivatePage(page);
        var lit = level + Math.Max(page, 0);
        for (var i = Math.Max(page, 0) * perPage; i < n; i++)
        {
            if (i < lit) _indicators[i].Show();
            else _indicators[i].Hide();
        }
        Indicated?.Invoke();
    }
}
