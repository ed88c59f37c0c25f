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
            part?.RemoveReceived(Object);
            Returned?.Invoke();
        }

        public void Releace()
        {
            released++;
            DisposeOnReturnedToPool();
        }
    }

    [Fact]
    public void A_switched_off_part_gives_back_every_object_stuck_in_it_even_those_that_leave_its_list_as_they_go() =>
        Sandbox.Run(static game =>
        {
            DrownShip? ship = null;
            game.Load("Ships", _ => ship = ShipFixture.Build(new SceneObject("ship"), (Side.Left, ["light"])));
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
            var plain = new SceneObject("splinter");
            part.Receive(plain);

            part.DestroyScrap();
            part.DisablePart();
            game.Frames(3);

            Assert.All(shots, s => Assert.Equal(1, s.released));
            Assert.True(plain.IsDestroyed);
        });
}
