using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>
/// The word beside a settings switch that says its state, "On" or "Off", following the switch however
/// it was set (by the player, from the stored setting, or put back quietly after a refused question).
/// </summary>
public sealed class SwitchWord : Component
{
    public UiToggle? toggle;
    public UiText? word;

    protected override void OnEnable() => Show();

    protected override void OnLateTick() => Show();

    void Show()
    {
        if (!toggle.IsAlive() || !word.IsAlive()) return;
        var text = toggle.IsOn ? "On" : "Off";
        if (word.Text != text) word.Text = text;
    }
}
