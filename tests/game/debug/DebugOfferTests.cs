using Logic;

namespace Brinehold.Game.Tests.Debug;

/// <summary>The offers page of the debug panel: an offer's pop-up grants it without payment, its preview grants nothing.</summary>
public sealed class DebugOfferTests
{
    static IEnumerable<T> Shown<T>() where T : class
    {
        var scenes = Runtime.Require.Scenes;
        return scenes.Active.FindAll<T>().Concat(scenes.Kept.FindAll<T>());
    }

    // The menu's debug panel open before a player with no coins, and the Starter Chest among its offers.
    static (DebugCanvas Panel, NewDataController Data, ZEM.Offers.BaseOffer Chest) Penniless(Testing.Game game, string folder)
    {
        DebugData.Open(game, folder, "MainScene");
        var d = DebugData.Panel;
        var data = NewDataController.instance!;
        data.SetPlayerMoney(0f);
        return (d, data, d._usedOffers!.AllOffers.First(o => o.DisplayedName == "Starter Chest"));
    }

    // The rows are made when the page is first shown.
    static UiButton Row(Testing.Game game, DebugCanvas d, string offer, int button)
    {
        PanelDriver.Show(game, "Offers");
        return d.Object.GetAllInChildren<global::OffersPopUps>().Single()._parent!.Find(offer)!.Object.GetAllInChildren<UiButton>()[button];
    }

    [Fact]
    public void An_offers_yes_takes_taps_after_a_second_though_the_player_cannot_pay_and_grants_the_offer_free() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            var (d, data, chest) = Penniless(game, folder);
            PanelDriver.Tap(game, Row(game, d, "Starter Chest", 0));
            // The panel steps aside for the pop-up it opened.
            Assert.False(d.Object.Transform.Find("debug sheet")!.Object.IsOn);
            var popUp = Shown<ZEM.Offers.UI.SpecialOfferPopUp>().Single();
            game.Seconds(1.1f);
            Assert.True(popUp.yesButton!.Interactable);
            PanelDriver.ClickOn(game, popUp.yesButton);
            game.WaitUntil(() => chest.IsOfferBought, 2f);
            Assert.True(data.GetMoney() >= 150f, $"The chest's coins are granted: {data.GetMoney()}.");
        });

    [Fact]
    public void The_preview_shows_what_a_purchase_brings_and_grants_nothing() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            var (d, data, chest) = Penniless(game, folder);
            PanelDriver.Tap(game, Row(game, d, "Starter Chest", 1));
            game.Seconds(1f);
            var shown = Shown<UiText>().Any(t => t.IsEnabledAndOn && t.Text.Contains("successfully bought Starter Chest", StringComparison.Ordinal));
            Assert.True(shown, "The after-purchase pop-up shows.");
            Assert.False(chest.IsOfferBought);
            Assert.Equal(0f, data.GetMoney());
        });
}
