/*
 * Loads the real battle scene, opens pop-ups and a toast through its PopupMenuManager, and checks
 * what the player would see and what the callbacks report. The tests start from Battle, which
 * returns the manager once the scene has run two frames. Places are compared in screen pixels
 * through the main camera, so a view turned for the other hand is judged as it looks, not by world
 * axes.
 */
using Brinehold.Content;
using Brinehold.Content.Battle;
using Logic;
using RewardItem = Logic.RewardsPanelUI.RewardItem;

namespace Brinehold.Game.Tests.Screens.Popups;

/// <summary>The shipped pop-ups in the battle, with either hand.</summary>
public sealed class BattlePopupTests
{
    static GameOptions WithArt => new() { Art = true };

    /// <summary>
    /// Stores the hand before loading the scene, so that whatever reads it while the battle is
    /// built finds the wanted one. The manager is fetched only after the load has had two frames to
    /// come up.
    /// </summary>
    static PopupMenuManager Battle(Testing.Game game, ControlType hand)
    {
        game.Store.SetInt("ControlHand", (int)hand);
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(BattleScene.Name);
        game.Frames(2);
        return PopupMenuManager.instance!;
    }

    /// <summary>Where a world point of the pop-up is seen, in screen pixels.</summary>
    static Vector2 Seen(Testing.Game game, UiRect rect, Vector2 normalized) => Camera.Main!.WorldToScreen(rect.WorldPoint(normalized));

    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void A_question_opens_over_the_battle_reads_the_right_way_round_and_the_back_key_answers_no(ControlType hand) =>
        Sandbox.Run(WithArt, hand, static (game, hand) =>
        {
            var manager = Battle(game, hand);
            var answers = new List<string>();
            // The no callback closes the pop-up itself and the yes callback doesn't, so the
            // closing checked at the end shows that the back key went through the no answer.
            manager.OpenPopup("Leave the day?", "The day starts over.", () => answers.Add("yes"), () =>
            {
                answers.Add("no");
                manager.CloseCurrentPopup();
            }, 0.8f);
            var popup = manager.currentPopup!;
            Assert.Same(GameMenuControl.instance!.messagesParent, popup.Transform.Parent);
            // Drawn over every other canvas of the battle: canvases sort by their layer, then their order.
            var own = popup.Get<UiCanvas>()!;
            Assert.True(own.OverrideSort);
            // Only canvases that sort for themselves are compared, the roots and the overriding
            // ones. The comparison is strict: one with the same layer and order as the pop-up
            // fails too.
            foreach (var canvas in game.Runtime.Scenes.Active.FindAll<UiCanvas>())
                if (canvas != own && (canvas.OverrideSort || canvas.IsRoot))
                    Assert.True((canvas.SortingLayer, canvas.Order).CompareTo((own.SortingLayer, own.Order)) < 0, $"{canvas.Object.Name} sorts over the pop-up");
            Assert.False(popup.okButton!.Object.IsOn);
            game.Seconds(0.5f);
            Assert.Empty(LabelFit.Clipped(popup.Object));
            // The yes button stands right of the no button on screen, whichever way the camera looks.
            var no = Seen(game, popup.noButton!.Get<UiRect>()!, new Vector2(0.5f));
            var yes = Seen(game, popup.yesButton!.Get<UiRect>()!, new Vector2(0.5f));
            Assert.True(yes.X > no.X, $"yes at {yes}, no at {no}");
            var title = popup.titleText!.Rect;
            // In a mirrored view the title's right edge would land left of its left edge.
            Assert.True(Seen(game, title, new Vector2(1f, 0.5f)).X > Seen(game, title, new Vector2(0f, 0.5f)).X);

            game.Back();
            game.Frames(1);
            Assert.Equal(["no"], answers);
            Assert.True(popup.IsDestroyed);
            Assert.False(manager.HasOpenPopupMenu);
        });

    [Fact]
    public void Collecting_a_reward_list_in_the_battle_flies_the_coins_over_the_pop_up_and_closes_it() =>
        Sandbox.Run(WithArt, static game =>
        {
            var manager = Battle(game, ControlType.LeftHand);
            // A wallet on the battle's canvas for the coins to land on, as the end screen shows one.
            var wallet = Brinehold.Content.Ui.Kit.Wallet(ReferencesHolder.Instance!.mainCanvas!.Transform);
            // Gives the new wallet a frame before it is looked up as the top active panel.
            game.Frames(1);
            Assert.Same(wallet, MoneyPanelUI.TopActivePanel);
            var popup = manager.OpenCustomPopUp(manager.PopUpPrefabs.RewardsPopupPrefab)!;
            popup.SetTitle("Reward");
            popup.SetDescription("Well fought!");
            popup.SetRewards([new RewardItem { count = 40, isCounted = true, pickDefaultSprite = true, name = "Coins" }]);
            var delivered = 0;
            // The count goes up in the callback handed to ClosePopUp, not on the press, so it
            // tells how often a closing was carried through.
            popup.SetOkAction(() => popup.ClosePopUp(() => delivered++));
            game.Seconds(1.2f);
            Assert.Empty(LabelFit.Clipped(popup.Object));
            Assert.Equal("40", popup._rewardsPanel!.Items[0]._animation!.textField!.Text);
            // A lone good grows to fill the room under the words, where it sat small in the middle of the sheet.
            static float Tall(UiRect rect) => rect.WorldPoint(Vector2.One).Y - rect.WorldPoint(Vector2.Zero).Y;
            var list = popup._rewardsPanel.Get<UiRect>()!;
            // The allowance is one hundredth of the list's own height: for a list 300 tall, the
            // item may be 297 to 303.
            Assert.Equal(Tall(list), Tall(popup._rewardsPanel.Items[0].RectTransform), 0.01f * Tall(list));

            // The point is worked out once, before the first press, so both presses land on the
            // same spot even if the button moves or goes away in between.
            var ok = Camera.Main!.WorldToScreen(popup.okButton!.Get<UiRect>()!.WorldCenter);
            game.Click(ok);
            // A second press while the goods fly home delivers nothing more.
            game.Click(ok);
            game.Frames(3);
            // Searched under the pop-up's own object, so coins flying anywhere else in the scene
            // would not count.
            var coins = popup.Object.GetAllInChildren<CoinEffectItem>();
            Assert.NotEmpty(coins);
            game.Seconds(1.2f);
            // Two presses were made, yet the closing must have reported once.
            Assert.Equal(1, delivered);
            Assert.True(popup.IsDestroyed);
            Assert.Null(manager.currentPopup);
        });

    [Fact]
    public void A_toast_in_the_battle_slides_up_at_the_bottom_of_the_screen()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var manager = Battle(game, ControlType.LeftHand);
            manager.CreateToast("Not enough coins");
            var toast = manager.currentToast!;
            Assert.Same(GameMenuControl.instance!.messagesPanel, toast.Transform.Parent);
            game.Seconds(1.2f);
            var rect = toast._rect!;
            // The normalized point (0.5, 0) is the middle of the toast's lower edge, measured
            // after 1.2 seconds so that the slide is over.
            var bottom = Camera.Main!.WorldToScreen(rect.WorldPoint(new Vector2(0.5f, 0f)));
            Assert.InRange(bottom.Y, 1060f, 1075f);
            Assert.Empty(LabelFit.Clipped(toast.Object));
        });
    }
}
