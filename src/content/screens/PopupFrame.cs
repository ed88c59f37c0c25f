using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using CustomEngineEvents;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// What every pop-up is made of: a canvas of its own over the whole screen (the manager sorts it
/// above every screen), the Ink veil, and a kit panel in the middle whose ribbon carries the title and
/// whose sheet the description. The pop-up fades in and its panel swells in when it opens; closing
/// plays both back. The answers sit on the panel's lower edge.
/// </summary>
static class PopupFrame
{
    /// <summary>Seconds of the opening and, backwards, the closing, in real time: pop-ups open over a paused battle.</summary>
    public const float OpenSeconds = 0.25f;

    /// <summary>The kit's pieces of a pop-up, for a template to add its own to and hand to its component.</summary>
    public sealed record Parts(SceneObject Root, UiImage Veil, KitPanel Panel, UiText Title, UiText Description, UiLayout Answers);

    /// <summary>
    /// Builds the frame on <paramref name="root"/>. The ribbon spans the panel, so longer titles fit it;
    /// the description fills the sheet above the answers, down to <paramref name="descriptionBottom"/>.
    /// </summary>
    public static Parts Build(SceneObject root, Vector2 size, float descriptionBottom = 0f)
    {
        root.Layer = Layers.Ui;
        root.Add<UiRect>().Fill();
        // On the interface's sorting layer and above every screen from the start: a typed pop-up is filled by its caller without the openers' canvas set-up.
        root.Add<UiCanvas>(c => (c.OverrideSort, c.SortingLayer, c.Order) = (true, (int)Utilities.SortingLayers.UI, PopupMenu.SortingOrder));
        root.FadesIn(OpenSeconds);
        var veil = Kit.Veil(root.Transform);
        var panel = Kit.Panel(root.Transform, size, "Title");
        panel.PopsIn(OpenSeconds);
        var ribbon = panel.Ribbon!;
        ribbon.Rect.Size = ribbon.Rect.Size with { X = size.X + 40f };
        var title = panel.Title!;
        title.Text = "";
        var (description, answers) = Sheet(panel, size.X, "", descriptionBottom);
        return new Parts(root, veil, panel, title, description, answers);
    }

    /// <summary>
    /// The sheet of a pop-up's <paramref name="panel"/>, <paramref name="width"/> wide: the description
    /// filling it above the answers, down to <paramref name="descriptionBottom"/>, and the row of
    /// answers on its lower edge. A panel of a screen's own that asks as a pop-up does lays its sheet so.
    /// </summary>
    public static (UiText Description, UiLayout Answers) Sheet(KitPanel panel, float width, string text, float descriptionBottom = 0f)
    {
        var description = Kit.Paragraph(panel.Body, text, Theme.Text.OnParchment, Vector2.One);
        description.Rect.Fill(0f, Theme.Size.SmallButton.Y - 20f + descriptionBottom, 0f, 30f);
        var answers = Kit.Row(panel.Transform, name: "answers");
        answers.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(width, Theme.Size.SmallButton.Y), new Vector2(0f, 10f), Anchor.Center);
        return (description, answers);
    }

    /// <summary>The answer buttons, in the kit's order: the refusal on the left, the agreement on the right, ok alone.</summary>
    public static (KitButton No, KitButton Yes, KitButton Ok) Answers(Parts parts, string okCaption = "OK", Role okRole = Role.Green)
    {
        var no = Kit.Button(parts.Answers.Transform, "No", static () => { }, Role.Red, size: Theme.Size.SmallButton);
        var yes = Kit.Button(parts.Answers.Transform, "Yes", static () => { }, Role.Green, size: Theme.Size.SmallButton);
        var ok = Kit.Button(parts.Answers.Transform, okCaption, static () => { }, okRole, size: Theme.Size.SmallButton);
        return (no, yes, ok);
    }

    /// <summary>Hands the frame's pieces to the pop-up, and the back key to it: it picks the button to click.</summary>
    public static T Wire<T>(Parts parts, T popup, KitButton? no, KitButton? yes, KitButton? ok) where T : PopupMenu
    {
        popup.veil = parts.Veil.Transform;
        popup.titleText = parts.Title;
        popup.descriptionText = parts.Description;
        popup.noButton = no?.Button;
        popup.yesButton = yes?.Button;
        popup.okButton = ok?.Button;
        var escape = new KeyEvent();
        escape.AddAuthored(_ => popup.CloseIfItCurrentPopUp());
        parts.Root.Add<KeyboardListener>(k => k._listeners = [new() { _keys = [Key.Escape], OnKeyDown = escape }]);
        return popup;
    }
}
