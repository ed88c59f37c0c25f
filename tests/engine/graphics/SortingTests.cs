using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class SortingTests : GraphicsFixture
{
    [Fact]
    public void Visuals_sort_by_layer_then_order_then_creation_and_groups_sort_as_one()
    {
        Runtime.Graphics.Layers.Add("Sea", "Ships", "Front");
        var camera = MakeCamera(Vector2.Zero);
        // Made in an order that none of the keys follows.
        MakeBox(Vector2.Zero, b => { b.Color = Shade(6); b.SortingLayerName = "Front"; });
        MakeBox(Vector2.Zero, b => { b.Color = Shade(2); b.SortingLayerName = "Sea"; b.Order = 5; });
        MakeBox(Vector2.Zero, b => { b.Color = Shade(1); b.SortingLayerName = "Sea"; b.Order = -3; });
        MakeBox(Vector2.Zero, b => { b.Color = Shade(3); b.SortingLayerName = "Sea"; b.Order = 5; });

        // A ship of two parts in "Ships": its parts keep together, though a loose box in "Ships"
        // has an order between theirs.
        var ship = new SceneObject("ship");
        ship.Add<DrawGroup>(g => { g.SortingLayer = Runtime.Graphics.Layers["Ships"]; g.Order = 1; });
        MakeBox(Vector2.Zero, b => { b.Color = Shade(5); b.SortingLayerName = "Front"; }, ship.Transform);
        var deck = new SceneObject("deck", ship.Transform);
        deck.Add<DrawGroup>(g => { g.SortingLayer = Runtime.Graphics.Layers["Ships"]; g.Order = -1; }); // nested: sorts inside the ship
        MakeBox(Vector2.Zero, b => { b.Color = Shade(8); b.Order = 9; }, deck.Transform);
        MakeBox(Vector2.Zero, b => { b.Color = Shade(4); b.SortingLayerName = "Ships"; b.Order = 0; });
        MakeBox(Vector2.Zero, b => { b.Color = Shade(9); b.SortingLayerName = "Ships"; b.Order = 2; });
        Drawn();

        uint P(int i) => Shade(i).ToPremultipliedPacked();
        Assert.Equal([P(1), P(2), P(3), P(4), P(8), P(5), P(9), P(6)], QuadColors(camera.View));

        ship.Get<DrawGroup>()!.Enabled = false; // the parts now sort on their own; the deck group stays a unit
        Frames(1);
        Assert.Equal([P(1), P(2), P(3), P(8), P(4), P(9), P(6), P(5)], QuadColors(camera.View));

        // Groups are found afresh each frame: the deck's box moved to the top sorts by its own keys, on the default layer, first.
        ship.Get<DrawGroup>()!.Enabled = true;
        deck.Transform.GetChild(0).SetParent(null);
        Frames(1);
        Assert.Equal([P(8), P(1), P(2), P(3), P(4), P(5), P(9), P(6)], QuadColors(camera.View));
    }

    [Fact]
    public void An_order_kept_from_the_frame_before_follows_every_change_of_a_key_of_what_is_seen_or_of_a_group()
    {
        var camera = MakeCamera(Vector2.Zero);
        var first = MakeBox(Vector2.Zero, b => b.Color = Shade(1));
        var second = MakeBox(Vector2.Zero, b => b.Color = Shade(2));
        var ship = new SceneObject("ship").Add<DrawGroup>();
        MakeBox(Vector2.Zero, b => b.Color = Shade(3), ship.Transform);
        var stern = MakeBox(Vector2.Zero, b => b.Color = Shade(4), ship.Transform);
        var spare = MakeBox(new Vector2(500f, 0f), b => b.Color = Shade(5));
        (Action Change, int[] Drawn)[] steps =
        [
            (() => { }, [1, 2, 3, 4]),
            (() => first.Order = 1, [2, 3, 4, 1]),
            (() => stern.Order = -1, [2, 4, 3, 1]),
            (() => second.Transform.Position = new Vector3(500f, 0f, 0f), [4, 3, 1]),
            (() => second.Transform.Position = Vector3.Zero, [2, 4, 3, 1]),
            // As many seen as before, one of them another.
            (() => (second.Transform.Position, spare.Transform.Position) = (spare.Transform.Position, Vector3.Zero), [4, 3, 5, 1]),
            (() => ship.Order = 2, [5, 1, 4, 3]),
            (() => Runtime.Graphics.Layers.Add("Front"), [5, 1, 4, 3]),
            (() => spare.SortingLayerName = "Front", [1, 4, 3, 5]),
            // Each visual keeps the group it sorts in until an object takes a new parent or a group comes or goes.
            (() => { ship.Order = 0; spare.Transform.SetParent(ship.Transform); }, [4, 3, 5, 1]),
            (() => spare.Transform.SetParent(null), [4, 3, 1, 5]),
            (() => first.Object.Add<DrawGroup>(g => g.Order = -5), [1, 4, 3, 5]),
            // Gone at the end of the frame it is destroyed in.
            (() => { first.Destroy(); Frames(1); }, [4, 3, 5]),
        ];
        PlaySteps(camera, steps);
    }

    // What is seen is decided at a frame's end and drawn in the next: the picture after that sorts
    // afresh (a key alone is sorted a frame sooner, and its order stands since); the one after that
    // takes the order it kept. Each step's change is drawn in both.
    void PlaySteps(Camera camera, (Action Change, int[] Drawn)[] steps)
    {
        foreach (var (change, drawn) in steps)
        {
            change();
            Frames(1);
            for (var frame = 0; frame < 2; frame++)
            {
                Frames(1);
                Assert.Equal(drawn.Select(i => Shade(i).ToPremultipliedPacked()), QuadColors(camera.View));
            }
        }
    }

    [Fact]
    public void Visuals_seen_and_unseen_take_the_places_a_fresh_sort_gives_them_in_the_order_kept()
    {
        var camera = MakeCamera(Vector2.Zero);
        var first = MakeBox(Vector2.Zero, b => b.Color = Shade(1));
        MakeBox(Vector2.Zero, b => b.Color = Shade(2));
        var ship = new SceneObject("ship").Add<DrawGroup>();
        var bow = MakeBox(Vector2.Zero, b => b.Color = Shade(3), ship.Transform);
        var deck = MakeBox(Vector2.Zero, b => b.Color = Shade(4), ship.Transform);
        MakeBox(Vector2.Zero, b => b.Color = Shade(5), ship.Transform);
        var boat = new SceneObject("boat").Add<DrawGroup>();
        var oar = MakeBox(Vector2.Zero, b => b.Color = Shade(6), boat.Transform);
        var spare = MakeBox(new Vector2(500f, 0f), b => b.Color = Shade(7));
        Box? late = null;
        (Action Change, int[] Drawn)[] steps =
        [
            (() => { }, [1, 2, 3, 4, 5, 6]),
            (() => deck.Enabled = false, [1, 2, 3, 5, 6]),
            // Several in one frame, in and out of one group.
            (() => (deck.Enabled, bow.Enabled) = (true, false), [1, 2, 4, 5, 6]),
            (() => spare.Transform.Position = Vector3.Zero, [1, 2, 4, 5, 6, 7]),
            (() => (bow.Enabled, first.Enabled, oar.Enabled) = (true, false, false), [2, 3, 4, 5, 7]),
            // Seen again in the frame a key changes.
            (() => (first.Enabled, oar.Enabled, first.Order) = (true, true, 1), [2, 3, 4, 5, 6, 7, 1]),
            (() => ship.Object.SetOn(false), [2, 6, 7, 1]),
            (() => ship.Object.SetOn(true), [2, 3, 4, 5, 6, 7, 1]),
            // Made unseen, then seen in the group it was made in, before its elders.
            (() => late = MakeBox(Vector2.Zero, b => { b.Color = Shade(8); b.Order = -1; b.Enabled = false; }, ship.Transform), [2, 3, 4, 5, 6, 7, 1]),
            (() => late!.Enabled = true, [2, 8, 3, 4, 5, 6, 7, 1]),
            (() => (late!.Enabled, spare.Transform.Position) = (false, new Vector3(500f, 0f, 0f)), [2, 3, 4, 5, 6, 1]),
        ];
        PlaySteps(camera, steps);
    }

    [Fact]
    public void Views_come_in_camera_depth_order_and_hold_only_what_each_camera_sees()
    {
        var overlay = MakeCamera(new Vector2(500f, 0f), depth: 5);
        overlay.ClearsBackground = false;
        var world = MakeCamera(Vector2.Zero, depth: -1);
        MakeBox(Vector2.Zero, b => b.Color = Shade(1));
        MakeBox(new Vector2(500f, 0f), b => b.Color = Shade(2));
        Drawn();
        var views = Runtime.Graphics.Views;
        Assert.Equal([world.View, overlay.View], views);
        Assert.Equal([Shade(1).ToPremultipliedPacked()], QuadColors(views[0]));
        Assert.Equal([Shade(2).ToPremultipliedPacked()], QuadColors(views[1]));
        Assert.True(views[0].Clears);
        Assert.False(views[1].Clears);
    }
}
