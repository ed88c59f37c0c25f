using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The photo of a save: a white flash, the picture of the screen in a cream border over the veil,
/// then its caption with the green tick, or the reason in red with the red cross. It lies on a layer
/// of its own, which the snapshot's camera does not see, over every screen and under the pop-ups; the
/// photo is of the scene alone, without the menus over it, with the logo's stamp in its corner.
/// </summary>
public static class SavePhoto
{
    /// <summary>The photo's own layer, unseen by the snapshot camera.</summary>
    public const int PhotoLayer = 30;

    const float Border = 36f;
    static readonly Vector2 MarkSize = new(150f, 160f);

    public static SavegameScreenShot Build()
    {
        var canvas = Kit.Canvas("save photo", SavedGameScreens.SortingOrder - 50);
        var background = Kit.Layer("photo background", canvas.Transform);
        Kit.Veil(background.Transform, 0.6f);

        var photo = Kit.Element("photo", background.Transform).Add<UiImage>(i => (i.PreserveAspect, i.HitTarget) = (true, false));
        photo.Rect.Place(Anchor.Center, new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight), new Vector2(0f, 40f));
        photo.Object.Add<UiGroup>();
        Edges(photo.Transform);

        var caption = Kit.Label(background.Transform, "", Theme.Text.Title, new Vector2(1200f, 130f));
        caption.Rect.Place(Anchor.Center, caption.Rect.Size, new Vector2(0f, -425f));
        var tick = Mark(background.Transform, "tick", "square-green", "check");
        var cross = Mark(background.Transform, "cross", "square-red", "close");

        var flash = Kit.Element("flash", canvas.Transform).Add<UiImage>(i => (i.Color, i.HitTarget) = (Color.White, false));
        flash.Rect.Fill();
        var flashing = flash.Object.FadesIn(0.12f);
        flash.Object.SetOn(false);

        var panel = canvas.Object.Add<UISaveScreenshot>(p =>
        {
            p.photoBackground = background;
            p.photoImage = photo;
            p.flashTween = flashing;
            p.text = caption;
            p.tickImage = tick;
            p.failImage = cross;
        });
        Utilities.SetLayer(canvas.Transform, PhotoLayer);

        var stamp = Kit.Canvas("snapshot stamp", SavedGameScreens.SortingOrder - 60);
        var logo = Kit.Picture(stamp.Transform, Kit.MenuArt + "logo");
        logo.Rect.Place(Anchor.BottomRight, logo.Rect.Size * 0.3f, new Vector2(-30f, 24f), Anchor.BottomRight);
        // On the scene's layer, so that the photo, which leaves the menus out, shows it.
        Utilities.SetLayer(stamp.Transform, 0);
        stamp.Object.SetOn(false);

        // Half the screen's size each way: drawn on the processor, a whole screen would hold the game for a second.
        var camera = new SceneObject("snapshot camera").Add<Camera>(c => (c.Enabled, c.Target) = (false, new RenderTarget(960, 540)));
        return camera.Object.Add<SavegameScreenShot>(s =>
        {
            s.canvasToSnapshot = stamp.Object;
            s.photoPanel = panel;
            s._camera = camera;
            s.hiddenLayers = 1u << Layers.Ui;
        });
    }

    // A cream border round the photo, with an ink line outside it, drawn over the photo's edges.
    static void Edges(Transform photo)
    {
        var (w, h) = (Camera.ReferenceWidth, Camera.ReferenceHeight);
        (Vector2 At, Vector2 Size)[] strips =
        [
            (new(0f, (h + Border) / 2f), new(w + 2f * Border, Border)),
            (new(0f, -(h + Border) / 2f), new(w + 2f * Border, Border)),
            (new(-(w + Border) / 2f, 0f), new(Border, h)),
            (new((w + Border) / 2f, 0f), new(Border, h)),
        ];
        foreach (var (at, size) in strips)
        {
            var line = Kit.Element("border", photo).Add<UiImage>(i => (i.Color, i.HitTarget) = (Palette.Ink, false));
            line.Rect.Place(Anchor.Center, size + new Vector2(12f), at);
            var cream = Kit.Element("cream", line.Transform).Add<UiImage>(i => (i.Color, i.HitTarget) = (Palette.Cream, false));
            cream.Rect.Fill(6f, 6f, 6f, 6f);
        }
    }

    static UiImage Mark(Transform parent, string name, string plate, string icon)
    {
        var mark = Kit.Plate(parent, plate, MarkSize, name);
        mark.HitTarget = false;
        mark.Rect.Place(Anchor.Center, MarkSize, new Vector2(560f, -250f));
        Kit.Icon(mark.Transform, icon, 96f).Rect.Place(Anchor.Center, new Vector2(96f), new Vector2(0f, 8f));
        mark.Transform.LocalScale = Vector3.Zero;
        return mark;
    }
}
