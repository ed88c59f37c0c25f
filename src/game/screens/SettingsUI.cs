using Brinehold.Engine;
using Logic;
using Logic.Global;

namespace View;

/// <summary>
/// The main menu's settings: five switches, each bound to the setting it controls. Sound and music
/// belong to the sound manager, the aiming dot, the control hand and the reminders to the player data
/// store; every change is stored at once by its owner. The reminders' switch is on when reminders are
/// off, and switching it on asks first.
/// </summary>
public sealed class SettingsUI : Component
{
    public UiToggle? _sound;
    public UiToggle? _music;
    public UiToggle? _aimingTip;

    /// <summary>Beside the aiming switch: "On" or "Off".</summary>
    public UiText? _aimingTipText;
    public UiToggle? _controlHand;

    /// <summary>Beside the hand switch: "Right" or "Left".</summary>
    public UiText? _controlHandText;

    /// <summary>On while reminders are switched off.</summary>
    public UiToggle? _notifications;
    public UiButton? _info;

    static NewDataController? Data => NewDataController.instance.IsAlive() ? NewDataController.instance : null;

    // Each handler is attached before its switch is set from the stored setting: a switch authored in the
    // other state runs its handler once, as a player's change would, and one already right runs nothing.
    protected override void OnBegin()
    {
        var sound = SoundMgr.instance.IsAlive() ? SoundMgr.instance : null;
        Bind(_sound, OnSound, sound?.IsSoundEnabled ?? true);
        Bind(_music, OnMusic, sound?.IsMusicEnabled ?? false);
        Bind(_aimingTip, OnAimingTip, (Data?.GetAimingHelp() ?? AimingTipType.Dot) == AimingTipType.Dot);
        Bind(_controlHand, OnControlHand, (Data?.GetControlHand() ?? ControlType.LeftHand) == ControlType.RightHand);
        Bind(_notifications, OnNotifications, (Data?.GetLocalNotifications() ?? LocalNotifications.On) == LocalNotifications.Off);
    }

    static void Bind(UiToggle? toggle, Action<bool> handler, bool value)
    {
        if (!toggle.IsAlive()) return;
        toggle.Changed.Add(handler);
        toggle.IsOn = value;
    }

    static void OnSound(bool on)
    {
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.IsSoundEnabled = on;
    }

    static void OnMusic(bool on)
    {
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.IsMusicEnabled = on;
    }

    void OnAimingTip(bool on)
    {
        Data?.SetAimingHelp(on ? AimingTipType.Dot : AimingTipType.None);
        if (_aimingTipText.IsAlive()) _aimingTipText.Text = on ? "On" : "Off";
    }

    void OnControlHand(bool right)
    {
        Data?.SetControlHand(right ? ControlType.RightHand : ControlType.LeftHand);
        if (_controlHandText.IsAlive()) _controlHandText.Text = right ? "Right" : "Left";
    }

    void OnNotifications(bool off)
    {
        if (!off)
        {
            Data?.SetLocalNotifications(LocalNotifications.On);
            return;
        }
        // With no question to ask (none can be shown, or another is up) the reminders stay on, and so does the switch's off.
        if (PopupMenuManager.instance is not { } popups || popups.currentPopup.IsAlive())
        {
            _notifications?.SetWithoutNotify(false);
            return;
        }
        popups.OpenPopup(Strings.TITLE_NOTIFICATIONS, Strings.DESCRIPTION_NOTIFICATIONS, SwitchRemindersOff, KeepReminders);
    }

    static void SwitchRemindersOff()
    {
        Data?.SetLocalNotifications(LocalNotifications.Off);
        GameNotificationManager.Instance?.CancelAllNotificatons();
        PopupMenuManager.instance?.CloseCurrentPopup();
    }

    // The switch goes back off, whose handler stores reminders on again.
    void KeepReminders()
    {
        PopupMenuManager.instance?.CloseCurrentPopup();
        if (_notifications.IsAlive()) _notifications.IsOn = false;
    }
}
