using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The black overlay every scene change passes through: a canvas over everything else, its backdrop
/// clear until a change fades it to black, and the blinking caption in the lower right corner.
/// </summary>
public static class LoadingOverlay
{
    /// <summary>Above the pop-ups (10000) and every screen.</summary>
    public const int Order = 30000;

    static readonly Vector2 CaptionMargin = new(-72f, 60f);

    public static readonly Template<LoadingScreen> Template = new("LoadingScreen", static root =>
    {
        var canvas = Kit.Canvas("overlay", Order);
        canvas.Transform.SetParent(root.Transform, false);
        var backdrop = Kit.Element("background", canvas.Transform).Add<UiImage>(i => i.Color = Color.Black.WithAlpha(0f));
        backdrop.Rect.Fill();
        var caption = Kit.Label(canvas.Transform, "Loading...", Theme.Text.Heading);
        caption.Rect.Place(Anchor.BottomRight, caption.Rect.Size, CaptionMargin, Anchor.BottomRight);
        return root.Add<LoadingScreen>(l =>
        {
            l.overlay = canvas.Object;
            l.background = backdrop;
            l.loadingText = caption;
        });
    });
}
