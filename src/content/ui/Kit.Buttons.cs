using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    const float IconGap = 14f;

    /// <summary>
    /// A plate with words (and an icon before them when given) in the colour of its role; it swells
    /// under the pointer, sinks while held, clicks, and runs <paramref name="click"/>. Switched off
    /// (<see cref="KitButton.Interactable"/>) it shows the stone plate of a button that cannot be used.
    /// </summary>
    public static KitButton Button(Transform parent, string caption, Action click, Role role = Role.Blue, string? icon = null, Vector2? size = null, bool iconAfter = false)
    {
        var part = "button-" + Name(role);
        var face = Plate(parent, part, size ?? Theme.Size.Button, caption);
        var look = role is Role.Gold or Role.Parchment ? Theme.Text.DarkCaption : Theme.Text.Caption;
        return Controls(face, part, caption, look, icon, Widget("button-disabled"), click, Theme.Insets.Button, iconAfter);
    }

    /// <summary>The rewarded video's gold button: the film mark at its left end and the words right of it.</summary>
    public static KitButton VideoButton(Transform parent, string caption, Action click, Vector2? size = null)
    {
        var face = Plate(parent, "button-video", size ?? Theme.Size.VideoButton, caption);
        var inset = Theme.Insets.Button with { Left = 92f };
        var button = Controls(face, "button-video", caption, Theme.Text.DarkCaption, null, null, click, inset);
        return button;
    }

    /// <summary>A square plate with one icon: the map, replay, settings and such.</summary>
    public static KitButton SquareButton(Transform parent, string icon, Action click, Role role = Role.Blue, Vector2? size = null)
    {
        if (role == Role.Gold)
        {
            Log.Warning("There is no gold square plate; a blue one stands in.");
            role = Role.Blue;
        }
        var part = "square-" + Name(role);
        var face = Plate(parent, part, size ?? Theme.Size.Square, icon);
        return Controls(face, part, null, default, icon, null, click, new UiPadding(18f, 16f, 18f, 30f));
    }

    /// <summary>The red close button with its cross, for a panel's top-right corner.</summary>
    public static KitButton CloseButton(Transform parent, Action click) => Round(parent, "close", click);

    /// <summary>The blue back button with its arrow, for a screen's top-left corner.</summary>
    public static KitButton BackButton(Transform parent, Action click) => Round(parent, "back", click);

    /// <summary>
    /// Makes Escape (the back key) click the button while it is shown. Of several such buttons only
    /// the one drawn on top hears it, so one press closes one pop-up.
    /// </summary>
    public static KitButton AnswersEscape(this KitButton button)
    {
        button.Object.Add<Logic.KeyboardListener>(k => k._listeners = [new() { _keys = [Key.Escape], InvokeOnClick = button.Button }]);
        return button;
    }

    /// <summary>
    /// Gives Escape to a pop-up with no way back (a question that wants its answer, a gift being given):
    /// the press clicks <paramref name="answer"/> when that is shown and usable, and otherwise does
    /// nothing, but never reaches the screen under the pop-up.
    /// </summary>
    public static void HoldsEscape(SceneObject popup, UiButton? answer = null)
    {
        var press = new CustomEngineEvents.KeyEvent();
        press.AddAuthored(_ => answer?.Click());
        popup.Add<Logic.KeyboardListener>(k => k._listeners = [new() { _keys = [Key.Escape], OnKeyDown = press }]);
    }

    static KitButton Round(Transform parent, string part, Action click)
    {
        var face = Element(part, parent).Add<UiImage>(i => { i.Sprite = Widget(part); i.PreserveAspect = true; });
        face.Rect.Size = Theme.Size.Close;
        return Controls(face, part, null, default, null, null, click, default);
    }

    static KitButton Controls(UiImage face, string part, string? caption, TextLook look, string? icon, Sprite? disabled, Action click, UiPadding inset, bool iconAfter = false)
    {
        var o = face.Object;
        var button = o.Add<UiButton>(b =>
        {
            b.Target = face;
            b.Transition = UiTransition.Swap;
            b.HoverSprite = TryWidget(part + "-hover");
            b.PressedSprite = TryWidget(part + "-pressed");
            b.DisabledSprite = disabled;
        });
        button.Clicked.AddAuthored(click);

        // The words and icon share the face inside the plate's frame: the icon before the words (after them
        // for an arrow on), or alone in the middle.
        var content = Element("content", o.Transform);
        content.Get<UiRect>()!.Inside(inset);
        UiImage? picture = null;
        UiText? words = null;
        var room = face.Rect.Size - new Vector2(inset.Width, inset.Height);
        if (icon is not null)
        {
            var side = MathF.Min(room.Y, Theme.Size.Icon * 1.2f);
            picture = Icon(content.Transform, icon, side);
            if (caption is null) picture.Rect.Place(Anchor.Center, new Vector2(MathF.Min(room.X, room.Y)));
            else if (iconAfter) picture.Rect.Place(Anchor.Right, new Vector2(side), default, Anchor.Right);
            else picture.Rect.Place(Anchor.Left, new Vector2(side), default, Anchor.Left);
        }
        if (caption is not null)
        {
            words = Words(content.Transform, caption, look, HorizontalAlign.Center);
            var beside = picture is null ? 0f : picture.Rect.Size.X + IconGap;
            if (iconAfter) words.Rect.Fill(0f, 0f, beside, 0f);
            else words.Rect.Fill(beside, 0f, 0f, 0f);
        }
        o.Add<ButtonFeel>(f => { f.Label = words; f.Icon = picture; f.Face = face; });
        return new KitButton(button, face, words, picture);
    }

    static Sprite? TryWidget(string part) =>
        Runtime.Require.Art.Atlas.TryGetSprite(Theme.Art.Widgets + part, out var sprite) ? sprite : null;

    static string Name(Role role) => role switch
    {
        Role.Green => "green",
        Role.Red => "red",
        Role.Gold => "gold",
        Role.Parchment => "parchment",
        _ => "blue",
    };
}
