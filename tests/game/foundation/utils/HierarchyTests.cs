/*
 * Checks the static helpers in Utilities that act on scene objects: layers, tags, sprite colours,
 * sorting layers, camera limits and visibility. Tests that need live objects run inside
 * Sandbox.Run and build their scene there, while the physics layer test only compares tables and
 * needs no game. Tree supplies a three-level hierarchy whose last object is inactive, so a helper
 * that skips inactive descendants can be told from one that reaches them. The dispatcher test also
 * depends on time, because it advances the game past the interval of a periodic purge.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class HierarchyTests
{
    /// <summary>root → child → grandchild, the grandchild switched off; a sprite on each.</summary>
    static (SceneObject Root, SceneObject Child, SceneObject Grandchild) Tree()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform);
        // Each level gets a sprite, so the renderer helpers have something to change at every
        // depth, including the inactive one.
        foreach (var o in new[] { root, child, grandchild }) Scenery.Sprite(o);
        grandchild.SetOn(false);
        return (root, child, grandchild);
    }

    /// <summary>
    /// The helpers differ in how far they walk: layer, tag and colour changes must reach the
    /// inactive grandchild, while ToggleSpriteRenderers must pass it by.
    /// </summary>
    [Fact]
    public void Layers_tags_and_colours_reach_inactive_descendants_but_switching_sprites_does_not()
    {
        Sandbox.Run(static game =>
        {
            var (root, child, grandchild) = Tree();
            Utilities.SetLayer(root.Transform, Utilities.GetLayer(Utilities.Layers.Player));
            Utilities.SetTag(root.Transform, Utilities.TAGS.PLAYER);
            // The layer was set through its name and is compared with the engine constant, so this
            // also ties the name Player to Layers.Crew.
            Assert.All(new[] { root, child, grandchild }, o => Assert.Equal((Layers.Crew, "Player"), (o.Layer, o.Tag)));

            Utilities.ToggleSpriteRenderers(root.Transform, false);
            Assert.False(root.Get<SpriteVisual>()!.Enabled);
            Assert.False(child.Get<SpriteVisual>()!.Enabled);
            // The grandchild is inactive, so its renderer keeps the enabled state it had before
            // the call.
            Assert.True(grandchild.Get<SpriteVisual>()!.Enabled);

            // A half-transparent start separates the two colour helpers: the NoAlpha one must keep
            // 0.5 and take only red, while the other must replace alpha too, giving 0.2.
            grandchild.Get<SpriteVisual>()!.Color = Color.White.WithAlpha(0.5f);
            Utilities.ChangeColorRendererNoAlpha(root.Transform, Palette.Red);
            Assert.Equal(Palette.Red.WithAlpha(0.5f), grandchild.Get<SpriteVisual>()!.Color);
            Utilities.ChangeColorRenderer(root.Transform, Palette.Blue.WithAlpha(0.2f));
            Assert.All(new[] { root, child, grandchild }, o => Assert.Equal(Palette.Blue.WithAlpha(0.2f), o.Get<SpriteVisual>()!.Color));
        });
    }

    [Fact]
    public void Physics_layer_names_agree_with_the_engine_table()
    {
        // Names whose layer number is fixed by an engine constant. Several ship names share
        // Layers.Hulls on purpose of the table, so they must be listed here; a name left out has
        // to pass the uniqueness check in the loop below.
        var ruledByName = new Dictionary<string, int>
        {
            [Utilities.Layers.Player] = Layers.Crew,
            [Utilities.Layers.Catapult] = Layers.Catapult,
            [Utilities.Layers.Enemy] = Layers.EnemyCrew,
            [Utilities.Layers.EnemyTop] = Layers.AirshipCrew,
            [Utilities.Layers.ActiveColliders] = Layers.Wreckage,
            [Utilities.Layers.Bullet] = Layers.PlayerShots,
            [Utilities.Layers.ProjectileEnemy] = Layers.EnemyShots,
            [Utilities.Layers.Water] = Layers.Water,
            [Utilities.Layers.Wall] = Layers.Walls,
            [Utilities.Layers.Ship] = Layers.Hulls,
            [Utilities.Layers.PirateShip1] = Layers.Hulls,
            [Utilities.Layers.Shallop1] = Layers.Hulls,
            [Utilities.Layers.Shallop2] = Layers.Hulls,
            [Utilities.Layers.Shallop3] = Layers.Hulls,
            [Utilities.Layers.FlyingShip] = Layers.Hulls,
            [Utilities.Layers.COLLISION_SCRAP_PART] = Utilities.Layers.COLLISION_LAYER,
            [Utilities.Layers.NO_COLLISION_SCRAP_PART] = Utilities.Layers.NO_COLLISION_LAYER,
        };
        // The two numbers are pinned as literals first and then matched to the engine constants,
        // so changing both sides together still fails.
        Assert.Equal((26, 27), (Utilities.Layers.COLLISION_LAYER, Utilities.Layers.NO_COLLISION_LAYER));
        Assert.Equal((Layers.Debris, Layers.LooseDebris), (Utilities.Layers.COLLISION_LAYER, Utilities.Layers.NO_COLLISION_LAYER));
        // An unknown name gives -1, which is why the range check in the loop also catches a name
        // that has no layer.
        Assert.Equal(-1, Utilities.GetLayer("NoSuchLayer"));

        // The other names sit on layers that no rule numbers, each on its own.
        var ruled = typeof(Layers).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .Select(f => (int)f.GetValue(null)!).Where(n => n is >= 0 and <= 31).ToHashSet();
        // Collects the layers taken by names outside the table, so that a second name on the same
        // layer is noticed.
        var free = new HashSet<int>();
        // Reflection picks up each public string field, so a newly added layer name is checked
        // without editing this test. The int fields such as COLLISION_LAYER are filtered out by
        // type.
        foreach (var name in typeof(Utilities.Layers).GetFields().Where(f => f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)!))
        {
            var layer = Utilities.GetLayer(name);
            if (ruledByName.TryGetValue(name, out var expected))
            {
                Assert.Equal(expected, layer);
                continue;
            }
            Assert.InRange(layer, 0, 31);
            Assert.DoesNotContain(layer, ruled);
            // Add returns false when the layer is already in the set, which turns a shared layer
            // into a failure that names it.
            Assert.True(free.Add(layer), $"{name} shares layer {layer}");
        }
    }

    [Fact]
    public void Sorting_layers_exist_at_their_numbers_once_the_utilities_are_used()
    {
        Sandbox.Run(static game =>
        {
            var sprite = Scenery.Sprite(new SceneObject("s"));
            // An order is set beforehand to show that the overload without an order argument
            // changes the layer and leaves 7 in place.
            sprite.Order = 7;
            Utilities.SetSortingLayer(sprite, Utilities.SortingLayers.Front);
            Assert.Equal(("Front", 7), (sprite.SortingLayerName, sprite.Order));
            var group = new SceneObject("g").Add<DrawGroup>();
            // This overload writes both values: UI is layer number 6, and 25 becomes the order.
            Utilities.SetSortingLayer(group, Utilities.SortingLayers.UI, 25);
            Assert.Equal((6, 25), (group.SortingLayer, group.Order));

            var table = game.Runtime.Graphics.Layers;
            // Each enum value must equal the index its name has in the runtime's table, so
            // reordering either side breaks the match.
            foreach (var layer in Enum.GetValues<Utilities.SortingLayers>())
                Assert.Equal((int)layer, table[Utilities.GetSortingLayer(layer)]);
            // The cast lets any number through, and for 7 the lookup answers Default instead of
            // throwing.
            Assert.Equal("Default", Utilities.GetSortingLayer((Utilities.SortingLayers)7));
        });
    }

    [Fact]
    public void A_first_use_while_a_scene_is_built_leaves_the_dispatcher_out_of_that_scene()
    {
        Sandbox.Run(static game =>
        {
            // The sorting call runs in the callback of Add, while the load is still building the
            // scene. The dispatcher created by that first use must therefore land in the kept
            // scene and not in the one under construction.
            game.Load("Built", static () =>
                new SceneObject("sprite").Add<SpriteVisual>(static v => Utilities.SetSortingLayer(v, Utilities.SortingLayers.Water)));
            var sprite = game.Runtime.Scenes.Active.Find<SpriteVisual>()!;
            Assert.Equal("Water", sprite.SortingLayerName);
            Assert.Same(game.Runtime.Scenes.Kept, MainThreadDispatcher.Instance.Object.Scene);

            // The timed purge started with the load: a collider destroyed now leaves the set within five seconds.
            var doomed = new SceneObject("doomed").Add<BoxCollider>();
            Utilities.IgnoreByUtilites(doomed, true);
            doomed.Object.DestroyNow();
            // Slightly more than five seconds, so a purge with that period has run at least once
            // after the collider was destroyed.
            game.Seconds(5.1f);
            Assert.Empty(ColliderSwitchTests.Ignored());
            // Later uses of Utilities must not have added a second dispatcher.
            Assert.Single(game.Runtime.Scenes.Kept.FindAll<MainThreadDispatcher>());
        });
    }

    [Fact]
    public void The_camera_limits_are_its_screen_edges_widened_by_the_offset()
    {
        Sandbox.Run(static game =>
        {
            // The camera stands off the origin, so limits that ignored its position would fail.
            // Left is 10 minus the half width minus 2, and right mirrors it; top and bottom stay
            // 0.
            var camera = Scenery.MainCamera(x: 10f);
            var limits = Utilities.OffsetFromCamera(2f);
            Assert.Equal(10f - camera.HalfWidth - 2f, limits.Left, 3);
            Assert.Equal(10f + camera.HalfWidth + 2f, limits.Right, 3);
            Assert.Equal((0f, 0f), (limits.Top, limits.Bottom));

            // Under right-hand play the camera is turned about y: its left edge shows the larger x.
            camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            // The limits have to be asked for again after the turn. With no offset, the left one
            // is now 10 plus the half width.
            limits = Utilities.OffsetFromCamera(0f);
            Assert.Equal(10f + camera.HalfWidth, limits.Left, 3);
        });
    }

    [Fact]
    public void Visibility_against_the_view()
    {
        Sandbox.Run(static game =>
        {
            var camera = Scenery.MainCamera();
            var edge = camera.HalfWidth;
            var inside = Scenery.Sprite(Scenery.At("inside", 0f, 0f));
            // Centred on the right edge, this sprite is partly in view: visible, but not fully
            // visible.
            var astride = Scenery.Sprite(Scenery.At("astride", edge, 0f));
            var outside = Scenery.Sprite(Scenery.At("outside", edge + 2f, 0f));
            // The centre is as far out as that of the outside sprite, but the box is 5 wide and
            // starts at edge + 2 - 2.5, half a unit inside the view. Visibility must therefore go
            // by bounds and not by position.
            var box = Scenery.At("box", edge + 2f, 0f).Add<BoxCollider>(b => b.Size = new Vector2(5f, 1f));
            Assert.Equal((true, true), (Utilities.IsVisibleFrom(inside, camera), Utilities.IsFullyVisible(inside, camera)));
            Assert.Equal((true, false), (Utilities.IsVisibleFrom(astride, camera), Utilities.IsFullyVisible(astride, camera)));
            Assert.Equal((false, false), (Utilities.IsVisibleFrom(outside, camera), Utilities.IsFullyVisible(outside, camera)));
            Assert.True(Utilities.IsVisibleFrom(box, camera));
        });
    }
}
