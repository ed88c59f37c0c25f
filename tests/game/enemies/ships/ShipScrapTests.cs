using Brinehold.Engine;
using Logic;
using Side = Logic.ShipModule.DrownShipSide;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class ShipScrapTests
{
    /// <summary>A pooled shot stuck in a part: put back, it takes itself off the part, as a spike or an arrow does.</summary>
    sealed class StuckShot : Component, IPoolable
    {
        public ShipScrap? part;
        public int released;

        public event Action? Got;
        public event Action? Returned;

        public void InitOnGotFromPool() => Got?.Invoke();

        public void DisposeOnReturnedToPool()
        {
            // Leaving the part from here shortens the part's list while the part may still be
            // walking through it, which is the situation the test is built to provoke.
            part?.RemoveReceived(Object);
            Returned?.Invoke();
        }

        public void Releace()
        {
            // The count goes up on each call, so a shot given back twice shows as 2 and not as a
            // pass.
            released++;
            DisposeOnReturnedToPool();
        }
    }

    [Fact]
    public void A_switched_off_part_gives_back_every_object_stuck_in_it_even_those_that_leave_its_list_as_they_go() =>
        Sandbox.Run(static game =>
        {
            DrownShip? ship = null;
            game.Load("Ships", () => ship = ShipFixture.Build(new SceneObject("ship"), (Side.Left, ["light"])));
            game.Frames(2);
            var part = ShipFixture.Part(ship!, Side.Left, 0);
            var shots = new List<StuckShot>();
            for (var i = 0; i < 3; i++)
            {
                var shot = new SceneObject($"shot {i}").Add<StuckShot>();
                shot.part = part;
                part.Receive(shot.Object);
                shots.Add(shot);
            }
            // The splinter carries no IPoolable component, so it has no pool to return to and is
            // expected to be destroyed instead.
            var plain = new SceneObject("splinter");
            part.Receive(plain);

            part.DestroyScrap();
            // The part is both broken and switched off, yet each shot must come back exactly once
            // over the two calls.
            part.DisablePart();
            game.Frames(3);

            Assert.All(shots, s => Assert.Equal(1, s.released));
            Assert.True(plain.IsDestroyed);
        });

    /// <summary>A launcher with nothing to launch, quiet about it.</summary>
    sealed class IdleLauncher : AProjectileLauncher
    {
        protected override void Validate()
        {
        }
    }

    [Fact]
    public void A_part_that_breaks_off_destroys_the_launchers_on_it_and_leaves_those_elsewhere() =>
        Sandbox.Run(static game =>
        {
            DrownShip? ship = null;
            game.Load("Ships", () => ship = ShipFixture.Build(new SceneObject("ship"), (Side.Left, ["light", "light"])));
            game.Frames(2);
            var (broken, standing) = (ShipFixture.Part(ship!, Side.Left, 0), ShipFixture.Part(ship!, Side.Left, 1));
            var onBroken = new SceneObject("launcher on the broken part", broken.Transform).Add<IdleLauncher>();
            var elsewhere = new SceneObject("launcher elsewhere", standing.Transform).Add<IdleLauncher>();
            var destroyed = 0;
            onBroken.OnDestroyEvent.Add(() => destroyed++);
            // The null entry stands for a launcher slot with nothing in it: breaking the part must
            // step over it and still destroy the real launcher.
            broken._projectileLaunchers = [onBroken, null!];
            standing._projectileLaunchers = [elsewhere];
            game.Frames(1);

            broken.DestroyScrap();
            game.Frames(2);
            Assert.True(onBroken.IsDestroyed);
            Assert.Equal(1, destroyed);
            Assert.False(elsewhere.IsDestroyed);
        });

    [Fact]
    public void A_ship_stops_meeting_what_asks_to_pass_once_touched_and_a_centre_sinking_stops_its_angle_watch() =>
        Sandbox.Run(static game =>
        {
            DrownShip? ship = null;
            game.Load("Ships", () => ship = ShipFixture.Build(new SceneObject("ship"), (Side.Center, ["critical"])));
            var monitor = ship!.Object.Add<Rigidbody2DAngleMonitor>();
            game.Frames(2);
            // The tag is what marks the gate as something that asks to pass. The gate sits at the
            // ship's own position, so its 3 by 3 trigger overlaps the ship from the start and the
            // frames below are enough for the touch.
            var gate = new SceneObject("gate") { Tag = Utilities.TAGS.ACTIVE_COLLIDERS };
            gate.Transform.Position = ship.Transform.Position;
            gate.Add<Body>(b => b.Type = BodyType.Static);
            var trigger = gate.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector2(3f, 3f); });
            game.Frames(3);
            Assert.True(ship.Require<Collider>().IsIgnoring(trigger));

            // CenterBoat is called directly, without damaging the critical part, so the angle
            // monitor's state can be checked straight after the call.
            ship.CenterBoat(0f);
            Assert.False(monitor.Enabled);
        });
}
