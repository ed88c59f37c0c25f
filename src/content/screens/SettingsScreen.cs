using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The settings over the shore: one panel of five switches, each on its stone band with its icon
/// (sound, music, the aiming dot, the hand that plays, and silenced reminders), and under them the
/// ways to the game's info and to the privacy choices. Back (or Escape) returns to the main screen.
/// </summary>
public static class SettingsScreen
{
    static readonly Vector2 PanelSize = new(860f, 780f);
    static readonly Vector2 LineSize = new(700f, 86f);
    static readonly Vector2 SmallButton = new(300f, 96f);
    const float LineGap = 12f;
    const float IconSize = 62f;

    /// <summary>The screen, its panel and the row of buttons under the switches, where other ways from the settings go.</summary>
    public sealed record Built(SceneObject Screen, KitPanel Panel, SettingsUI Settings, UiLayout Buttons);

    public static Built Build(Transform canvas, GUIControl_MainMenu menu)
    {
        var screen = MenuScreen.Layer(canvas, "settings");
        var panel = Kit.Panel(screen.Transform, PanelSize, "Settings");
        panel.Rect.Place(Anchor.Center, PanelSize, new Vector2(0f, -30f));
        var lines = Kit.Column(panel.Body, LineGap, "switches");
        lines.Object.Get<UiRect>()!.Place(Anchor.Top, new Vector2(LineSize.X, 5f * LineSize.Y + 4f * LineGap), new Vector2(0f, -34f), Anchor.Top);

        // Authored in the states of a fresh installation; the reminders' switch is on, so that a stored
        // "off" finds it already on and asks nothing.
        // Every switch says its state in a word before it: the aiming dot's and the hand's words are the
        // settings' own, the others follow their switch.
        var sound = Line(lines.Transform, "Sound", "icons/sound", on: true, withState: true, out var soundState);
        SaysState(sound, soundState!);
        SwapsIcon(sound, "icons/sound", "icons/sound-off");
        var music = Line(lines.Transform, "Music", "icons/music", on: false, withState: true, out var musicState);
        SaysState(music, musicState!);
        SwapsIcon(music, "icons/music", "icons/music-off");
        var aiming = Line(lines.Transform, "Aiming dot", "icons/target", on: true, withState: true, out var aimingState);
        aimingState!.Text = "On";
        var hand = Line(lines.Transform, "Control hand", "dialogs/hand-point", on: false, withState: true, out var handState);
        handState!.Text = "Left";
        TurnsIcon(hand);
        var reminders = Line(lines.Transform, "Silence reminders", "icons/hourglass", on: true, withState: true, out var remindersState);
        SaysState(reminders, remindersState!);

        var buttons = Kit.Row(panel.Body, Theme.Size.Gap, "ways");
        buttons.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(LineSize.X, SmallButton.Y), new Vector2(0f, -6f), Anchor.Bottom);
        var info = Kit.Button(buttons.Transform, "Info", menu.InfoButton_Ckick, Role.Parchment, size: SmallButton);
        Kit.Button(buttons.Transform, "Privacy", menu.GDPR_SettingsButton_Click, Role.Parchment, size: SmallButton);

        var settings = screen.Add<SettingsUI>(s =>
        {
            s._sound = sound.Toggle;
            s._music = music.Toggle;
            s._aimingTip = aiming.Toggle;
            s._aimingTipText = aimingState;
            s._controlHand = hand.Toggle;
            s._controlHandText = handState;
            s._notifications = reminders.Toggle;
            s._info = info.Button;
        });
        MenuScreen.Back(screen.Transform, menu.SettingsBack_Click);
        menu.settingsControl = screen;
        screen.SetOn(false);
        return new Built(screen, panel, settings, buttons);
    }

    sealed record SettingLine(UiToggle Toggle, UiImage Icon);

    // A stone band: the icon and the setting's name on the left, the switch on the right and, when
    // asked, the state's word just before it.
    static SettingLine Line(Transform lines, string caption, string icon, bool on, bool withState, out UiText? state)
    {
        var (band, name, value) = Kit.StatisticRow(lines, caption, "", size: LineSize);
        band.Object.Name = caption;
        var picture = Kit.Picture(band.Transform, icon, new Vector2(IconSize));
        // Held by its middle, so that the hand's icon turns over in its place.
        picture.Rect.Place(Anchor.Left, picture.Rect.Size, new Vector2(16f + IconSize / 2f, 0f), Anchor.Center);
        var toggle = Kit.Toggle(band.Transform, on, static _ => { });
        toggle.Get<UiRect>()!.Place(Anchor.Right, Theme.Size.Toggle, new Vector2(-14f, 0f), Anchor.Right);
        var switchLeft = LineSize.X - Theme.Size.Toggle.X - 14f;
        const float StateWidth = 110f;
        name.Rect.Fill(IconSize + 34f, 6f, LineSize.X - switchLeft + (withState ? StateWidth : 0f) + 12f, 6f);
        // A clear gap before the switch's frame: a word that ends in a tall letter ("Right") touched it at 8.
        value.Rect.Fill(switchLeft - StateWidth - 16f, 6f, LineSize.X - switchLeft + 16f, 6f);
        value.Object.SetOn(withState);
        state = withState ? value : null;
        return new SettingLine(toggle, picture);
    }

    static void SaysState(SettingLine line, UiText word) =>
        word.Object.Add<SwitchWord>(w => (w.toggle, w.word) = (line.Toggle, word));

    /// <summary>The hand's icon turns to the other side with the switch, so that it shows the hand that plays.</summary>
    static void TurnsIcon(SettingLine line)
    {
        var icon = line.Icon.Transform;
        line.Toggle.Changed.AddAuthored(right => icon.LocalScale = new Vector3(right ? -1f : 1f, 1f, 1f));
    }

    static void SwapsIcon(SettingLine line, string on, string off)
    {
        var (onSprite, offSprite) = (Runtime.Require.Art.Sprite(on), Runtime.Require.Art.Sprite(off));
        var icon = line.Icon;
        line.Toggle.Changed.AddAuthored(v => icon.Sprite = v ? onSprite : offSprite);
    }
}
