using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;

namespace Brinehold.Content.Debug;

/// <summary>
/// The offers page: a scrolled list with a row per configured offer, its pop-up and its after-purchase
/// preview. Either button closes the panel, which lies above the pop-ups, so what it opens is seen.
/// </summary>
static class OfferList
{
    static readonly Vector2 ListSize = new(1040f, 640f);
    static readonly Vector2 RowSize = new(1000f, 84f);

    public static void Build(Transform page, Action close)
    {
        var view = Kit.Element("offers", page);
        var viewRect = view.Get<UiRect>()!;
        viewRect.Place(Anchor.Top, ListSize, Vector2.Zero, Anchor.Top);
        view.Add<UiClip>();
        // The view catches the wheel and drags between rows too.
        view.Add<UiImage>(i => i.Color = Palette.Ink.WithAlpha(0f));
        var rows = Kit.Column(view.Transform, 14f, "rows");
        rows.FitHeight = true;
        rows.ControlWidth = rows.ExpandWidth = true;
        rows.VerticalAlign = VerticalAlign.Top;
        rows.Get<UiRect>()!.Place(Anchor.Top, ListSize, Vector2.Zero, Anchor.Top);
        view.Add<UiScroll>(s =>
        {
            s.Content = rows.Get<UiRect>();
            s.Viewport = viewRect;
            s.Horizontal = false;
        });
        var built = OffersCatalogue.Shipped;
        page.Object.Add<global::OffersPopUps>(o =>
        {
            o._offers = built.Settings;
            o._presenters = OfferPopups.Lookup(built.Settings.AllOffers);
            o._buttonTemplate = RowButton(close);
            o._parent = rows.Transform;
        });
    }

    // Half a row: the row's layout sizes it.
    static Template<UiButton> RowButton(Action close) => new("offer button", o =>
    {
        o.Layer = Layers.Ui;
        var size = new Vector2(RowSize.X / 2f - 8f, RowSize.Y);
        o.Add<UiRect>().Size = size;
        var button = Kit.Button(o.Transform, "offer", close, Role.Parchment, size: size);
        button.Face.Rect.Fill();
        return button.Button;
    });
}
