using Brinehold.Content.Map;
using Brinehold.Content.Waves;
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens.Map;

public sealed class MapStartTests
{
    public static TheoryData<int[], int, int[]> Progress => new()
    {
        // Levels marked passed, the current day, then days that stay locked.
        { [], 1, [2, 3, 80] },
        { [5], 6, [2, 5, 7] },
        { [.. Enumerable.Range(1, 80)], 80, [] },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_stored_progress_gives_every_day_its_state_and_the_camera_stands_at_the_current_day(int[] passed, int current, int[] locked)
    {
        Sandbox.Run(new GameOptions { Art = true }, (passed, current, locked), static (game, c) =>
        {
            var map = MapRig.Open(game, c.passed);
            Assert.Equal(80, map._levels.Length);
            Assert.Equal(c.current, LevelManager.Instance!.CurrentLevel);
            for (var day = 1; day <= 80; day++)
            {
                var state = MapRig.Day(map, day).levelState;
                // Level 1 is open, and every level whose predecessor is marked passed.
                var open = day == 1 || c.passed.Contains(day - 1);
                var expected = day == c.current ? MapLevel.LevelState.Current : open ? MapLevel.LevelState.Passed : MapLevel.LevelState.Locked;
                if (c.locked.Contains(day)) Assert.Equal(MapLevel.LevelState.Locked, state);
                Assert.True(expected == state, $"day {day} is {state}, not {expected}");
                // The lock sign shows exactly on locked days; the glow only round the current one.
                var node = MapRig.Day(map, day);
                Assert.Equal(state == MapLevel.LevelState.Locked, node.lockedSprite!.Object.IsOnInTree);
                Assert.Equal(state == MapLevel.LevelState.Current, node._graphixRoot!.Find("halo")!.Object.IsOn);
                // A boss day flies the boss sign until the boss is beaten.
                var boss = LevelScenarios.Shipped._levels._levels[day - 1]._waves.Exists(static w => w.HasBoss);
                Assert.True((boss && state != MapLevel.LevelState.Passed) == node._bossIndicator!.IsOnInTree, $"day {day} ({state}): boss sign shown {node._bossIndicator.IsOnInTree}");
            }
            // The current day shows its whole barrel even when passed; a passed one its staved-in barrel.
            var currentNode = MapRig.Day(map, c.current);
            Assert.Equal("map/day-open", currentNode.spriteRenderer!.Sprite!.Name);
            if (c.current > 1) Assert.Equal("map/day-passed", MapRig.Day(map, 1).spriteRenderer!.Sprite!.Name);
            Assert.NotNull(MapRig.Scroller.particlePointer);
            var camera = MapRig.Scroller;
            var clamped = camera.ClampScrollPosition(currentNode.Transform.Position with { X = camera.PageCentre(currentNode.Transform.Position.X) });
            Assert.Equal((clamped.X, 0f, true), (camera.Transform.Position.X, camera.Transform.Position.Y, camera.canScroll));
            // The scroller set itself up after the map start: its ends are the last day and the current day's page.
            Assert.Equal((MapRig.Day(map, 80).Transform.Position.X - camera.maxRightOffset, clamped.X), (camera.maxRight, camera.maxLeft));
        });
    }

    [Fact]
    public void Most_days_float_a_ship_beside_them_at_the_pictures_size_and_nothing_in_a_row_overlaps()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var map = MapRig.Open(game);
            var ships = map._levels.Count(static day => day.Ship is not null);
            Assert.True(ships >= 60, $"only {ships} of 80 days have a ship picture");
            // In the map picture a barrel, with its sprite's margin, stands about a sixth of the view high, a ship about a quarter.
            var view = 2f * Camera.Main!.HalfHeight;
            var barrel = MapRig.Day(map, 1).spriteRenderer!.WorldBounds.Size.Y / view;
            Assert.InRange(barrel, 0.14f, 0.19f);
            var sloop = map._levels.First(static day => day.Ship?.Object.Name == "ship sloop").Ship!;
            Assert.InRange(sloop.Get<Collider>()!.Bounds.Size.Y / view, 0.2f, 0.32f);
            foreach (var row in new[] { "top row", "bottom row" })
            {
                var boxes = map.Object.Find(row)!.GetAllInChildren<SpawnObjectPivot>(includeInactive: true)
                    .Select(static p => p.Bounds).OrderBy(static b => b.Min.X).ToList();
                for (var i = 1; i < boxes.Count; i++)
                    Assert.True(boxes[i - 1].Max.X <= boxes[i].Min.X, $"{row}: something at x {boxes[i].Min.X} overlaps the one before it");
            }
        });
    }

    [Fact]
    public void A_boss_day_floats_its_boss_larger_than_any_other_days_ship()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var map = MapRig.Open(game);
            static float Size(MapShip ship)
            {
                var afloat = ship.shipElements!.Find("afloat")!.GetAllInChildren<SpriteVisual>(includeInactive: true)
                    .Select(static v => v.WorldBounds).Aggregate(static (a, b) => a.Encapsulate(b));
                return afloat.Size.X * afloat.Size.Y;
            }
            // A day's bosses, one of which it floats, and how many times the largest other day's ship it covers at least.
            var bosses = new (int Day, string[] Bosses, float Over)[]
            {
                (10, ["marrow"], 1.2f), (20, ["ironclaw"], 1.2f), (50, ["marrow", "ironclaw"], 1.2f), (70, ["admiral", "marrow"], 1.2f), (77, ["ironclaw"], 1.2f),
                // The air bosses, drawn from their battle drawings.
                (40, ["admiral"], 1.2f), (60, ["wyrm"], 1.2f), (80, ["wyrm", "admiral"], 1.2f),
                // The Maw, a long low carrier; on day 30 (as the Wyrm on 60) the last day of its row on its page, where
                // its row stands back to leave it the same reach.
                (30, ["maw"], 1f), (74, ["maw"], 1f),
            };
            var largest = map._levels.Where(static d => d.Ship is not null && !d._bossIndicator!.IsOnInTree).Max(d => Size(d.Ship!));
            foreach (var (day, names, over) in bosses)
            {
                var ship = MapRig.Day(map, day).Ship;
                Assert.True(names.Any(b => ship?.Object.Name == "ship " + b), $"day {day} floats {ship?.Object.Name ?? "nothing"}, not one of its {string.Join(", ", names)}");
                Assert.True(Size(ship!) > over * largest, $"day {day}: its {ship!.Object.Name} covers {Size(ship!):F0}, another day's ship {largest:F0}");
            }
        });
    }

    public static TheoryData<int> Passed => new() { 0, 10, 80 };

    [Theory]
    [MemberData(nameof(Passed))]
    public void Every_barrel_ship_and_piece_adrift_keeps_clear_water_from_its_neighbours_in_its_row(int passedUpTo)
    {
        Sandbox.Run(new GameOptions { Art = true }, passedUpTo, static (game, passedUpTo) =>
        {
            // Whole, padlocked and staved-in barrels beside ships afloat, blacked out and wrecked, as the progress dresses them.
            var map = MapRig.Open(game, [.. Enumerable.Range(1, passedUpTo)]);
            // The least gap, in pixels of a 1280 by 720 window, with the ships rocking and the barrels bobbing.
            var pixels = 720f / (2f * Camera.Main!.HalfHeight);
            var scroller = MapRig.Scroller;
            // Page by page, as the pictures wake only near the view.
            foreach (var page in map._levels.Select(d => scroller.PageCentre(d.Transform.Position.X)).Distinct())
            {
                scroller.ScrollToPosition(new Vector3(page, 0f, -10f), false, true, null, true);
                game.Frames(2);
                foreach (var row in new[] { "top row", "bottom row" })
                {
                    var shown = map.Object.Find(row)!.GetAllInChildren<SpawnObjectPivot>(includeInactive: true)
                        .Select(static p => (p._spawnObjectTransform!.Object.Name, Sprites: p._spawnObjectTransform.Object.GetAllInChildren<SpriteVisual>()
                            .Where(static v => v.Object.Name != "halo").Select(static v => v.WorldBounds).ToList()))
                        .Where(static s => s.Sprites.Count > 0)
                        .Select(static s => (s.Name, Box: s.Sprites.Aggregate(static (a, b) => a.Encapsulate(b))))
                        .OrderBy(static s => s.Box.Min.X).ToList();
                    for (var i = 1; i < shown.Count; i++)
                    {
                        var gap = (shown[i].Box.Min.X - shown[i - 1].Box.Max.X) * pixels;
                        Assert.True(gap >= 3f, $"{row}, {passedUpTo} days passed: {shown[i - 1].Name} ends {gap:F1} px from {shown[i].Name} at x {shown[i].Box.Min.X:F1}");
                    }
                }
            }
        });
    }

    [Fact]
    public void On_each_page_its_days_their_ships_and_the_current_days_pointer_stand_whole_in_the_view_between_the_page_arrows()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            // Days passed (wrecks), the current one of the top row (its glow and pointer) and locked ones (padlocks, blacked-out ships).
            var map = MapRig.Open(game, [.. Enumerable.Range(1, 10)]);
            var scroller = MapRig.Scroller;
            var scene = game.Runtime.Scenes.Active;
            (float Left, float Right) Across(Bounds b) => (game.ScreenOf(b.Min).X, game.ScreenOf(b.Max).X);
            foreach (var day in map._levels)
            {
                scroller.ScrollToPosition(new Vector3(scroller.PageCentre(day.Transform.Position.X), 0f, -10f), false, true, null, true);
                game.Frames(2);
                var clear = (Across(scroller.leftButton!.Get<UiRect>()!.WorldBounds).Right, Across(scroller.rightButton!.Get<UiRect>()!.WorldBounds).Left);
                var shown = day.Object.GetAllInChildren<Visual>().Concat(day.Ship?.Object.GetAllInChildren<Visual>() ?? []).ToList();
                if (day.levelState == MapLevel.LevelState.Current)
                {
                    // The pointer over a day of the top row keeps out of the sky all the way of its bobbing.
                    var bob = scene.FindAll<Brinehold.Content.Map.Bob>().Single();
                    var arrow = bob.Object.Get<SpriteVisual>()!;
                    Assert.True(arrow.WorldBounds.Max.Y + MathF.Max(bob.Height, 0f) <= MapLayout.Shipped.farLine,
                        $"day {day.level}: the pointer reaches {arrow.WorldBounds.Max.Y + bob.Height:F1}, over the horizon at {MapLayout.Shipped.farLine}");
                    shown.Add(arrow);
                }
                foreach (var v in shown)
                {
                    var (left, right) = Across(v.WorldBounds);
                    Assert.True(left >= clear.Item1 && right <= clear.Item2,
                        $"day {day.level}: {v.Object.Name} spans {left:F0} to {right:F0} px, the arrows leave {clear.Item1:F0} to {clear.Item2:F0}");
                    var (low, high) = (game.ScreenOf(v.WorldBounds.Min).Y, game.ScreenOf(v.WorldBounds.Max).Y);
                    Assert.True(Math.Min(low, high) >= 0f && Math.Max(low, high) <= 1080f, $"day {day.level}: {v.Object.Name} leaves the view, {low:F0} to {high:F0} px");
                }
            }
        });
    }

    [Fact]
    public void The_map_releases_a_pause_left_by_the_battle_and_holds_the_overlay_only_through_its_first_frame()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Runtime.Scenes.Register("GameScene", static () => { });
            game.Load("Start", static () => Brinehold.Content.Persistence.Progress.Place());
            PauseStack.Push();
            PauseStack.Push();
            var heldWhileWaking = new List<bool>();
            game.Runtime.Scenes.Register(MapScene.Name, () =>
            {
                MapScene.Build();
                new SceneObject("watch").Add<Watch>(w => w.Seen = heldWhileWaking);
            });
            game.Runtime.Scenes.Load(MapScene.Name);
            game.Frames(3);
            Assert.Equal((0, 1f), (PauseStack.StackState, game.Clock.Scale));
            Assert.Equal([false], heldWhileWaking);
            Assert.True(LoadingScreen.AllowAutoDeactivation);

            // A level can then be started from the map.
            game.ClickWorld(MapRig.Day(game.Runtime.Scenes.Active.Find<LevelMapInitializator>()!, 1).Transform.Position2 + new System.Numerics.Vector2(0f, 2f));
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "GameScene", 3f);
        });
    }

    /// <summary>Notes, on its first frame, whether the overlay may hide by itself.</summary>
    sealed class Watch : Component
    {
        public List<bool> Seen = [];

        protected override void OnBegin() => Seen.Add(LoadingScreen.AllowAutoDeactivation);
    }
}
