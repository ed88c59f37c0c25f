/*
 * Checks the components that switch collisions off. CollisionDisabler turns its colliders off and
 * on and restores their recorded states, provided its validator agrees; the two ignore components
 * leave colliders enabled and make chosen pairs pass through each other, one at start and one when
 * something enters a trigger. The disabler's cases come from a table whose text the test body
 * reads as instructions.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class CollisionSwitchTests
{
    /// <summary>
    /// A validator whose answer the test can change between calls; each question also raises the
    /// event with that same answer.
    /// </summary>
    sealed class Answer : Component, IValidator
    {
        public bool Valid = true;

        public event Action<bool>? OnValidateEvent;

        public bool Validate()
        {
            OnValidateEvent?.Invoke(Valid);
            return Valid;
        }

        public void ValidateEvent() => Validate();
    }

    /// <summary>
    /// The second collider starts off, which tells enabling (both on) from restoring (only the
    /// first on). Each disable records the states anew, so after two in a row the record holds two
    /// colliders that are off, and restoring leaves both off. A validator that is wanted but absent
    /// counts as a refusal.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Switches => new()
    {
        // validator beside it, what is asked, colliders' state afterwards (first, second; the second starts off)
        { "none, not used", "disable", false, false },
        { "none", "disable", true, false },
        { "says no", "disable", true, false },
        { "says yes", "disable", false, false },
        { "says yes", "enable", true, true },
        { "says yes", "disable, restore", true, false },
        { "says yes", "disable, disable, restore", false, false },
        { "says no", "restore after a disable it allowed", false, false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_disabler_switches_records_and_restores_its_colliders_when_its_validator_allows(string validator, string asked, bool first, bool second)
    {
        Sandbox.Run((validator, asked, first, second), static (game, c) =>
        {
            var crate = Rig.At("crate");
            var a = crate.Add<BoxCollider>();
            var b = Rig.At("lid", 0f, 1f, crate).Add<BoxCollider>(x => x.Enabled = false);
            Answer? answer = c.validator.StartsWith("says") ? crate.Add<Answer>(v => v.Valid = c.validator == "says yes") : null;
            var disabler = crate.Add<CollisionDisabler>(d => d._useValidator = c.validator != "none, not used");

            // Disabling is allowed and restoring then refused, so both colliders stay off. The
            // loop below recognises no step in this row's text and does nothing more.
            if (c.asked.StartsWith("restore after"))
            {
                answer!.Valid = true;
                disabler.DisableColliders();
                answer.Valid = false;
                disabler.RestoreCollidersEnabled();
            }
            foreach (var step in c.asked.Split(", "))
            {
                if (step == "disable") disabler.DisableColliders();
                else if (step == "enable") disabler.EnableColliders();
                else if (step == "restore") disabler.RestoreCollidersEnabled();
            }
            Assert.Equal((c.first, c.second), (a.Enabled, b.Enabled));
        });
    }

    [Fact]
    public void Ignoring_on_start_pairs_every_collider_of_one_group_with_every_one_of_the_other_but_not_within_a_group()
    {
        Sandbox.Run(static game =>
        {
            var ship = Rig.At("ship");
            var hull = ship.Add<BoxCollider>();
            var mast = Rig.At("mast", 0f, 2f, ship).Add<BoxCollider>();
            var stowed = Rig.At("stowed", 0f, 1f, ship);
            var oar = stowed.Add<BoxCollider>();
            // Switched off before the first frame, when the rule gathers its colliders, so the oar
            // is left out.
            stowed.SetOn(false);
            var cargo = Rig.At("cargo", 3f, 0f).Add<BoxCollider>();
            var tower = Rig.At("tower", 9f, 0f).Add<BoxCollider>();
            Rig.At("rule").Add<IgnoreCollisionOnStart>(i =>
            {
                i._toIgnore = ship;
                // The ship and these roots form one group, and the tower the other. The null entry
                // must be passed over without failing.
                i._toIgnoreRoots = [null, cargo.Object];
                i._allOtherToIgnoreRoots = [tower.Object];
            });
            game.Frames(1);
            foreach (var own in new Collider[] { hull, mast, cargo }) Assert.True(own.IsIgnoring(tower), own.Name);
            Assert.True(tower.IsIgnoring(hull));
            Assert.False(oar.IsIgnoring(tower), "an inactive child is not gathered");
            Assert.False(hull.IsIgnoring(mast), "one group is not paired with itself");
        });
    }

    [Fact]
    public void Whatever_enters_the_trigger_stops_colliding_with_the_listed_object()
    {
        Sandbox.Run(static game =>
        {
            var wall = Rig.At("wall", 0f, -5f);
            var wallCollider = wall.Add<BoxCollider>(b => b.Size = new Vector2(10f, 1f));
            var gate = Rig.At("gate", 0f, 0f);
            gate.Add<BoxCollider>(b => { b.Size = new Vector2(4f, 1f); b.IsTrigger = true; });
            gate.Add<IgnoreCollisionOnTriggerEnter>(i => i._toIgnore = wall);
            var stone = Rig.Body("stone", new Vector2(0f, 3f), size: 0.5f);
            game.Seconds(2f);
            Assert.True(wallCollider.IsIgnoring(stone.Object.Require<BoxCollider>()));
            // The wall's top is at -4.5, so a stone held up by it would stay above -5; below -6 it
            // has passed right through.
            Assert.True(stone.Position.Y < -6f, "the stone fell through the wall");
        });
    }
}
