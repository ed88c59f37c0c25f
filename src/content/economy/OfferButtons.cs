using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using ZEM.Offers;
using ZEM.Offers.UI;

namespace Brinehold.Content.Economy;

/// <summary>
/// Where the special offers meet the player: the kept initialiser that wires them for the run, the
/// battle's offer scenarios, and the offer button of the main menu, the map and the battle's end: the
/// offer's picture on an oak plate under a sale seal, its name, and the countdown on a tag below.
/// </summary>
public static class OfferButtons
{
    static readonly Vector2 PlateSize = new(220f, 220f);
    const float AppearSeconds = 0.3f;

    /// <summary>The initialiser, kept from the first scene on, so the offers are wired once a run.</summary>
    public static readonly Template<OffersInitializator> Initializer = new("offers", static root =>
        root.Add<OffersInitializator>(static i => i._settings = OffersCatalogue.Shipped.Settings));

    /// <summary>What offers the button looks through and whether it may start one.</summary>
    public sealed record Setup(string[] Containers, bool CanActivate, bool DeactivateOnNo = false, bool OpenAtOnce = true);

    public static void Place() => Initializer.Spawn();

    /// <summary>The battle's scenarios, handed over as the battle scene is made.</summary>
    public static void Scenarios() =>
        new SceneObject("offer scenarios").Add<OffersScenarioInitializator>(static s => s._settings = OffersCatalogue.Shipped.Scenarios);

    /// <summary>
    /// The main menu's button, at the screen's top left under the settings and statistics, a little
    /// smaller so that it keeps above the tower's catapult; it may start an offer of the menu, which
    /// waits for a tap rather than covering the menu.
    /// </summary>
    public static SpecialOfferUIButton MainMenu(Transform screen)
    {
        var corner = Kit.Element("offer corner", screen);
        corner.Get<UiRect>()!.Place(Anchor.TopLeft, new Vector2(PlateSize.X, PlateSize.Y + 90f), new Vector2(50f, -184f), Anchor.TopLeft);
        corner.Transform.LocalScale = new Vector3(MenuScale, MenuScale, 1f);
        return Button(corner.Transform, new Setup(["menu"], CanActivate: true, OpenAtOnce: false), Anchor.TopLeft, default);
    }

    const float MenuScale = 0.72f;

    /// <summary>
    /// The map's button, in the sky at the top left under the back button and as small as the menu's,
    /// so that it covers none of the days' barrels, which the lower rows carry right to the screen's
    /// edge as the map scrolls; it shows an offer already running and starts none.
    /// </summary>
    public static SpecialOfferUIButton Map(Transform canvas)
    {
        var corner = Kit.Element("offer corner", canvas);
        corner.Get<UiRect>()!.Place(Anchor.TopLeft, new Vector2(PlateSize.X, PlateSize.Y + 90f), new Vector2(44f, -150f), Anchor.TopLeft);
        corner.Transform.LocalScale = new Vector3(MenuScale, MenuScale, 1f);
        return Button(corner.Transform, new Setup(["menu", "defeat"], CanActivate: false), Anchor.TopLeft, default);
    }

    /// <summary>
    /// The battle's end: beside the day's panel; after losses it may start an offer of the defeats, and
    /// "Not now" ends it. An offer it starts stands in its pop-up at once: a player who has just lost
    /// meets the help the offer sells before the way back to the map. Like the day's panel it gives way to
    /// a pop-up over the end, including its own offer's pop-up, which would otherwise stand beside the button.
    /// </summary>
    public static SpecialOfferUIButton EndScreen(Transform end)
    {
        var place = Kit.Element("offer place", end);
        place.Get<UiRect>()!.Fill();
        place.Add<GivesWayToPopups>();
        return Button(place.Transform, new Setup(["defeat", "menu"], CanActivate: true, DeactivateOnNo: true), Anchor.Left, new Vector2(90f, 20f));
    }

    public static SpecialOfferUIButton Button(Transform parent, Setup setup, Vector2 anchor, Vector2 offset)
    {
        var built = OffersCatalogue.Shipped;
        var root = Kit.Element("special offer", parent);
        root.Get<UiRect>()!.Place(anchor, new Vector2(PlateSize.X, PlateSize.Y + 90f), offset, anchor);
        var group = root.Add<UiGroup>();
        var plate = Kit.Button(root.Transform, "", static () => { }, Role.Parchment, size: PlateSize);
        plate.Rect.Place(Anchor.Top, PlateSize, default, Anchor.Top);
        var picture = Kit.Element("picture", plate.Transform).Add<UiImage>(i => (i.PreserveAspect, i.HitTarget) = (true, false));
        picture.Rect.Place(Anchor.Center, PlateSize * 0.82f, new Vector2(0f, 8f));
        var seal = Kit.AlertBadge(plate.Transform, "Sale", 84f);
        seal.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.TopRight, new Vector2(84f), new Vector2(22f, 22f), Anchor.TopRight);
        var name = Kit.Label(root.Transform, "", Theme.Text.OnWood.Sized(Theme.Type.Small), new Vector2(PlateSize.X + 80f, 44f));
        name.Rect.Place(Anchor.Bottom, name.Rect.Size, new Vector2(0f, 44f), Anchor.Bottom);
        name.ShrinkToFit = true;
        var timer = Kit.TimerTag(root.Transform);
        timer.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Bottom, Theme.Size.TimerTag, default, Anchor.Bottom);
        var appear = root.SwellsIn(AppearSeconds, 0.3f);
        var containers = Array.ConvertAll(setup.Containers, c => built.Containers[c]);
        var button = root.Add<SpecialOfferUIButton>(b =>
        {
            b._settings = containers;
            b._canActivate = setup.CanActivate;
            b._deactivateOfferIfPressNo = setup.DeactivateOnNo;
            b._showPopUpOnOfferActivation = setup.OpenAtOnce;
            b._coinsOfferPopUpPrefab = OfferPopups.Single;
            b._offersPopUpPresenters = OfferPopups.Lookup(built.Settings.AllOffers);
            b._button = plate.Button;
            b._canvasGroup = group;
            b._timer = timer;
            b._name = name;
            b._tween = appear;
        });
        // The plate shows the offer the button found.
        button.OnOfferAvailable.AddAuthored(shown =>
        {
            if (shown && button.Offer?.Icon is { } icon) picture.Sprite = icon;
        });
        return button;
    }
}
