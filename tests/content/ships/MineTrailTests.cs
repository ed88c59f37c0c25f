/*
 * Lays mines over a torpedo submarine and checks when its WaterMinesTrail colliders set them off.
 * Hidden() has the ShipSpawnerManager send the submarine and steps frames until it has reached its
 * slot and dived; Mine() then puts a mine on the surface. A trail that reaches the mine shows up
 * in the bomb's CustomAffectedColliders, which the tests read along with the explosion and the
 * health of the section below. They do so for a submarine that is down, sinking or still up.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Content.Upgrades;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

/// <summary>A hidden submarine under the tower's mines: its trails reach up to them, and only while it is afloat.</summary>
public sealed class MineTrailTests : ContentFixture
{
    (ShipMain Ship, HidingSubmarine Hiding) Hidden()
    {
        Load(BattleScene.Name);
        var ship = Find<ShipSpawnerManager>().AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = Submarines.TorpedoSub })!;
        var hiding = ship.Require<HidingSubmarine>();
        Assert.True(Until(() => hiding.IsRunning, 20f), "it never reached its slot");
        // Raise climbs to _shipHeight during the dive, and 0.01 absorbs rounding. The time limit
        // is built from the submarine's own showing and diving times plus a second, so it follows
        // them when they are tuned.
        Assert.True(Until(() => hiding.Raise >= hiding._shipHeight - 0.01f, hiding._showingDuration + hiding._diveDuration + 1f), "it never dived");
        Seconds(1f);
        return (ship, hiding);
    }

    bool Until(Func<bool> done, float seconds)
    {
        // The condition is tested before each frame and once more after the last, so one already
        // true costs no frame and one met on the final frame still counts.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            if (done()) return true;
            Frames(1);
        }
        return done();
    }

    // A mine laid on the surface, as the tower's upgrade lays it, at x.
    UpgradeWaterMine Mine(float x)
    {
        var mine = WaterMine.Template.Spawn(new Vector3(x, WaterTuning.Shipped.level, 0f));
        mine.Init();
        return mine;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(14f, false)]
    public void A_mine_over_a_hidden_submarines_trail_goes_off_on_it_and_breaks_the_section_below(float aside, bool reached)
    {
        var (ship, _) = Hidden();
        var trails = ship.Object.GetAllInChildren<WaterMinesTrail>();
        Assert.NotEmpty(trails);
        // The trail nearest the ship's middle is chosen, where a mine must gather more than one
        // trail; 14 units to the right of it, a mine must gather none.
        var trail = trails.OrderBy(t => MathF.Abs(t.Transform.Position.X - ship.Transform.Position.X)).First();
        var section = trail.part!;
        Assert.True(section.Transform.Position.Y < WaterTuning.Shipped.level - 3f, $"the section lies at {section.Transform.Position.Y}, not under the mine's reach");
        var hp = section.currentHp;
        var mine = Mine(trail.Transform.Position.X + aside);
        var bomb = mine._bomb!;
        // Keeps three outcomes apart: null when the mine never went off, true when it went off
        // with this trail on its list, false when it went off without it.
        bool? kept = null;
        bomb.OnExplosion += b => kept = b.CustomAffectedColliders.Contains(trail._collider!);
        Seconds(0.5f);
        if (reached)
        {
            Assert.True(kept, $"the mine went off: {kept is not null}");
            Assert.True(bomb.CustomAffectedColliders.Count > 1, "only one section's trail reached the mine");
            Assert.True(section.isPartDestroyed || section.currentHp < hp, $"the section kept {section.currentHp} of {hp}");
        }
        else
        {
            Assert.Null(kept);
            Assert.Empty(bomb.CustomAffectedColliders);
            Assert.Equal(hp, section.currentHp);
        }
    }

    [Fact]
    public void A_sinking_submarine_takes_its_trails_away_and_a_sunk_one_leaves_none()
    {
        var (ship, _) = Hidden();
        var trails = ship.Object.GetAllInChildren<WaterMinesTrail>();
        ship.DrownShipFromSide(ShipModule.DrownShipSide.Center);
        Frames(2);
        // The colliders must be off two frames into the sinking, long before the ship is gone, so
        // that a mine laid over a trail stays whole.
        Assert.All(trails, t => Assert.False(t._collider!.Enabled));
        var mine = Mine(trails[0].Transform.Position.X);
        Seconds(0.5f);
        Assert.False(mine._bomb!.isExploding);
        Assert.True(Until(() => !ship.IsAlive(), 30f), "still afloat");
        Assert.Empty(Runtime.Scenes.Active.FindAll<WaterMinesTrail>());
    }

    [Fact]
    public void A_submarine_up_under_a_mine_is_left_to_its_hull_and_its_trails_keep_off_the_mines_list()
    {
        Load(BattleScene.Name);
        var ship = Find<ShipSpawnerManager>().AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = Submarines.TorpedoSub })!;
        var hiding = ship.Require<HidingSubmarine>();
        // Waits only for the slot and not for the dive that Hidden() adds, so the submarine is
        // still up when the mine is laid.
        Assert.True(Until(() => hiding.IsRunning, 20f), "it never reached its slot");
        var trails = ship.Object.GetAllInChildren<WaterMinesTrail>();
        Assert.True(trails.Count > 1, $"{trails.Count} trails");
        var bomb = Mine(ship.Transform.Position.X)._bomb!;
        Frames(2);
        Assert.All(trails, t => Assert.False(t.Reaches(bomb)));
        Assert.Empty(bomb.CustomAffectedColliders);
    }
}
