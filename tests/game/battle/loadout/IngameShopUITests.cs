/*
 * Opens and closes the shop pop-up on a hand-built object with two fades of different lengths, and
 * checks when its events fire and what it does to the pause stack. One pause is pushed first, so
 * the shop's own has to stack on it and come off alone.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.ItemBar;

public sealed class IngameShopUITests
{
    [Fact]
    public void The_shop_pop_up_holds_one_pause_and_reports_closed_only_after_its_longest_animation_runs_back() =>
        Sandbox.Run(static game =>
        {
            PauseStack.Push();
            var o = new SceneObject("shop");
            o.Add<UiGroup>();
            var quick = o.Add<FadeTweenEffect>(e => e.animationDuration = 0.1f);
            var slow = o.Add<FadeTweenEffect>(e => { e.animationDuration = 0.3f; e.animationDelay = 0.1f; });
            var shop = o.Add<IngameShopUI>(s => s._shopPopUpAnimations = [quick, slow]);
            var heard = new List<string>();
            shop.OnShopOpened.Add(() => heard.Add("opened"));
            shop.OnShopClosed.Add(() => heard.Add("closed"));
            game.Frames(1);

            shop.OpenShop();
            Assert.Equal(2, PauseStack.StackState);
            // The slow fade ends at 0.1 + 0.3 = 0.4 s, so nothing may be heard after 18 frames,
            // and the opening is heard by 30.
            game.Frames(18);
            Assert.Empty(heard);
            game.Frames(12);
            Assert.Equal(["opened"], heard);

            // The quick effect is back after 0.1 s; the slow one takes its 0.3 s.
            shop.CloseShop();
            game.Frames(12);
            Assert.Equal(["opened"], heard);
            game.Frames(18);
            Assert.Equal(["opened", "closed"], heard);
            // The game's own pause is still held.
            Assert.Equal(1, PauseStack.StackState);
            Assert.Equal(0f, game.Clock.Scale);
            Assert.False(o.IsOn);
        });
}
