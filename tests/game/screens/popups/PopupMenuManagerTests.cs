/*
 * Checks how the pop-up manager picks the current pop-up as they open, stack, close or vanish, and
 * how it places toasts and the rate-us dialog. Each test runs in Sandbox.Run and gets its manager
 * from PopupRig.Load, where the scene name decides whether a battle menu with message parents
 * exists. The outer lambdas are static and capture nothing, so theory data goes to Run as an
 * argument. Closing changes the current pop-up at once, while the tests step the game before they
 * expect an object to be destroyed.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens.Popups;

public sealed class PopupMenuManagerTests
{
    [Fact]
    public void Fixed_pop_ups_come_one_at_a_time_and_typed_ones_stack_over_them()
    {
        Sandbox.Run(static game =>
        {
            var manager = PopupRig.Load(game, "MainScene");
            var closes = 0;
            PopupMenuManager.OnPopupClose += () => closes++;
            var said = new List<string>();
            manager.OpenPopup("Sure?", "Really", () => said.Add("first yes"), () => said.Add("first no"));
            var fixedOne = manager.currentPopup!;
            // Both calls are refused while a pop-up is current, so neither may replace the first
            // one's callbacks.
            manager.OpenPopup("Again?", "", () => said.Add("second yes"), null);
            manager.OpenRewardPopup("Reward", "", () => said.Add("reward"));
            Assert.Same(fixedOne, manager.currentPopup);
            Assert.Equal("Sure?", fixedOne.titleText?.Text ?? "Sure?");
            // Invoked directly, the callback shows whose answer the manager kept. It leaves the
            // pop-up standing for the stacking steps below.
            manager.yesCallback!();
            Assert.Equal(["first yes"], said);
            // The template has all three buttons; opened with a yes and a no callback, it shows no
            // ok.
            Assert.False(fixedOne.okButton!.Object.IsOn);

            var template = manager.PopUpPrefabs.SimplePopupPrefab;
            var lower = manager.OpenCustomPopUp(template)!.SetTitle("lower");
            var upper = manager.OpenCustomPopUp(template)!;
            Assert.Same(upper, manager.currentPopup);
            Assert.True(manager.HasOpenPopupMenu);

            manager.CloseCurrentPopup();
            Assert.Same(lower, manager.currentPopup);
            game.Frames(1);
            Assert.True(upper.IsDestroyed);
            manager.CloseCurrentPopup();
            // The fixed pop-up is still shown but was never stacked: nothing is current now.
            Assert.Null(manager.currentPopup);
            Assert.False(manager.HasOpenPopupMenu);
            Assert.False(fixedOne.IsDestroyed);
            // One close each for upper and lower; the refused openings and the yes callback raise
            // none.
            Assert.Equal(2, closes);

            // With nothing current a fixed pop-up opens again, as a new object, although the
            // earlier one still stands.
            manager.OpenPopup("Now", "", null, null);
            Assert.NotSame(fixedOne, manager.currentPopup);
        });
    }

    [Fact]
    public void Closing_skips_stacked_pop_ups_that_are_gone_and_an_other_pop_up_is_only_destroyed()
    {
        Sandbox.Run(static game =>
        {
            var manager = PopupRig.Load(game, "MainScene");
            var template = manager.PopUpPrefabs.SimplePopupPrefab;
            var bottom = manager.OpenCustomPopUp(template)!;
            var gone = manager.OpenCustomPopUp(template)!;
            var top = manager.OpenCustomPopUp(template)!;
            // Destroyed without the manager's close, this entry still lies in the stack between
            // the other two. Closing the top must pass over it to bottom.
            gone.Object.DestroyNow();
            top.Close();
            Assert.Same(bottom, manager.currentPopup);

            var last = manager.OpenCustomPopUp(template)!;
            // Bottom is not current, so closing it leaves last in place. Closing last must then
            // find nothing beneath it.
            manager.ClosePopup(bottom);
            game.Frames(1);
            Assert.True(bottom.IsDestroyed);
            Assert.Same(last, manager.currentPopup);
            manager.CloseCurrentPopup();
            Assert.Null(manager.currentPopup);
        });
    }

    /// <summary>
    /// The rig names each button after its letter, so the expected value is the name of the one
    /// clicked. "yn" gives n because no is tried before yes; "" has no button, so the pop-up itself
    /// closes.
    /// </summary>
    [Theory]
    [InlineData("o", "o")]
    [InlineData("yn", "n")]
    [InlineData("", "closed")]
    public void The_back_key_clicks_the_first_shown_of_no_yes_ok_or_closes(string buttons, string expected)
    {
        Sandbox.Run((buttons, expected), static (game, c) =>
        {
            var manager = PopupRig.Load(game, "MainScene");
            var popup = manager.OpenCustomPopUp(PopupRig.Popup<PopupMenu>("asked", c.buttons))!;
            var clicked = "closed";
            // Buttons whose letter is missing are null and skipped. The handlers only record a
            // name, so a clicked button leaves the pop-up open.
            foreach (var button in new[] { popup.yesButton, popup.noButton, popup.okButton })
                button?.Clicked.Add(() => clicked = button.Object.Name);
            var other = manager.OpenCustomPopUp(PopupRig.Popup<PopupMenu>("other", "o"))!;
            popup.CloseIfItCurrentPopUp();
            Assert.Equal("closed", clicked);
            Assert.False(popup.IsDestroyed);

            manager.CloseCurrentPopup();
            popup.CloseIfItCurrentPopUp();
            game.Frames(1);
            Assert.Equal(c.expected, clicked);
            Assert.Equal(c.expected == "closed", popup.IsDestroyed);
        });
    }

    [Fact]
    public void An_animated_close_plays_every_effect_back_and_closes_when_the_longest_ends()
    {
        Sandbox.Run(static game =>
        {
            var manager = PopupRig.Load(game, "MainScene");
            // Two fades of different length: the pop-up may go only when the 0.5 s one has played
            // back, not the 0.3 s one.
            var popup = manager.OpenCustomPopUp(PopupRig.Popup<PopupMenu>("faded", "o", 0.3f, 0.5f))!;
            var closing = 0;
            popup.OnClosing += () => closing++;
            foreach (var effect in popup.Object.GetAllInChildren<TweenEffectBase>()) effect.Play();
            game.Seconds(0.6f);
            popup.ClosePopUp();
            // At 0.4 s the shorter fade is back at alpha 0 while the longer still runs; the next
            // step reaches 0.55 s, past both.
            game.Seconds(0.4f);
            Assert.False(popup.IsDestroyed);
            Assert.Equal(0f, popup.Object.Find("fade 0.3")!.Get<UiGroup>()!.Alpha, 3);
            game.Seconds(0.15f);
            Assert.True(popup.IsDestroyed);
            Assert.Equal(1, closing);
            Assert.Null(manager.currentPopup);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_pop_up_is_mirrored_in_the_world_for_the_right_hand_and_reads_the_right_way_on_screen(bool rightHand)
    {
        Sandbox.Run(rightHand, static (game, rightHand) =>
        {
            // For the right hand the rig turns the camera half round about y, so world x runs the
            // other way on screen.
            var manager = PopupRig.Load(game, "GameScene", rightHand ? ControlType.RightHand : ControlType.LeftHand);
            var c = (worldSign: rightHand ? -1f : 1f, 0);
            Assert.Equal(c.worldSign, manager.GetHaandDir());
            manager.OpenPopup("Hand", "", null, 0.8f);
            var popup = manager.currentPopup!;
            Assert.Same(GameMenuControl.instance!.messagesParent, popup.Transform.Parent);
            // Only the size is compared, since the local sign depends on what the parent already
            // mirrors; IsMirrored judges the result in the world.
            Assert.Equal(0.8f, MathF.Abs(popup.Transform.LocalScale.X), 4);
            Assert.Equal(0.8f, popup.Transform.LocalScale.Y, 4);
            Assert.Equal(c.worldSign < 0f, popup.Transform.IsMirrored);
            // Seen through the camera, the pop-up's right edge is on the right of the screen either way.
            game.Frames(1);
            var rect = popup.Get<UiRect>()!;
            var camera = Camera.Main!;
            Assert.True(camera.WorldToScreen(rect.WorldPoint(new Vector2(1f, 0.5f))).X > camera.WorldToScreen(rect.WorldPoint(new Vector2(0f, 0.5f))).X);

            // A parent outside every canvas is not mirrored back, so the pop-up's own scale carries the sign.
            var bare = new SceneObject("bare").Transform;
            // A current pop-up would make the next OpenPopup do nothing, so it is closed first.
            // For the right hand the new x scale is 0.8 * -1 = -0.8.
            manager.CloseCurrentPopup();
            manager.OpenPopup("Bare", "", null, 0.8f, bare);
            Assert.Equal(0.8f * c.worldSign, manager.currentPopup!.Transform.LocalScale.X, 4);
        });
    }

    [Fact]
    public void Toasts_show_only_in_the_battle_slide_in_and_away_and_a_second_waits_four_and_a_quarter_seconds()
    {
        Sandbox.Run(static game =>
        {
            var manager = PopupRig.Load(game, "GameScene");
            manager.CreateToast("first");
            manager.CreateToast("second");
            var first = manager.currentToast!;
            Assert.Equal("first", first._text!.Text);
            Assert.Same(GameMenuControl.instance!.messagesPanel, first.Transform.Parent);
            Assert.Equal(-50f, first._rect!.Offset.Y);
            game.Seconds(1.1f);
            Assert.Equal(10f, first._rect.Offset.Y, 1);
            // At 4.1 s the first toast is still current but has left its resting offset of 10, on
            // its way out.
            game.Seconds(3f);
            Assert.Same(first, manager.currentToast);
            Assert.NotEqual(10f, first._rect.Offset.Y, 1);
            // At 4.35 s the 4.25 s wait is over: the second is current while the first still
            // exists, and a second later the first is gone.
            game.Seconds(0.25f);
            var second = manager.currentToast!;
            Assert.NotSame(first, second);
            Assert.False(first.IsDestroyed);
            Assert.Equal("second", second._text!.Text);
            game.Seconds(1f);
            Assert.True(first.IsDestroyed);
            Assert.False(second.IsDestroyed);
        });
    }

    [Fact]
    public void No_toast_is_made_outside_the_battle()
    {
        Sandbox.Run(static game =>
        {
            // The rig builds GameMenuControl, whose panel holds the toasts, only for "GameScene".
            var manager = PopupRig.Load(game, "MainScene");
            manager.CreateToast("lost");
            Assert.Null(manager.currentToast);
        });
    }

    [Fact]
    public void A_second_manager_leaves_the_first_in_charge()
    {
        Sandbox.Run(static game =>
        {
            var first = PopupRig.Load(game, "MainScene");
            var second = new SceneObject("again").Add<PopupMenuManager>();
            game.Frames(1);
            Assert.Same(first, PopupMenuManager.instance);
            Assert.True(second.IsDestroyed);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rate_us_dialog_slides_down_onto_the_screen_and_either_answer_marks_the_game_rated(bool rate)
    {
        Sandbox.Run(rate, static (game, rate) =>
        {
            var manager = PopupRig.Load(game, "MainScene");
            new SceneObject("app").Add<InitController>();
            game.Frames(1);
            manager.OpenRateUsPopup();
            var dialog = manager.currentPopup!;
            var rect = dialog.Get<UiRect>()!;
            Assert.Equal(1000f, rect.Offset.Y);
            Assert.Same(ReferencesHolder.Instance!.mainCanvas!.Transform, dialog.Transform.Parent);
            // The sliding dialog already counts as the current pop-up, so an ordinary one is
            // refused.
            manager.OpenPopup("Another", "", null, null);
            Assert.Same(dialog, manager.currentPopup);
            game.Seconds(0.25f);
            Assert.Equal(0f, rect.Offset.Y, 2);

            (rate ? dialog.yesButton : dialog.noButton)!.Click();
            Assert.Null(manager.currentPopup);
            // Both answers store the rated mark, but only yes logs the market link.
            Assert.Equal(1, game.Store.GetInt(InitController.IsAppRatedKey));
            Assert.Equal(rate, game.Logged.Any(e => e.Message.Contains("OpenRateUs_MarketLink")));
        });
    }
}
