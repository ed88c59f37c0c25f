/*
 * Checks how the spawner draws ships from shipTemplates, how it filters a given ship by its flags,
 * when it lets a kamikaze boat come, and how a GetBounds marker measures its sprites. Each test
 * calls Open() first, because that builds the lane and sets the Spawner that the test then
 * configures. The drawing tests also count the ships in the active scene, which exposes a ship
 * that was made but not returned.
 */
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Waves;

/// <summary>The spawner's own template array, which the waves do not use.</summary>
public sealed class ShipSpawnerTemplateTests : LaneFixture
{
    static readonly Template<ShipMain> BombBoat = Content.Ships.Kamikaze.Rower;

    int Afloat(bool kamikaze) => Runtime.Scenes.Active.FindAll<ShipMain>().Count(s => s.isKamikadze == kamikaze);

    [Fact]
    public void A_random_ship_is_never_a_kamikaze_boat_and_none_is_made_only_to_be_passed_over()
    {
        Open();
        // Half the entries are kamikaze boats, so a draw that ignored the flag would almost surely
        // hit one in twelve. If the two allowed ships are equally likely, seeing only one kind has
        // a chance of 1 in 2048.
        Spawner.shipTemplates = [BombBoat, Rowboat, BombBoat, Galleon];
        var kinds = new HashSet<ShipMain.ShipKind>();
        for (var i = 0; i < 12; i++)
        {
            var ship = Assert.IsAssignableFrom<ShipMain>(Spawner.GetRandomShip());
            Assert.False(ship.isKamikadze);
            Assert.Equal(Spawner.spawn!.Transform.Position2, ship.Transform.Position2);
            kinds.Add(ship.shipKind);
        }
        Assert.Equal(2, kinds.Count);
        Assert.Equal(12, Afloat(kamikaze: false));
        Assert.Equal(0, Afloat(kamikaze: true));

        var boat = Assert.IsAssignableFrom<ShipMain>(Spawner.GiveMeKamikadzeShip());
        Assert.True(boat.isKamikadze);
        Assert.Equal(1, Afloat(kamikaze: true));
    }

    /// <summary>
    /// The three arrays cover only the wrong kind, in both directions, and no entry at all. The
    /// final count shows that no rejected candidate was left in the scene.
    /// </summary>
    [Fact]
    public void Without_a_fitting_template_nothing_is_made()
    {
        Open();
        Spawner.shipTemplates = [BombBoat];
        Assert.Null(Spawner.GetRandomShip());
        Spawner.shipTemplates = [Rowboat];
        Assert.Null(Spawner.GiveMeKamikadzeShip());
        Spawner.shipTemplates = [];
        Assert.Null(Spawner.GetRandomShip());
        Assert.Null(Spawner.GiveMeKamikadzeShip());
        Assert.Empty(Runtime.Scenes.Active.FindAll<ShipMain>());
    }

    [Fact]
    public void A_ship_is_handed_back_only_when_both_its_flags_are_the_ones_asked_for()
    {
        Open();
        Spawner.shipTemplates = [Rowboat];
        // SetWaveShips hands back the scene object of the very ship passed in, not a copy. Its
        // flags are read from that live ship, so setting isBoss turns the refused boss request
        // into an accepted one.
        var ship = Spawner.GetRandomShip()!;
        Assert.Same(ship.Object, Spawner.SetWaveShips(ship, includeKamikadze: false, includeBoss: false));
        Assert.Null(Spawner.SetWaveShips(ship, includeKamikadze: true, includeBoss: false));
        Assert.Null(Spawner.SetWaveShips(ship, includeKamikadze: false, includeBoss: true));
        ship.isBoss = true;
        Assert.Same(ship.Object, Spawner.SetWaveShips(ship, includeKamikadze: false, includeBoss: true));
        Assert.Equal(ShipMain.ShipCategory.Water, Spawner.GetShipCategory(ship));
    }

    /// <summary>
    /// The two kinds of category override the chance: kamikaze-only says yes even at 0, ships-only
    /// and submarines-only say no even at 100. Under All the chance decides, with 99 already
    /// meaning every time and -1 meaning not once.
    /// </summary>
    [Theory]
    [InlineData(ShipSpawnerManager.SpawnByCategory.WaterKamikazdeOnly, 0, true, true)]
    [InlineData(ShipSpawnerManager.SpawnByCategory.WaterShipsOnly, 100, false, false)]
    [InlineData(ShipSpawnerManager.SpawnByCategory.SubmarinesOnly, 100, false, false)]
    [InlineData(ShipSpawnerManager.SpawnByCategory.All, 99, true, true)]
    [InlineData(ShipSpawnerManager.SpawnByCategory.All, -1, false, false)]
    [InlineData(ShipSpawnerManager.SpawnByCategory.All, 50, true, false)]
    public void A_kamikaze_boat_may_come_by_category_and_otherwise_by_its_chance(
        ShipSpawnerManager.SpawnByCategory category, int chance, bool someYes, bool allYes)
    {
        Open();
        Spawner.spawnByCategory = category;
        Spawner.KamikadzeSpawnChance = chance;
        // Two hundred draws tell the outcomes apart: at 50 some must be yes and some no, and a
        // uniform result would be vanishingly rare.
        var yes = Enumerable.Range(0, 200).Count(_ => Spawner.CanSpawnKamikadze());
        Assert.Equal(someYes, yes > 0);
        Assert.Equal(allYes, yes == 200);
    }

    [Fact]
    public void A_bounds_marker_hides_its_drawings_and_sums_their_widths()
    {
        Open();
        // Pictures of 2 and 3.5 units wide at 10 pixels a unit, and a drawing with no picture.
        var page = new TexturePage(1, "marker", 64, 16, null);
        var marker = new SceneObject("marker");
        marker.Add<SpriteVisual>(s => s.Sprite = new Sprite("a", page, 0, 0, 20, 10, new System.Numerics.Vector2(10f, 5f), 10f));
        var child = new SceneObject("child", marker.Transform);
        child.Add<SpriteVisual>(s => s.Sprite = new Sprite("b", page, 20, 0, 35, 10, new System.Numerics.Vector2(17.5f, 5f), 10f));
        new SceneObject("blank", child.Transform).Add<SpriteVisual>();
        // Added after the children exist and read one frame later. The search includes the
        // marker's own sprite and goes below its direct children, since the blank drawing is a
        // grandchild.
        var bounds = marker.Add<GetBounds>();
        Frames(1);
        // 20 and 35 pixels at 10 a unit give 2 + 3.5 = 5.5; the drawing without a sprite adds no
        // width, yet is still listed and hidden.
        Assert.Equal(5.5f, bounds.spriteWidth, 3);
        Assert.Equal(3, bounds.renderers.Count);
        Assert.All(bounds.renderers, r => Assert.False(r.Enabled));
    }
}
