using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>Which runs the promotion banner opens in, and which game it shows; the sign's round of games.</summary>
public sealed class PromotionTests
{
    /// <summary>One launch's menu: the banner as the menu considers it; the game shown, or null when it stays shut.</summary>
    static PromoBanner.PromoBannerEnum? Menu(Testing.Game game, bool inTutorial = false)
    {
        PromoBanner? banner = null;
        game.Load("MainScene", () =>
        {
            new SceneObject("controller").Add<InitController>();
            if (inTutorial) new SceneObject("tutorial").Add<TutorialManager>(t => t.isInTutorial = true);
            banner = new SceneObject("banner").Add<PromoBanner>(b => b.imageButton = b.Object.Add<UiButton>());
            banner.Object.SetOn(false);
        });
        game.Frames(2);
        banner!.ShowPromoBanner();
        game.Seconds(0.6f);
        return banner.IsPanelOpen() ? banner.currentPromoBanner : null;
    }

    [Fact]
    public void The_banner_skips_the_first_launch_and_the_tutorial_then_shows_Gorsewall_2_thrice_Fennock_once_and_then_nothing()
    {
        using var lives = new GameFolder();
        var shown = new List<int>();
        // Launch 1, then launch 2 in the tutorial, then six more.
        for (var launch = 1; launch <= 8; launch++)
            lives.Run((launch, shown), static (game, c) =>
            {
                if (c.launch == 1) StorePages.Set(game, PromotedGames.Gorsewall2, PromotedGames.Fennock);
                var game1 = Menu(game, inTutorial: c.launch == 2);
                c.shown.Add(game1 is { } g ? (int)g : -1);
                if (game1 is null) return;
                // Once a run: a second call in the same run counts nothing more.
                var counters = game.Store.GetInt("promoBanner_showTimes_Gorsewall2_") + game.Store.GetInt("promoBanner_showTimes_TheFennock_");
                game.Runtime.Scenes.Active.Find<PromoBanner>()!.ShowPromoBanner();
                Assert.Equal(counters, game.Store.GetInt("promoBanner_showTimes_Gorsewall2_") + game.Store.GetInt("promoBanner_showTimes_TheFennock_"));
            });
        Assert.Equal([-1, -1, 0, 0, 0, 1, -1, -1], shown);
    }

    [Fact]
    public void Following_the_banner_opens_its_store_page_and_ends_the_promotion_even_with_the_counters_reset()
    {
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            StorePages.Set(game, PromotedGames.Gorsewall2, PromotedGames.Fennock);
            Assert.Null(Menu(game));
        });
        lives.Run(static game =>
        {
            Assert.Equal(PromoBanner.PromoBannerEnum.Gorsewall2, Menu(game));
            var banner = game.Runtime.Scenes.Active.Find<PromoBanner>()!;
            banner.imageButton!.Click();
            Assert.False(banner.Object.IsOn);
            Assert.Contains(game.Logged, e => e.Message.EndsWith(StorePages.AddressOf(PromotedGames.Gorsewall2) + ".", StringComparison.Ordinal));
            Assert.Equal(1, game.Store.GetInt("promoBanner_has_clicked"));
            game.Store.Delete("promoBanner_showTimes_Gorsewall2_");
        });
        lives.Run(static game => Assert.Null(Menu(game)));
    }

    [Fact]
    public void Taps_on_the_sign_cycle_through_the_games_with_a_store_page_and_every_sign_of_the_run_shows_the_same()
    {
        Sandbox.Run(static game =>
        {
            StorePages.Set(game, PromotedGames.Gorsewall2, PromotedGames.Fennock, PromotedGames.Gorsewall);
            PromoSmall? sign = null;
            game.Load("MainScene", () => sign = new SceneObject("sign").Add<PromoSmall>(s => (s.trigger, s.caption) = (s.Object.Add<UiButton>(), s.Object.Add<UiText>())));
            game.Frames(1);
            sign!.StartOnPromo(PromoSmall.PromoLinkSmall.Gorsewall2);
            var captions = new List<string>();
            for (var i = 0; i < 5; i++)
            {
                captions.Add(sign.caption!.Text);
                sign.trigger!.Click();
            }
            // Quillon has no store page: the round passes it by.
            Assert.Equal(["Try <br> Gorsewall 2", "Try <br> Fennock", "Try <br> Gorsewall", "Try <br> Gorsewall 2", "Try <br> Fennock"], captions);
            Assert.Equal(PromoSmall.PromoLinkSmall.Gorsewall, PromoSmall.cachePromo);
            PromoSmall? second = null;
            game.Load("MapScene", () => second = new SceneObject("sign").Add<PromoSmall>(s => s.caption = s.Object.Add<UiText>()));
            Assert.Equal("Try <br> Gorsewall", second!.caption!.Text);
        });
    }

    /// <summary>As the game ships, no store page is set: no banner opens on any launch and the sign keeps away.</summary>
    [Fact]
    public void Without_store_pages_neither_the_banner_nor_the_sign_offers_a_game()
    {
        using var lives = new GameFolder();
        for (var launch = 1; launch <= 3; launch++) lives.Run(static game => Assert.Null(Menu(game)));
        lives.Run(static game =>
        {
            PromoSmall? sign = null;
            game.Load("MainScene", () => sign = new SceneObject("sign").Add<PromoSmall>(s => s.caption = s.Object.Add<UiText>()));
            game.Frames(1);
            Assert.False(sign!.Object.IsOn);
            Assert.DoesNotContain(game.Logged, static e => e.Message.StartsWith("No store page", StringComparison.Ordinal));
        });
    }
}
