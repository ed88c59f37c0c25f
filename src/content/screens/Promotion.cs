using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using CustomEngineEvents;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// The maker's other games on the main menu: the banner (a card of one game, Play to its store page,
/// and the close button), which may open as the menu comes in, and the small sign in the lower left
/// that shows one game a run and moves on with each tap. The cards are the "promo" sheet's.
/// </summary>
public static class Promotion
{
    const string Sheet = "promo/";
    static readonly Vector2 BannerSize = new(760f, 560f);
    static readonly Vector2 CardSize = new(480f, 312f);
    static readonly Vector2 SignSize = new(200f, 130f);
    static readonly Vector2 SignAt = new(40f, 40f);

    static Sprite Card(string game) => Runtime.Require.Art.Sprite(Sheet + game);

    /// <summary>Builds the banner over <paramref name="canvas"/> and the sign on <paramref name="screen"/> (a layer of the canvas); the banner is considered when the menu's first frame begins.</summary>
    public static PromoBanner Build(Transform canvas, Transform screen)
    {
        var banner = Banner(canvas);
        // Just above the main screen and below every window the menu opens, so a window that opens with it comes first.
        banner.Transform.SiblingIndex = screen.SiblingIndex + 1;
        Sign(screen);
        var start = new SceneObject("promo start", screen);
        start.Add<GOLifeCycleTriggers>(t => t.OnStartEvent.AddAuthored(banner.ShowPromoBanner));
        return banner;
    }

    /// <summary>The banner, switched off until it opens: over the Ink veil, a panel with the card and the game's name under it, Play and the close button.</summary>
    public static PromoBanner Banner(Transform canvas)
    {
        var layer = Kit.Layer("promo banner", canvas);
        Kit.Veil(layer.Transform);
        var panel = Kit.Panel(layer.Transform, BannerSize, "Another Adventure");
        var card = Kit.Picture(panel.Body, Sheet + "gorsewall-2", CardSize, "card");
        card.HitTarget = true;
        card.Rect.Place(Anchor.Top, CardSize, new Vector2(0f, -40f), Anchor.Top);
        var image = card.Object.Add<UiButton>(b => b.Target = card);
        var name = Kit.Label(panel.Body, PromotedGames.Gorsewall2, Theme.Text.DarkCaption, new Vector2(CardSize.X, 60f));
        name.Rect.Place(Anchor.Top, name.Rect.Size, new Vector2(0f, -CardSize.Y - 56f), Anchor.Top);
        var play = Kit.Button(panel.Board.Transform, "Play", static () => { }, Role.Gold, size: Theme.Size.Button);
        play.Button.Get<UiRect>()!.Place(Anchor.Bottom, Theme.Size.Button, new Vector2(0f, 10f), Anchor.Center);
        // Escape closes it too, once a window opened over it has gone.
        var close = Kit.CloseButton(panel.Board.Transform, static () => { }).AnswersEscape();
        close.Button.Get<UiRect>()!.Place(Anchor.TopRight, Theme.Size.Close, new Vector2(-6f, -6f), Anchor.Center);
        var banner = layer.Add<PromoBanner>(b =>
        {
            b.bannerSprites = [Card("gorsewall-2"), Card("fennock"), Card("marrowby")];
            b.panelTransform = panel.Board.Transform;
            (b.imageButton, b.installButton, b.closeButton, b.gameName) = (image, play.Button, close.Button, name);
        });
        layer.SetOn(false);
        return banner;
    }

    /// <summary>The sign in the lower left: the card of this run's game with "Try" and its name under it.</summary>
    public static PromoSmall Sign(Transform screen)
    {
        var holder = Kit.Element("promo sign", screen);
        holder.Get<UiRect>()!.Place(Anchor.BottomLeft, SignSize + new Vector2(0f, 80f), SignAt, Anchor.BottomLeft);
        var picture = Kit.Picture(holder.Transform, Sheet + "gorsewall", SignSize, "card");
        picture.HitTarget = true;
        picture.Rect.Place(Anchor.Top, SignSize, default, Anchor.Top);
        var trigger = picture.Object.Add<UiButton>(b => b.Target = picture);
        var caption = Kit.Label(holder.Transform, "", Theme.Text.Count, new Vector2(SignSize.X + 40f, 76f));
        caption.Rect.Place(Anchor.Bottom, caption.Rect.Size, default, Anchor.Bottom);
        return holder.Add<PromoSmall>(s =>
        {
            s.promoSprites = [Card("gorsewall-2"), Card("fennock"), Card("marrowby"), Card("quillon"), Card("gorsewall")];
            (s.trigger, s.picture, s.caption) = (trigger, picture, caption);
        });
    }
}
