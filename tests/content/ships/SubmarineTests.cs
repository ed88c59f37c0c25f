/*
 * Spawns submarines in a loaded battle scene and checks how they dive, hide, fire, lose their crew
 * and sink. Most tests send a ship through the AI spawner with Sent, take the submarine component
 * from it, and let Until step the game until a condition holds or a time limit runs out. The
 * limits are mostly built from the component's own durations plus a small margin, so they follow
 * changes in tuning. Phases build on each other: a hiding boat must be running in its slot before
 * its dive is timed, and a salvo must exist before hatches or lost missiles mean anything.
 */
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class SubmarineTests : ContentFixture
{
    ShipMain Sent(Template<ShipMain> kind)
    {
        // The scene has to be loaded first, because the spawner is looked up in it. The spawner
        // may give back null, which the tests don't expect, so a refused spawn shows up as a
        // failure at the first use of the ship.
        Load(BattleScene.Name);
        return Find<ShipSpawnerManager>().AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = kind })!;
    }

    /// <summary>Runs until <paramref name="done"/> or the time is up; true when it came.</summary>
    bool Until(Func<bool> done, float seconds)
    {
        // Time is counted in steps of a sixtieth of a second, one frame per step, so a limit of 2
        // s allows about 120 frames. The condition is tested before the frame runs: if it holds
        // already, no game time passes, and callers see the state of the very frame in which it
        // came true.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            if (done()) return true;
            Frames(1);
        }
        // Looks once more, since the last frame of the loop has run without being checked. With
        // zero seconds this is the sole check.
        return done();
    }

    [Fact]
    public void A_hiding_submarine_goes_under_after_showing_and_comes_up_again_but_holds_still_while_enemies_may_not_shoot()
    {
        var ship = Sent(Submarines.TorpedoSub);
        var hiding = ship.Require<HidingSubmarine>();
        // The wait for the slot comes first because the time limits below count from the start of
        // the show and dive cycle, not from the spawn.
        Assert.True(Until(() => hiding.IsRunning, 20f), "it never reached its slot");
        // Taken while the boat still shows, as the height that both the dive and the return are
        // measured against.
        var afloat = ship.Transform.Position.Y;
        // Raise grows from 0 when up to the ship's height when fully under. The 0.01 allows for a
        // float that stops just short of its end value.
        Assert.True(Until(() => hiding.Raise >= hiding._shipHeight - 0.01f, hiding._showingDuration + hiding._diveDuration + 1f), "it never dived");
        Seconds(1f);
        Assert.True(ship.Transform.Position.Y < afloat - 3f, $"hidden at {ship.Transform.Position.Y}, afloat at {afloat}");
        Assert.True(Until(() => hiding.Raise <= 0.01f, hiding._hidingDuration + hiding._emergeDuration + 1f), "it never surfaced");
        // Lets the hull settle on the water before its height is compared; the 0.6 on either side
        // leaves room for bobbing.
        Seconds(2f);
        Assert.InRange(ship.Transform.Position.Y, afloat - 0.6f, afloat + 0.6f);

        // Shooting is turned off while the boat is up. It then gets more than a full showing and
        // dive time, so a Raise still at 0 (to two decimals) means that it held back, not that its
        // dive was not yet due.
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        Seconds(hiding._showingDuration + hiding._diveDuration + 2f);
        Assert.Equal(0f, hiding.Raise, 2);
        GlobalLogic.instance.ToggleEnemiesShootImmediate(true);
        // One second is enough because the showing time has long run out during the hold; a boat
        // that began its showing afresh could miss this limit.
        Assert.True(Until(() => hiding.Raise > 0.5f, 1f), "it did not dive once enemies might shoot again");
    }

    // The cruiser's deck gun rides below the surface while the boat is hidden: the water must not take it
    // for a gun fallen in, and it fires only while the boat is up.
    [Fact]
    public void The_cruisers_deck_gun_goes_under_with_it_and_fires_again_once_it_is_up()
    {
        var ship = Sent(Submarines.Cruiser);
        var hiding = ship.Require<HidingSubmarine>();
        // Assert.Single also hands back the one gun it finds, so a cruiser with a second deck gun
        // would fail here rather than have one of them go unwatched.
        var gun = Assert.Single(ship.Object.GetAllInChildren<BigCannonLogic>());
        var shots = 0;
        gun.OnShoot.Add(() => shots++);
        Assert.True(Until(() => hiding.IsRunning, 20f), "it never reached its slot");
        Assert.True(Until(() => hiding.Raise >= hiding._shipHeight - 0.01f, hiding._showingDuration + hiding._diveDuration + 1f), "it never dived");
        Seconds(1f);
        Assert.True(gun.barrel!.Position.Y < WaterTuning.Shipped.level, $"the barrel stays at {gun.barrel.Position.Y}, above the surface");
        Assert.False(gun.CanShoot);
        // Counted once the barrel is under, so shots fired while the boat was still up don't
        // matter.
        var underwater = shots;
        // One second of hiding has passed already, so waiting for the hiding time less two ends
        // about a second before the boat starts to rise. A longer wait could let in a proper shot
        // and fail the next check.
        Seconds(hiding._hidingDuration - 2f);
        Assert.Equal(underwater, shots);
        // The limit covers the rise and a whole showing, as the gun may fire at any moment of it.
        Assert.True(Until(() => shots > underwater, hiding._emergeDuration + hiding._showingDuration + 1f), "the gun never fired once the boat was up");
        Assert.False(gun.HadHitWater());
        Assert.False(gun.isDead);
    }

    [Fact]
    public void A_hiding_submarine_leaves_its_dead_behind_as_it_dives_untied_from_its_hull()
    {
        var ship = Sent(Submarines.Midget);
        var hiding = ship.Require<HidingSubmarine>();
        Assert.True(Until(() => hiding.IsRunning, 20f), "it never reached its slot");
        var dead = ship.enemies[0].CharacterLogic!;
        // Sinking in the flooded cockpit the driver is too fast to be tied: one that ties whatever
        // his speed, to the hull he lies in (looked for from inside), takes the place of his own.
        dead.Object.Require<AttachTransformOnRigidbodMinVelocity>().Destroy();
        var attach = dead.Object.Add<AttachTransformOnRigidbodMinVelocity>(a =>
        {
            a._minDistanceToAttachBody = 20f;
            a._minVelocityToAttachBodies = 100f;
        });
        // Gives the component just added two frames to run before the driver dies.
        Frames(2);
        dead.StickmanDeath(null);
        // A joint that exists and is enabled is needed here: without it, the checks for untying
        // below would pass on a driver who had never been tied.
        Assert.True(Until(() => attach.Joint is { Enabled: true }, 2f), "the dead driver was never tied to the hull");
        // Stops at the first frame with any Raise at all, so the checks that follow see the very
        // start of the dive.
        Assert.True(Until(() => hiding.Raise > 0f, hiding._showingDuration + 1f), "it never dived");
        // Untied as the dive begins, before the hull has gone far enough to pull the joint apart.
        Assert.False(dead.CollideWithOwnerShip);
        // Both are checked because they are separate switches: the component is off, so it can't
        // tie him again, and the joint already made no longer holds.
        Assert.False(attach.Enabled);
        Assert.False(attach.Joint!.Enabled);
    }

    // Broken on the surface or while hidden, or stripped of everything that fights in any order (its
    // lookout, its tubes and its deck gun, which takes its gunner with it, or the gunner shot), the
    // cruiser goes down and counts as sunk; it never stays about with nothing left to fight with.
    [Theory]
    [InlineData("surfaced", "side")]
    [InlineData("hidden", "side")]
    [InlineData("hidden", "centre")]
    [InlineData("surfaced", "lookout tubes gun")]
    [InlineData("hidden", "lookout tubes gun")]
    [InlineData("hidden", "tubes lookout gunner")]
    [InlineData("surfaced", "gun lookout tubes")]
    [InlineData("hidden", "gun tubes lookout")]
    [InlineData("hidden", "tubes gun lookout")]
    public void A_broken_cruiser_sinks_and_counts_whether_it_is_up_or_hidden(string where, string losses)
    {
        var ship = Sent(Submarines.Cruiser);
        var hiding = ship.Require<HidingSubmarine>();
        Assert.True(Until(() => hiding.IsRunning, 20f), "it never reached its slot");
        if (where == "hidden") Assert.True(Until(() => hiding.Raise >= hiding._shipHeight - 0.01f, hiding._showingDuration + hiding._diveDuration + 1f), "it never dived");
        // Counted from before the first loss, so that sinking too early or being reported twice
        // both show in the number.
        var sunk = 0;
        ship.AnyDestroyed += _ => sunk++;
        // The two words for a broken hull drown the ship directly; other values are read as a list
        // of losses, carried out from left to right.
        if (losses is "side" or "centre")
            ship.DrownShipFromSide(losses == "centre" ? ShipModule.DrownShipSide.Center : ShipModule.DrownShipSide.Left);
        else
        {
            // Gun and gunner are fetched before anything is destroyed, as they are needed again
            // for the check after the last step.
            var gun = ship.Object.GetInChildren<BigCannonLogic>()!;
            var gunner = gun.cannonier!;
            var steps = losses.Split(' ');
            foreach (var step in steps)
            {
                // Comes before the step so that the failure names the loss the ship did not live
                // to see.
                Assert.True(ship.IsAlive() && !ship.isDrowned, $"it went down before losing its {step}");
                switch (step)
                {
                    case "lookout":
                        // The gunner is left out, so "lookout" doesn't silence the deck gun as
                        // well. In "tubes lookout gunner" the ship must therefore outlive the
                        // second step and go down at the third.
                        foreach (var entry in ship.enemies)
                            if (entry.CharacterLogic is { } man && man != gunner) man.StickmanDeath(null);
                        break;
                    case "tubes":
                        foreach (var entry in ship.enemies)
                            if (entry.Launcher is { } tube) tube.Object.Destroy();
                        break;
                    case "gun":
                        gun.CannonDestroyed();
                        break;
                    case "gunner":
                        gunner.StickmanDeath(null);
                        break;
                }
                // Two frames let the ship notice the loss before it is judged.
                Frames(2);
                // The last step is exempt because it is the one that should sink her. With "gun
                // tubes lookout", the cruiser must still be alive after the gun and after the
                // tubes.
                if (step != steps[^1]) Assert.True(ship.IsAlive() && !ship.isDrowned && sunk == 0, $"losing its {step} sank it while it could still fight");
            }
            // Works in both directions: the "gun" step kills the gunner, and the "gunner" step
            // puts the gun out of action.
            Assert.True(gun.isDead && gunner.isKilled, "the gun and its gunner go together");
        }
        Assert.True(Until(() => !ship.IsAlive(), 30f), $"still afloat: drowned {ship.isDrowned}, at {ship.Transform.Position.Y}, raise {hiding.Raise}");
        Assert.Equal(1, sunk);
    }

    [Fact]
    public void A_periscope_submarine_waits_out_its_periscope_fires_one_missile_per_tube_and_dives_to_reload()
    {
        var ship = Sent(Submarines.MissileSub);
        var submarine = ship.Require<PeriscopeSubmarine>();
        Assert.NotNull(submarine.periscope);
        // The ship starts switched off, and coming into view means that its object is switched on.
        Assert.False(ship.Object.IsOn);
        Assert.True(Until(() => ship.Object.IsOn, 6f), "it never came into view");
        var tubes = submarine.projectileSpawnPositions.Length;
        Assert.Equal(2, tubes);
        Assert.True(Until(() => submarine.LaunchedCount == tubes, 15f), $"{submarine.LaunchedCount} of {tubes} missiles launched");
        Assert.True(Until(() => ship.shipMovementController!.moveToDrownPoint, submarine._emptySubmarineStayDuration + 2f), "it never dived to reload");
        // The count is back at zero by the time the dive begins, which is what lets the wait below
        // recognise a new salvo by a count above zero.
        Assert.Equal(0, submarine.createdProjectiles);
        // Back in a slot, it fires again.
        Assert.True(Until(() => submarine.createdProjectiles > 0, 40f), "it never fired again");
        Assert.False(ship.isDrowned);
    }

    [Fact]
    public void Missiles_lost_before_their_launch_count_toward_the_salvo()
    {
        var ship = Sent(Submarines.MissileSub);
        var submarine = ship.Require<PeriscopeSubmarine>();
        // Waits for the full salvo, so that launched and lost together can add up to the number of
        // tubes.
        Assert.True(Until(() => submarine.createdProjectiles == submarine.projectileSpawnPositions.Length, 20f), "the salvo was never made");
        // Drops just the missiles that may not launch yet; those already released stay in the
        // launched count.
        foreach (var missile in ship.GetAllInChildren<HomingMissile>())
            if (!missile.canLaunchMissile) missile.Drop(true);
        // Compared without a frame in between, so a loss has to be counted at once. With two tubes
        // and one missile already away, that is 1 launched and 1 lost.
        Assert.True(submarine.LaunchedCount + submarine.LostCount == submarine.projectileSpawnPositions.Length);
        Assert.True(Until(() => ship.shipMovementController!.moveToDrownPoint, submarine._emptySubmarineStayDuration + 2f), "it never dived to reload");
    }

    [Theory]
    // Whole, the hatches swing open for the salvo and shut after it; with the first one broken, none moves.
    [InlineData(false, "opening", "closing")]
    [InlineData(true, "shut", "shut")]
    public void The_hatches_open_in_order_up_to_the_first_broken_one(bool firstBroken, string during, string after)
    {
        var ship = Sent(Submarines.MissileSub);
        var submarine = ship.Require<PeriscopeSubmarine>();
        // Must be set before the salvo begins, because the hatches start to move with it.
        if (firstBroken) submarine.hatch[0].isPartDestroyed = true;
        // Watching the last hatch proves the rule: it can open only if the ones before it are
        // whole, so a broken first one has to leave it shut.
        var last = submarine.hatch[^1].Require<StateAnimator>();
        Assert.True(Until(() => submarine.createdProjectiles > 0, 20f), "the salvo never began");
        Assert.Equal(during, last.CurrentState);
        Assert.True(Until(() => ship.shipMovementController!.moveToDrownPoint, 20f), "it never dived to reload");
        Assert.Equal(after, last.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_periscope_submarine_keeps_a_levels_missile_override_and_loses_it_when_set_to_none(bool set)
    {
        Load(BattleScene.Name);
        var submarine = Submarines.RocketSub.Spawn().Require<PeriscopeSubmarine>();
        var settings = new MissileOverrideSettings { flyingSpeed = 2f };
        submarine.MissileOverrideSettings = settings;
        // The override is set before it is cleared, so the null case tests the removal and not
        // merely the starting value.
        if (!set) submarine.MissileOverrideSettings = null;
        Assert.Equal(set ? settings : null, submarine.MissileOverrideSettings);
    }
}
