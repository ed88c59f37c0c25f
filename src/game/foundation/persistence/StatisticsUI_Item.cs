using Brinehold.Engine;

namespace Logic;

/// <summary>One row of the statistics panel: its icon, its label and its value.</summary>
public sealed class StatisticsUI_Item : Component
{
    public Sprite? icon;
    public UiImage? imageIcon;
    public UiText? infoText;
    public UiText? countText;

    public void SetItemData(string label, string value)
    {
        if (imageIcon.IsAlive()) imageIcon.Sprite = icon;
        if (infoText.IsAlive()) infoText.Text = label;
        if (countText.IsAlive()) countText.Text = value;
    }
}
