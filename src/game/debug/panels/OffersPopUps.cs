/*
 * Builds its rows from the offers settings on waking, two buttons to each row. The first button
 * opens the offer's own pop-up through Open, which holds a pause for as long as the pop-up lives
 * and closes it after a successful grant or a no. The second builds a made-up successful purchase
 * and hands it to the bought-product pop-up.
 */
using Brinehold.Engine;
using Logic;
using ZEM.Offers;
using ZEM.Offers.UI;

/// <summary>
/// The offers panel: a row per configured offer, one button opening its pop-up with a yes that grants it
/// without payment, one previewing the pop-up that follows a purchase.
/// </summary>
public sealed class OffersPopUps : Component
{
    // Seconds of real time before a debug pop-up's yes button takes taps, whatever the offer decided.
    const float YesDelay = 1f;

    public OffersInitializatorSettings? _offers;
    /// <summary>
    /// The full name is needed: the bare one would mean this class, which is called the same.
    /// </summary>
    public ZEM.Offers.UI.OffersPopUps? _presenters;
    public Template<UiButton>? _buttonTemplate;
    public Transform? _parent;

    protected override void OnWake() => GenerateButtons();

    /// <summary>
    /// Does nothing if a reference is missing. Existing rows are not cleared, so a second call
    /// would add them all again.
    /// </summary>
    public void GenerateButtons()
    {
        if (_offers is null || _buttonTemplate is null || _parent is null) return;
        foreach (var offer in _offers.AllOffers.Distinct())
        {
            var row = new SceneObject(offer.DisplayedName, _parent) { Layer = Object.Layer };
            row.Add<UiRect>();
            row.Add<UiLayout>(l =>
            {
                l.Kind = UiLayoutKind.Horizontal;
                l.Spacing = new System.Numerics.Vector2(10f);
                l.ControlWidth = l.ControlHeight = true;
                l.ExpandWidth = l.ExpandHeight = true;
                l.UseChildScale = true;
            });
            InitOfferButton(offer, _buttonTemplate.Spawn(row.Transform));
            InitRewardsButton(offer, _buttonTemplate.Spawn(row.Transform));
        }
    }

    public void InitOfferButton(BaseOffer offer, UiButton button)
    {
        Caption(button, offer.DisplayedName);
        // Looked up once, when the button is made, and reused for each press.
        var template = _presenters?.GetPresenter(offer);
        button.Clicked.Add(() => Open(offer, template));
    }

    public void InitRewardsButton(BaseOffer offer, UiButton button)
    {
        Caption(button, "rewards ui preview");
        button.Clicked.Add(() =>
        {
            // Levels are worked out at the press, not when the row is built: a next-level entry
            // whose product is then at level 2 shows 3.
            var products = offer.Products.Select(static p => new BaseOffer.BoughtProduct(p.ProductDynamicUpgradeLevel, p)).ToList();
            OffersInitializator.ShowBoughtProductPopUp(new BaseOffer.BoughtEventArgs(offer, true, products));
        });
    }

    static void Open(BaseOffer offer, Template<SpecialOfferPopUp>? template)
    {
        if (PopupMenuManager.instance is not { } manager || !manager.IsAlive()) return;
        PauseStack.Push();
        var popUp = manager.OpenCustomPopUp(template, 1f);
        if (popUp is null)
        {
            // No pop-up means no closing event, so the pause taken above has to be given back
            // here.
            PauseStack.Pop();
            return;
        }
        popUp.InitOfferUI(offer);
        // A failed grant leaves the pop-up open; it may also be gone already when the answer
        // comes.
        popUp.SetYesAction(() => offer.ForceBuyOffer(args =>
        {
            if (args.Success && popUp.IsAlive()) popUp.Close();
        }));
        popUp.SetNoAction(() =>
        {
            if (popUp.IsAlive()) popUp.Close();
        });
        // Gives back the one pause pushed above; without it the pause would outlast the pop-up.
        popUp.OnClosing += PauseStack.Pop;
        // Unscaled time keeps this delay running even at a time scale of zero. The pop-up can be
        // closed before it ends, hence the checks.
        Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, () =>
        {
            if (popUp.IsAlive() && popUp.yesButton.IsAlive()) popUp.yesButton.Interactable = true;
        }, YesDelay);
    }

    static void Caption(UiButton button, string text)
    {
        if (button.Object.GetInChildren<UiText>(includeInactive: true) is { } caption) caption.Text = text;
    }
}
