using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Engine;
using Logic;
using ZEM.Shop;
using ZEM.Shop.UI;

namespace Brinehold.Playtest;

/// <summary>
/// One visit to the open shop, through its own buttons: the shopper names the next press, the hand
/// opens its tab, turns the wheel over the list until the row's button is in view, and clicks it; a
/// press that changed nothing is tried twice more, then that product is left alone for the visit.
/// When nothing more is worth buying, the back button closes the shop.
/// </summary>
sealed class ShopVisit(Shopper shopper)
{
    const int TriesAtMost = 3;

    /// <summary>Reference pixels a button keeps inside the list's edges to count as in view.</summary>
    const float InView = 24f;

    readonly HashSet<ShopProduct> refused = [];
    readonly List<string> bought = [];
    float entryPurse = float.NaN;
    float consumables;
    Pressed? pending;
    int tries;
    int unreachable;
    int frames;
    int? leftAt;

    /// <summary>Frames after the back press in which the shop is given to close before it is pressed again.</summary>
    const int BackAgainFrames = 120;

    /// <summary>Frames a wanted button may stay out of reach before the product is left alone for the visit.</summary>
    const int UnreachableFrames = 120;

    sealed record Pressed(ShopChoice Choice, float Money, int Count, int Level, bool Equipped);

    /// <summary>What the visit bought, in order, as a player would list it.</summary>
    public IReadOnlyList<string> Bought => bought;

    public bool Leaving { get; private set; }

    /// <summary>The next gesture on the open shop, or null to wait a frame.</summary>
    public IEnumerator<int>? Act(Runtime runtime, CampaignHand hand, ShopUI shop, out string what)
    {
        what = "";
        frames++;
        var coins = Coins;
        if (float.IsNaN(entryPurse)) entryPurse = coins;
        if (pending is not null) Judge(coins);
        var choice = Leaving ? null : shopper.Next(ShopCatalogue.Products.Tabs, coins, entryPurse, consumables, refused);
        if (choice is null)
        {
            Leaving = true;
            // One press: the shop fades out under a second one, which would land on what lies below.
            if (leftAt is { } at && frames - at < BackAgainFrames) return null;
            var back = ClickButton(runtime, hand, shop.Object.Find("back")?.Get<UiButton>(), "back", out what);
            if (back is not null) leftAt = frames;
            return back;
        }
        var pages = shop._tabs.Select(t => t.Page).OfType<ShopPageUI>();
        var row = choice.Act == ShopAct.Unequip ? null : pages.SelectMany(p => p.Items).FirstOrDefault(r => r.Product == choice.Product);
        var slot = choice.Act == ShopAct.Unequip ? pages.SelectMany(p => p.Slots).FirstOrDefault(s => s.Product == choice.Product) : null;
        var tab = shop._tabs.FirstOrDefault(t => t.Page is { } p && (row is not null ? p.Items.Contains(row) : slot is not null && p.Slots.Contains(slot)));
        if (tab is null)
        {
            refused.Add(choice.Product);
            return null;
        }
        if (shop.CurrentTab != tab)
        {
            what = $"shop tab '{tab.DisplayName}'";
            return At(tab.Get<UiRect>()) is { } tabAt ? hand.Click(tabAt) : null;
        }
        var button = choice.Act switch
        {
            ShopAct.Buy => row!._purchaseButton,
            ShopAct.Upgrade => row!._upgradeButton,
            ShopAct.Equip => row!._equipButton,
            _ => slot!._button,
        };
        if (button is null || !button.Object.IsOnInTree)
        {
            Refuse(choice);
            return null;
        }
        if (row is not null && Scroll(hand, row, button) is { } roll)
        {
            what = $"roll the list to {choice}";
            return roll;
        }
        var click = ClickButton(runtime, hand, button, choice.ToString(), out what);
        if (click is null)
        {
            // Not reachable yet (the shop still fading in, a coin flight over it): wait a while, then give it up.
            if (++unreachable > UnreachableFrames)
            {
                refused.Add(choice.Product);
                unreachable = 0;
            }
            return null;
        }
        unreachable = 0;
        var product = choice.Product;
        pending = new Pressed(choice, coins, product.BouhgtProductCount, product.UpgradeLevel, product.IsProductEquiped);
        return click;
    }

    void Refuse(ShopChoice choice)
    {
        if (++tries < TriesAtMost) return;
        refused.Add(choice.Product);
        tries = 0;
    }

    // The press took when the product or the purse changed.
    void Judge(float coins)
    {
        var (choice, money, count, level, equipped) = pending!;
        pending = null;
        var product = choice.Product;
        var took = coins != money || product.BouhgtProductCount != count || product.UpgradeLevel != level || product.IsProductEquiped != equipped;
        if (!took)
        {
            Refuse(choice);
            return;
        }
        tries = 0;
        if (choice.Act is ShopAct.Buy or ShopAct.Upgrade)
        {
            bought.Add(choice.ToString());
            if (product.IsConsumable && choice.Act == ShopAct.Buy) consumables += money - coins;
        }
    }

    /// <summary>A turn of the wheel over the list while the button lies outside it; null once it is in view.</summary>
    static IEnumerator<int>? Scroll(CampaignHand hand, ShopSlotUI row, UiButton button)
    {
        if (row.GetInParent<UiScroll>() is not { Viewport: { } view } || button.Get<UiRect>() is not { } rect) return null;
        var canvas = view.GetInParent<UiCanvas>();
        if (canvas?.ViewCamera is not { } camera) return null;
        var top = camera.WorldToScreen(view.WorldPoint(new Vector2(0.5f, 1f)));
        var bottom = camera.WorldToScreen(view.WorldPoint(new Vector2(0.5f, 0f)));
        var at = camera.WorldToScreen(rect.WorldCenter);
        var half = MathF.Abs(camera.WorldToScreen(rect.WorldPoint(new Vector2(0.5f, 1f))).Y - at.Y);
        var middle = (top + bottom) / 2f;
        if (at.Y - half >= top.Y + InView && at.Y + half <= bottom.Y - InView) return null;
        // Rolling away from the player shows what lies above; each notch moves the list some 60 pixels.
        var notches = (int)Math.Clamp(MathF.Round((middle.Y - at.Y) / 60f), -6f, 6f);
        if (notches == 0) notches = at.Y > middle.Y ? -1 : 1;
        return hand.Roll(middle, notches);
    }

    IEnumerator<int>? ClickButton(Runtime runtime, CampaignHand hand, UiButton? button, string name, out string what)
    {
        what = $"click '{name}'";
        if (button is null) return null;
        foreach (var (reachable, at) in Reachable.Buttons(runtime))
            if (reachable == button) return hand.Click(at);
        return null;
    }

    static Vector2? At(UiRect? rect) =>
        rect?.GetInParent<UiCanvas>()?.ViewCamera is { } camera ? camera.WorldToScreen(rect.WorldCenter) : null;

    static float Coins => NewDataController.instance.IsAlive() ? NewDataController.instance.GetMoney() : 0f;
}
