/*
 * Exercises small interface widgets one at a time, each on a scene built by hand inside the
 * sandbox. Screen supplies the main camera and canvas for the tests that need one. Widgets get
 * their fields in the callback passed to Add, usually run for a frame or two, and are then driven
 * by a press, a click or a direct call. Several tests also read UiInteractions.IsSystemEnabled,
 * the shared switch for input, to see that a widget which shuts input opens it again.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens.Widgets;

public sealed class WidgetTests
{
    /// <summary>
    /// Makes a new main camera and canvas on every call, so a test that needs several objects on
    /// one screen has to keep the result.
    /// </summary>
    static UiCanvas Screen()
    {
        var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
        return new SceneObject("canvas").Add<UiCanvas>(c => c.Camera = camera);
    }

    [Fact]
    public void A_held_control_grows_by_its_multiplier_until_released()
    {
        Sandbox.Run(static game =>
        {
            var o = new SceneObject("hold", Screen().Transform);
            o.Add<UiRect>(r => r.Place(new Vector2(0.5f), new Vector2(200f, 200f)));
            o.Add<UiImage>();
            o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            o.Add<HoldButtonPressAnimation>();
            game.Frames(1);
            // The press has to land on the control, which is anchored at 0.5 and measures 100 by
            // 100 once its 200 by 200 is scaled by a half.
            game.Press(new Vector2(960f, 540f));
            // The multiplier is two on every axis: 0.5 becomes 1 and the depth of 1 becomes 2.
            Assert.Equal(new Vector3(1f, 1f, 2f), o.Transform.LocalScale);
            game.Release();
            // Release brings back the scale the control had before the press, not a plain 1.
            Assert.Equal(new Vector3(0.5f, 0.5f, 1f), o.Transform.LocalScale);
        });
    }

    [Fact]
    public void A_garland_blinks_its_halves_in_turn_in_a_paused_game_and_stops_when_switched_off()
    {
        Sandbox.Run(static game =>
        {
            var garland = new SceneObject("garland", Screen().Transform);
            var lights = new UiImage[4];
            for (var i = 0; i < lights.Length; i++) lights[i] = new SceneObject($"light {i}", garland.Transform).Add<UiImage>();
            garland.Add<LightsGarland>(g => g._lightsOn = lights);
            // With the clock's scale at zero the lights can change only if the garland counts
            // unscaled time.
            game.Runtime.Clock.Scale = 0f;
            game.Seconds(0.42f); // the wait, then most of the first switch
            Assert.True(lights[0].Color.A > 0.5f && lights[1].Color.A < 0.5f, $"{lights[0].Color.A} {lights[1].Color.A}");
            // The halves are taken alternately: lights 0 and 2 shine together while light 1 is
            // dim.
            Assert.Equal(lights[0].Color.A, lights[2].Color.A);
            game.Seconds(0.45f); // the next switch turns the halves round
            Assert.True(lights[0].Color.A < 0.5f && lights[1].Color.A > 0.5f, $"{lights[0].Color.A} {lights[1].Color.A}");
            garland.SetOn(false);
            // Noted while the garland is off. It is then switched on and its loop stopped with no
            // frame between, so any change in the next half second would come from a switch left
            // over from before.
            var frozen = lights[1].Color.A;
            garland.SetOn(true);
            garland.Get<LightsGarland>()!.StopShitchingLoop();
            game.Seconds(0.5f);
            Assert.Equal(frozen, lights[1].Color.A);
        });
    }

    [Fact]
    public void The_leaderboard_button_leaves_the_interface_taking_input_when_signing_in_fails()
    {
        Sandbox.Run(static game =>
        {
            var screen = Screen();
            var blocker = new SceneObject("blocker", screen.Transform);
            blocker.Add<UiImage>();
            blocker.Add<RaycastBlocker>();
            new SceneObject("leaderboard").Add<Leaderboard>();
            var button = new SceneObject("button", screen.Transform);
            button.Add<UiButton>();
            button.Add<LeberboardButton>();
            game.Frames(1);
            button.Get<UiButton>()!.Click(); // the offline services refuse every sign-in
            game.Frames(1);
            // Input may be shut while signing in; what matters is that the refusal opens it again
            // within the frame that follows.
            Assert.True(UiInteractions.IsSystemEnabled);
        });
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_rate_us_button_hides_on_click_and_opens_the_rating_page_only_while_the_game_is_not_rated(bool rated, int opened)
    {
        Sandbox.Run((rated, opened), static (game, c) =>
        {
            var controller = new SceneObject("controller").Add<InitController>();
            game.Frames(1);
            // The rated case is set up before the button exists, so the button meets a game that
            // is already rated.
            if (c.rated) controller.AppRated();
            var o = new SceneObject("rate us");
            o.Add<UiGroup>();
            var effect = o.Add<FadeTweenEffect>(f => { f.animationDuration = 0.2f; f.direction = TweenEffectBase.TweenDirection.From; f.defaultTransparency = 0f; });
            var rateUs = o.Add<RateUsGoButton>(r => r._animation = effect);
            var heard = 0;
            rateUs.OnRateUs.Add(() => heard++);
            game.Frames(1);
            rateUs.Click();
            // Outlasts the 0.2 s animation, after which the object is off in both cases.
            game.Seconds(0.3f);
            Assert.False(o.IsOn);
            // Only the unrated game raises OnRateUs, once; the rated one hides the button without
            // it.
            Assert.Equal(c.opened, heard);
            // Holds for the unrated case too, so the click itself marks the game as rated and
            // stores it, whether or not the player goes on to rate.
            Assert.True(controller.IsAppRated);
            Assert.Equal(1, game.Store.GetInt(InitController.IsAppRatedKey));
            rateUs.Show(); // a rated game does not ask again
            Assert.False(o.IsOn);
        });
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Flipping_for_the_right_hand_mirrors_an_element_and_a_second_flip_puts_it_back(int flips, bool mirrored)
    {
        Sandbox.Run((flips, mirrored), static (game, c) =>
        {
            var data = new SceneObject("data").Add<NewDataController>();
            data.SetControlHand(ControlType.RightHand);
            var o = new SceneObject("panel");
            // Flipping on waking is off so that the loop below makes the only flips; one more
            // would swap the two expected results.
            var flip = o.Add<FlipUIElement>(f => { f._flipOnAwake = false; f._flipZRotaion = true; });
            o.Transform.LocalAngle = 30f;
            for (var i = 0; i < c.flips; i++) flip.FlipElement();
            // Each flip turns the sign of both values: one gives -1 and -30 degrees, two give 1
            // and 30 again.
            Assert.Equal(c.mirrored ? -1f : 1f, o.Transform.LocalScale.X);
            Assert.Equal(c.mirrored ? -30f : 30f, o.Transform.LocalAngle, 3);
        });
    }

    [Fact]
    public void The_battle_screen_takes_no_input_while_the_shop_opens_or_closes_and_hides_its_money_button_while_the_shop_is_open()
    {
        Sandbox.Run(static game =>
        {
            var screen = Screen();
            var blocker = new SceneObject("blocker", screen.Transform);
            blocker.Add<UiImage>();
            blocker.Add<RaycastBlocker>();
            var shop = new SceneObject("shop", screen.Transform).Add<IngameShopUI>();
            var money = new SceneObject("money", screen.Transform).Add<UiButton>();
            var inShop = new SceneObject("money in shop", screen.Transform).Add<UiButton>();
            // One tuple assignment wires the adapter to the shop and to both money buttons.
            new SceneObject("adapter").Add<ShopIngameShopAdapteer>(a => (a._shop, a._moneyButton, a._moneyButtonShop) = (shop, money, inShop));
            var heard = new List<string>();
            // These listeners note the state at the moment each event is raised, which shows that
            // input is already shut, and the money button already hidden, by the time they are
            // called.
            shop.OnShopOpening.Add(() => heard.Add($"opening: input {UiInteractions.IsSystemEnabled}, money {money.Object.IsOn}"));
            shop.OnShopClosing.Add(() => heard.Add($"closing: input {UiInteractions.IsSystemEnabled}"));
            game.Frames(1);
            money.Click();
            // No frame runs between the click and this line, so the whole opening, from shutting
            // input to giving it back, takes place inside Click. CloseShop is checked in the same
            // way.
            heard.Add($"open: input {UiInteractions.IsSystemEnabled}, money {money.Object.IsOn}");
            shop.CloseShop();
            heard.Add($"closed: input {UiInteractions.IsSystemEnabled}, money {money.Object.IsOn}");
            // Read after the shop has closed: the observer still holds the shop's scene type, as
            // closing does not put the earlier one back.
            Assert.Equal(FirebaseEvents.SceneType.IngameShop, GameSceneObserver.Instance.SceneType);
            Assert.Equal(
            [
                "opening: input False, money False", "open: input True, money False",
                "closing: input False", "closed: input True, money True",
            ], heard);
        });
    }

    [Fact]
    public void A_nested_canvas_takes_the_size_and_scale_of_the_canvas_it_follows_and_text_styles_give_their_colours()
    {
        Sandbox.Run(static game =>
        {
            var screen = Screen();
            // A canvas over a camera that shows twice as much is drawn twice as large in the world.
            var wide = new SceneObject("wide camera").Add<Camera>(c => c.HalfHeight = 2f * Camera.Main!.HalfHeight);
            var source = new SceneObject("source").Add<UiCanvas>(c => c.Camera = wide);
            var nested = new SceneObject("nested", screen.Transform);
            nested.Add<UiCanvas>();
            var scaler = nested.Add<ChildCanvasScaler>(s => s._sourceScaler = source);
            game.Frames(2);
            Assert.Equal(2f, source.Transform.LocalScale.X / screen.Transform.LocalScale.X, 3);
            // The nested canvas hangs under the first screen, so its local scale is the ratio of
            // the two canvases, 2 over 1. That makes it as large in the world as the canvas it
            // follows.
            Assert.Equal(2f, nested.Transform.LocalScale.X, 3);
            Assert.Equal(source.Rect.Size, nested.Get<UiRect>()!.Size);

            var text = new SceneObject("words").Add<UiText>();
            var style = text.Object.Add<TextStyle>(t => { t.text = text; t.textColor = TextStyle.Text_Color.DarkBrown; t.outlineColor = TextStyle.Outline_Color.Blue; t.outlineThickness = TextStyle.Outline_Thickness.Low; });
            // Setting the fields does not colour the text by itself; these two calls carry the
            // chosen styles over to it.
            style.SetTextStyle();
            style.SetOutlineStyle();
            Assert.Equal(new Color(0.5283019f, 0.2837546f, 0.1270915f, 1f), text.Color);
            Assert.Equal(new Color(0f, 0.2352941f, 0.4705882f, 1f), text.OutlineColor);
            Assert.True(style.outline);
            Assert.Equal(new Vector2(0.5f, -0.5f), style.GetOutlineThickness());
            style.outlineColor = TextStyle.Outline_Color.Disabled;
            style.SetOutlineStyle();
            // A disabled outline is shown by a width of zero, so the colour need not be looked at.
            Assert.Equal(0f, text.OutlineWidth);
        });
    }
}
