using System.Numerics;
using Logic;

namespace Brinehold.Game.Tests.Screens.Map;

public sealed class MapTapTests
{
    static Vector2 OnBarrel(MapLevel day) => day.Transform.Position2 + new Vector2(0f, 2f);

    [Fact]
    public void Only_the_first_tap_on_an_open_day_starts_a_level_half_a_second_later()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            // Days 1 to 3 open, 3 current: day 2 is open too and in view.
            var map = MapRig.Open(game, 1, 2);
            var current = MapRig.Day(map, 3);
            var other = MapRig.Day(map, 2);
            var started = new List<int>();
            current.OpenedLevelClick.Add(() => started.Add(3));
            other.OpenedLevelClick.Add(() => started.Add(2));

            game.ClickWorld(OnBarrel(current));
            game.Seconds(0.25f);
            Assert.Equal("MapScene", game.Runtime.Scenes.Active.Name);
            // A second tap on it, then one on another open day, before the load comes up.
            current.OnPointerClick(1);
            other.OnPointerClick(1);
            Assert.Equal([3], started);
            Assert.False(other.hasClickedOnMapLevel);
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "GameScene", 3f);
            Assert.Equal((3, 3, true), (LevelManager.Instance!.CurrentLevel, game.Store.GetInt("ShipsCurrentLevel"), LevelManager.Instance.IsInLevelMode));
        });
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.45f)]
    public void Escape_after_a_tap_on_an_open_day_leaves_only_for_that_day(float later)
    {
        Sandbox.Run(new GameOptions { Art = true }, later, static (game, later) =>
        {
            var map = MapRig.Open(game);
            var built = new List<string>();
            game.Runtime.Scenes.Register("GameScene", () => built.Add("GameScene"));
            game.Runtime.Scenes.Register("MainScene", () => built.Add("MainScene"));
            game.ClickWorld(OnBarrel(MapRig.Day(map, 1)));
            game.Seconds(later);
            game.Back();
            game.Seconds(3f);
            Assert.Equal(["GameScene"], built);
        });
    }

    [Fact]
    public void A_locked_day_shakes_at_most_once_in_a_quarter_second_and_starts_nothing()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var map = MapRig.Open(game);
            var locked = MapRig.Day(map, 2);
            var shakes = 0;
            locked.LockedLevelClick.Add(() => shakes++);
            locked.OnPointerClick(1);
            game.Frames(3);
            locked.OnPointerClick(1);
            Assert.Equal(1, shakes);
            game.Seconds(0.3f);
            locked.OnPointerClick(1);
            Assert.Equal(2, shakes);
            game.Seconds(1f);
            Assert.Equal(("MapScene", false), (game.Runtime.Scenes.Active.Name, locked.hasClickedOnMapLevel));
        });
    }

    [Fact]
    public void Taps_while_the_map_scrolls_are_ignored_and_a_double_tap_raises_only_the_double_tap_events_the_second_time()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var map = MapRig.Open(game);
            var day = MapRig.Day(map, 2);
            var taps = 0;
            var doubles = 0;
            var relayed = 0;
            day.OnClickEvent.Add(() => taps++);
            day.OnDoubleClickEvent.Add(() => doubles++);
            map.Object.Get<MapFloatingObjectEvents>()!.OnAnyFloatingObjectDoubleClick.Add(() => relayed++);

            MapRig.Scroller.IsScroling = true;
            day.OnPointerClick(1);
            Assert.Equal(0, taps);
            MapRig.Scroller.IsScroling = false;

            day.OnPointerClick(1);
            day.OnPointerClick(2);
            Assert.Equal((1, 1, 1), (taps, doubles, relayed));
            game.Seconds(0.25f);
            day.OnPointerClick(1);
            Assert.Equal(2, taps);
        });
    }

    [Fact]
    public void The_shop_sign_opens_the_maps_shop_which_hides_the_sign_and_the_wallet_and_stills_the_map_until_escape_closes_it()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            MapRig.Open(game);
            var hud = game.Runtime.Scenes.Active.FindObject("map interface")!;
            var sign = hud.GetAllInChildren<UiButton>().Single(static b => b.Object.Name == "shop");
            var wallet = hud.GetInChildren<MoneyPanelUI>()!.Object;
            var panel = game.Runtime.Scenes.Active.Find<IngameShopUI>(true)!;
            var scroller = MapRig.Scroller;
            Assert.Empty(LabelFit.Clipped(hud));
            // The sign stands left of the wallet, in one line with it, and clear of it.
            var (at, beside) = (sign.Get<UiRect>()!, wallet.Get<UiRect>()!);
            Assert.True(at.WorldPoint(Vector2.One).X < beside.WorldPoint(Vector2.Zero).X, "the sign reaches into the wallet");
            Assert.InRange(at.WorldCenter.Y, beside.WorldPoint(Vector2.Zero).Y, beside.WorldPoint(Vector2.One).Y);

            game.Click(game.ScreenOf(sign.Get<UiRect>()!.WorldCenter));
            game.Seconds(0.5f);
            Assert.True(panel.Object.IsOn);
            Assert.Equal((false, false, false), (sign.Object.IsOn, wallet.IsOn, scroller.Enabled));

            game.Back();
            game.WaitUntil(() => !panel.Object.IsOn, 2f);
            Assert.Equal((true, true, true), (sign.Object.IsOn, wallet.IsOn, scroller.Enabled));
        });
    }

    /// <summary>
    /// Every picture of the fade shows the first page at its top and each locked row as it stays: its
    /// cover with nothing of the row's own showing through. Halfway in, the shop is one picture fading:
    /// the map and the shop whole, mixed by the fade, with no piece showing through the one over it.
    /// Seen whole, the page runs its one scroll hint to the end of the list and back to its top.
    /// </summary>
    [Fact]
    public void The_maps_shop_fades_in_on_its_settled_first_page_and_runs_the_scroll_hint_once_it_is_seen_whole()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            MapRig.Open(game, 1, 2, 3);
            var hud = game.Runtime.Scenes.Active.FindObject("map interface")!;
            var sign = hud.GetAllInChildren<UiButton>().Single(static b => b.Object.Name == "shop");
            var panel = game.Runtime.Scenes.Active.Find<IngameShopUI>(true)!;
            game.Click(game.ScreenOf(sign.Get<UiRect>()!.WorldCenter));
            var page = panel.Object.GetAllInChildren<ZEM.Shop.UI.ShopPageUI>(includeInactive: true).First();
            var shop = panel.Object.GetInChildren<ZEM.Shop.UI.ShopUI>(includeInactive: true)!;
            var scroll = page.GetInChildren<UiScroll>(includeInactive: true)!;
            var locked = page.Items.Where(static r => r.Product!.IsProductLocked).ToList();
            Assert.NotEmpty(locked);
            var fading = 0;
            var mixed = false;
            var seen = new List<float>();
            for (var frame = 0; frame < 90; frame++)
            {
                game.Frames(1);
                // What this frame leaves is the next picture.
                if (!page.Object.IsOnInTree) continue;
                if (UiGroup.AlphaOf(page.Object) < 1f)
                {
                    fading++;
                    Assert.Equal(0f, scroll.Position.Y, 0.001f);
                    if (!mixed && UiGroup.AlphaOf(page.Object) is > 0.3f and < 0.7f) mixed = FadesAsOnePicture(game, page.Object);
                }
                else seen.Add(scroll.Position.Y);
                foreach (var row in locked)
                    Assert.Equal((row.Product!.Id, true, false, false, false), (row.Product.Id, row._unlockPutton!.Object.IsOnInTree,
                        row._purchaseButton!.Object.IsOnInTree, row._labelName!.Object.IsOnInTree, row._upgradeIndicator!.Object.IsOnInTree));
                // The chosen tab shows only its chosen look, which its own plate and picture lie under; the others their own.
                foreach (var tab in shop._tabs)
                {
                    var chosen = tab._selectedImage!.Object.IsOnInTree;
                    Assert.Equal((tab.DisplayName, !chosen, !chosen), (tab.DisplayName, tab.Get<UiImage>()!.IsEnabledAndOn, tab._image!.Object.IsOnInTree));
                }
            }
            Assert.True(fading > 3, $"the shop came in at once ({fading} pictures of its fade)");
            Assert.True(mixed, "no picture of the fade was halfway");
            Assert.Single(shop._tabs, static t => t._selectedImage!.Object.IsOnInTree);
            // Another tab chosen takes the chosen look, and the first shows its own again.
            var first = shop._tabs.Single(static t => t._selectedImage!.Object.IsOnInTree);
            var next = shop._tabs.First(t => t != first);
            next.Click();
            game.Frames(1);
            Assert.Equal((true, true, false, false), (first.Get<UiImage>()!.IsEnabledAndOn, first._image!.Object.IsOnInTree, next.Get<UiImage>()!.IsEnabledAndOn, next._image!.Object.IsOnInTree));
            Assert.True(seen.Max() > 0.85f, "the hint never ran to the end of the list: " + string.Join(" ", seen));
            Assert.Equal(0f, seen[^1], 0.001f);
            Assert.True(scroll.Enabled);
        });
    }

    /// <summary>
    /// The picture now, beside the same with the group that fades <paramref name="inside"/> whole and
    /// gone: the fading one is the two mixed by the fade, to a level of each channel or so, where pieces
    /// faded each on its own would show the plate under a row and the frame under a tab through them.
    /// </summary>
    static bool FadesAsOnePicture(Testing.Game game, SceneObject inside)
    {
        var fading = new List<UiGroup>();
        for (var t = inside.Transform; t is not null; t = t.Parent)
            if (t.Object.Get<UiGroup>() is { Alpha: < 1f } g) fading.Add(g);
        var group = Assert.Single(fading);
        var camera = inside.GetInParent<UiCanvas>()!.ViewCamera!;
        var alpha = group.Alpha;
        var faded = game.Runtime.Graphics.Render(camera).Pixels!;
        group.Alpha = 1f;
        var whole = game.Runtime.Graphics.Render(camera).Pixels!;
        group.Alpha = 0f;
        var gone = game.Runtime.Graphics.Render(camera).Pixels!;
        group.Alpha = alpha;
        var (worst, at) = (0f, 0);
        for (var i = 0; i < faded.Length; i++)
        {
            var off = MathF.Abs(faded[i] - (alpha * whole[i] + (1f - alpha) * gone[i]));
            if (off > worst) (worst, at) = (off, i);
        }
        var width = camera.PixelWidth;
        Assert.True(worst <= 3f, $"at {alpha:F2} the fade is {faded[at]} where the shop whole and gone mixed are {alpha * whole[at] + (1f - alpha) * gone[at]:F0} ({at / 4 % width}, {at / 4 / width})");
        return true;
    }

    [Fact]
    public void Escape_leaves_for_the_main_menu()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            MapRig.Open(game);
            game.Back();
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MainScene", 3f);
        });
    }
}
