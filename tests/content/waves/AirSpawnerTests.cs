/*
 * Loads the battle scene and checks where its flying-ship spawner puts airships: the edges of the
 * three air boxes, the box each kind is sent to, the point a ship enters from, and the spacing
 * between places. Each test first calls Sky() for the spawner of a newly loaded battle, then asks
 * it for ships or reshapes its boxes and reads the outcome from the ship, its place marker and the
 * box. A spawn request may come back null when no place is found, so some tests retry while others
 * demand a ship from a single call.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Content.Waves;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Waves;

public sealed class AirSpawnerTests : ContentFixture
{
    /// <summary>
    /// The load and one frame come before the lookups, because both the battle singleton and the
    /// references holder are taken as present and a missing one would stop the test here. Enemy
    /// fire is switched off before the spawner is handed out.
    /// </summary>
    FlyingShipSpawnerManager Sky()
    {
        ContentScenes.Register(Runtime.Scenes);
        Runtime.Scenes.Load(BattleScene.Name);
        Frames(1);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        return Find<ReferencesHolder>().flyingShipSpawnerManager!;
    }

    /// <summary>
    /// The boxes share their right and top edges and differ in left edge and bottom. The big box is
    /// measured from the view's left, so its width is the view's width less 50; the other two are
    /// measured from the right, so they are 25 and 15 wide whatever the view, and the boss box's
    /// span in X lies inside the special box's.
    /// </summary>
    [Fact]
    public void The_three_air_boxes_reach_from_their_offsets_to_the_views_right_and_top()
    {
        var spawner = Sky();
        var view = Camera.Main!.GetBounds();
        var boxes = spawner.airBoundingBoxManager!;
        foreach (var (box, left, bottom) in new[]
        {
            (boxes.bigBox!, view.Min.X + 50f, AirSpace.BigBoxBottom),
            (boxes.specialBox!, view.Max.X - 25f, AirSpace.SpecialBoxBottom),
            (boxes.bossBox!, view.Max.X - 15f, AirSpace.BossBoxBottom),
        })
        {
            // Vertical limits run downwards: minY holds the top of the box and maxY its bottom, so
            // minY is the larger number. Code that takes them by name would turn the box upside
            // down. The comparison is exact, with no tolerance.
            Assert.Equal((left, view.Max.X, view.Max.Y, bottom), (box.minX, box.maxX, box.minY, box.maxY));
            Assert.Equal(new Vector2((left + view.Max.X) / 2f, (view.Max.Y + bottom) / 2f), box.center);
        }
    }

    // Bosses go to the boss box, big-gun airships too outside a boss wave, the others to the big box.
    [Theory]
    [InlineData("archer-balloon", AirBoundingBoxManager.BoundingBoxes.BigBox)]
    [InlineData("gun-airship-BigGun", AirBoundingBoxManager.BoundingBoxes.BossBox)]
    [InlineData("admiral", AirBoundingBoxManager.BoundingBoxes.BossBox)]
    public void Each_kind_of_airship_takes_its_place_in_its_own_box(string name, AirBoundingBoxManager.BoundingBoxes expected)
    {
        var spawner = Sky();
        var template = Airships.All.Single(t => t.Name == name);
        FlyingShip? ship = null;
        // A try may yield null, so up to 100 are made; the cast also turns anything but a
        // FlyingShip into another try. The loop stops at the first ship, which leaves currentBox
        // at the box used for it.
        for (var i = 0; i < 100 && ship is null; i++) ship = spawner.TrySpawnShip(template) as FlyingShip;
        Assert.NotNull(ship);
        var box = spawner.airBoundingBoxManager!.GetBox(expected)!;
        Assert.Same(box, spawner.currentBox);
        var target = ship.positionToMove;
        Assert.InRange(target.X, box.minX, box.maxX);
        // InRange wants the lower bound first, hence maxY before minY.
        Assert.InRange(target.Y, box.maxY, box.minY);
        // The distance is taken in three dimensions against a target at Z 0, so the marker must
        // lie in that plane as well as at the ship's place.
        Assert.True(Vector3.Distance(new Vector3(target.X, target.Y, 0f), ship.spawnedPosition!.Transform.Position) < 0.001f, $"{name} is marked at {ship.spawnedPosition.Transform.Position}, bound for {target}");
        Assert.Equal(ship.ShipSize, ship.spawnedPosition.shipWithSize);
        var view = Camera.Main!.GetBounds();
        Assert.True(ship.Transform.Position.X > view.Max.X || ship.Transform.Position.Y > view.Max.Y,
            $"{name} sets out in view, at {ship.Transform.Position}");
    }

    // A boss sets out wholly beyond the view's right edge, level with its place and with its whole
    // drawing under the view's top, so it comes into sight whole and is never cut off as it arrives.
    [Theory]
    [InlineData("admiral")]
    [InlineData("wyrm")]
    public void A_boss_sails_in_from_the_right_level_with_its_place_and_whole_beneath_the_view_s_top(string name)
    {
        // All eight calls must give a ship at the first try, though none of the earlier bosses is
        // removed in between.
        var spawner = Sky();
        var template = Airships.All.Single(t => t.Name == name);
        var view = Camera.Main!.GetBounds();
        for (var i = 0; i < 8; i++)
        {
            var ship = Assert.IsAssignableFrom<FlyingShip>(spawner.TrySpawnShip(template));
            var (at, place) = (ship.Transform.Position, ship.positionToMove);
            var outline = ship.boundingCollider!;
            // The outline's left edge is position plus offset less half the width. With an offset
            // of 1, a width of 10 and a view ending at 40, the ship must start beyond 44, since 44
            // + 1 - 5 is just 40.
            Assert.True(at.X + outline.Offset.X - outline.Size.X / 2f > view.Max.X, $"{name} sets out at {at}, in view");
            Assert.Equal(place.Y, at.Y, 3);
            Assert.True(at.Y + ship.CornerOffset!.Value.Y <= view.Max.Y + 0.001f, $"{name} at {at} reaches above the view's top {view.Max.Y}");
            // The left side is measured from the collider but the right side from CornerOffset,
            // the same value that gives the drawing's top above.
            Assert.True(place.X + outline.Offset.X - outline.Size.X / 2f > view.Min.X && place.X + ship.CornerOffset.Value.X <= view.Max.X + 0.001f, $"{name} holds {place}, not wholly in view");
        }
    }

    // However often the spawner is asked, the archer balloons it places never share a place.
    [Fact]
    public void Airships_of_one_size_never_take_overlapping_places()
    {
        var spawner = Sky();
        var placed = new List<FlyingShip>();
        for (var i = 0; i < 300; i++)
            if (spawner.TrySpawnShip(Airships.ArcherBalloon) is FlyingShip ship) placed.Add(ship);
        // The lower bound ensures there is at least one pair to compare; the upper one shows that
        // most of the 300 requests were refused for want of room.
        Assert.InRange(placed.Count, 2, 30);
        var outline = placed[0].boundingCollider!;
        // This is the capsule's size across its long axis, so an upright capsule gives its width
        // and a lying one its height.
        var reach = outline.Axis == CapsuleAxis.Vertical ? outline.Size.X : outline.Size.Y;
        foreach (var a in placed)
            foreach (var b in placed)
                if (a != b)
                {
                    var d = new Vector2(a.positionToMove.X - b.positionToMove.X, a.positionToMove.Y - b.positionToMove.Y);
                    // Being apart along one axis is enough, with one percent of slack: for a reach
                    // of 4, places 3.96 apart in X pass even at the same height.
                    Assert.True(MathF.Abs(d.X) >= reach * 0.99f || MathF.Abs(d.Y) >= reach * 0.99f, $"{a.positionToMove} and {b.positionToMove} overlap");
                }
    }

    // The admiral is wider than the boss box leaves room for: only its reserved place lets it in.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boss_too_wide_for_its_box_finds_room_only_with_its_reserved_place(bool reserved)
    {
        var spawner = Sky();
        var boss = Shipyard.Airship(new AirshipRecord
        {
            Drawing = "admiral",
            Id = "admiral",
            Kind = ShipMain.ShipKind.Ship_4B_Flying_Boss,
            Size = 4,
            IsBoss = true,
            UseReservedPosition = reserved,
            Scale = 0.85f,
        });
        // This guards the premise: were the drawing or scale to shrink the collider to 10.7 or
        // less, the unreserved boss might fit and the refusal below would mean nothing.
        Assert.True(((FlyingShip)boss.Specimen).boundingCollider!.Size.X > 10.7f);
        ShipMain? ship = null;
        // Fifty tries let the reserved boss succeed on any of them, while the unreserved one has
        // to be refused on all.
        for (var i = 0; i < 50 && ship is null; i++) ship = spawner.TrySpawnShip(boss);
        Assert.Equal(reserved, ship is not null);
    }

    // The big box gives way to where a wave's other airships go, and every other wave has the boxes as
    // laid out; a reshaped box keeps its left side, its top and its bottom, and its centre follows.
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, AirBoundingBoxManager.BoundingBoxes.BossBox)]
    [InlineData(false, true, AirBoundingBoxManager.BoundingBoxes.BossBox)]
    [InlineData(true, true, AirBoundingBoxManager.BoundingBoxes.SpecialBox)]
    public void The_big_box_ends_where_the_wave_s_other_airships_take_their_places(bool special, bool boss, AirBoundingBoxManager.BoundingBoxes? until)
    {
        var boxes = Sky().airBoundingBoxManager!;
        var big = boxes.bigBox!;
        // Copied before any reshaping, because the calls below change this same box in place.
        var laidOut = (big.minX, big.maxX, big.minY, big.maxY, big.center);
        // Cutting the box first makes the second call prove that it starts from the laid-out
        // sizes: with both flags false the right edge must return to where it began.
        boxes.ChangeBoxesDimensionsForScenarioMode(true, true);
        boxes.ChangeBoxesDimensionsForScenarioMode(special, boss);
        var right = until is { } type ? boxes.GetBox(type)!.minX : laidOut.maxX;
        Assert.Equal((laidOut.minX, right, laidOut.minY, laidOut.maxY), (big.minX, big.maxX, big.minY, big.maxY));
        Assert.Equal(new Vector2((laidOut.minX + right) / 2f, big.center.Y), big.center);
        // The endY marker follows the right edge in X, and x holds left minus right, a negative
        // width: a box from 10 to 25 has its centre at 17.5 and an x of -15.
        Assert.Equal(right, big.endY!.Position.X);
        Assert.Equal(big.minX - big.maxX, big.x);
        Assert.Equal(laidOut.maxX, boxes.bossBox!.maxX);
    }

    /// <summary>
    /// The box's own sizes are kept aside first, since copying overwrites them; the reset must
    /// bring back all five values and move the centre's transform with them.
    /// </summary>
    [Fact]
    public void A_box_copies_another_s_sky_and_goes_back_to_its_own()
    {
        var boxes = Sky().airBoundingBoxManager!;
        var (special, boss) = (boxes.specialBox!, boxes.bossBox!);
        var own = (special.minX, special.maxX, special.minY, special.maxY, special.center);
        special.CopyAndSetDimensions(boss);
        Assert.Equal((boss.minX, boss.maxX, boss.minY, boss.maxY, boss.center), (special.minX, special.maxX, special.minY, special.maxY, special.center));
        special.ResetBoxDimensions();
        Assert.Equal(own, (special.minX, special.maxX, special.minY, special.maxY, special.center));
        Assert.Equal(new Vector3(own.center, 0f), special.boundingBoxCenter!.Position);
    }

    // The older road: a wave's template at the probe's place as it stands in the current box, nothing
    // while the spawner does not run, and none from an empty list; templates are looked up by their id.
    [Fact]
    public void The_older_road_places_a_listed_airship_where_the_probe_stands()
    {
        var spawner = Sky();
        Assert.Null(spawner.SpawnRandomOnlyShips());
        // The box must be chosen before its centre is read, and the probe is set there by hand so
        // that the expected place is known exactly.
        spawner.ChangeBox(AirBoundingBoxManager.BoundingBoxes.BigBox);
        var at = new Vector3(spawner.currentBox!.center, 0f);
        spawner.spawnPoint!.Position = at;
        spawner.AddWaveShip(Airships.ArcherBalloon);
        spawner.canSpawnShips = false;
        spawner.spawnerRunnning = true;
        // With a template listed and the spawner running, canSpawnShips alone holds the spawn
        // back. Only that flag is changed before the next call, which then succeeds and ends the
        // run by clearing spawnerRunnning.
        Assert.Null(spawner.SpawnRandomOnlyShips());
        spawner.canSpawnShips = true;
        var ship = Assert.IsAssignableFrom<FlyingShip>(spawner.SpawnRandomOnlyShips());
        Assert.Equal(Airships.ArcherBalloon.Name, ship.Object.Name);
        Assert.Equal(at, ship.positionToMove);
        Assert.Same(ship, spawner.lastSuitableShip);
        Assert.False(spawner.spawnerRunnning);

        // The wanted ship stands second, so the id and not the position decides. The boss flag
        // must match the template, so asking for a boss under a plain ship's id gives null.
        spawner.ships = [Content.Ships.Ships.Sloop, Airships.ArcherBalloon];
        var id = Airships.ArcherBalloon.Specimen._shipId;
        Assert.Same(Airships.ArcherBalloon, spawner.SetWaveShips(id, includeKamikadze: false, includeBoss: false));
        Assert.Null(spawner.SetWaveShips(id, includeKamikadze: false, includeBoss: true));
        Assert.Null(spawner.SetWaveShips("no such ship", false, false));
    }
}
