using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// A scene for trying ships on the water before the waves send them: the battle scene, with the four ships sailing in to lane blocks one after another, and each broken
/// from a side a while after it arrived, so it tips and sinks.
/// </summary>
public static class ShipTrials
{
    public const string Name = "ShipTrials";

    /// <summary>Block i of the lane stands at x -13.5 + 3.5 i on the waterline.</summary>
    public static Vector2 Block(int index) => new(-13.5f + 3.5f * index, WaterTuning.Shipped.level);

    /// <summary>The battle scene itself, with the trials' director sending ships in.</summary>
    public static void Build()
    {
        BattleScene.Build();
        new SceneObject("trials").Add<Director>();
    }

    /// <summary>Sends the ships in and breaks them, one after another.</summary>
    internal sealed class Director : Component
    {
        static readonly (Template<ShipMain> Ship, int Block, ShipModule.DrownShipSide Side)[] Runs =
        [
            (Ships.Sloop, 0, ShipModule.DrownShipSide.Left),
            (Ships.Brig, 3, ShipModule.DrownShipSide.Right),
            (Ships.Rowboat, 7, ShipModule.DrownShipSide.Center),
            (Ships.Galleon, 9, ShipModule.DrownShipSide.Right),
        ];

        // Seconds between two ships setting out, and from arrival until a ship is broken.
        const float Interval = 4f;
        const float Grace = 6f;
        const float SpawnX = 42.1f;

        protected override void OnBegin() => StartRoutine(Run());

        IEnumerator<Wait?> Run()
        {
            foreach (var (template, block, side) in Runs)
            {
                var ship = Launch(template, block);
                StartRoutine(BreakLater(ship, side));
                yield return Wait.Seconds(Interval);
            }
        }

        static ShipMain Launch(Template<ShipMain> template, int block)
        {
            // The root stands as high above the waterline as its mover stands below it.
            var rise = -template.Specimen.GetInChildren<ShipMovementController>(true)!.Transform.LocalPosition.Y;
            var ship = template.Spawn(new Vector3(SpawnX, WaterTuning.Shipped.level + rise, 0f));
            var target = new SceneObject($"target {template.Name}");
            target.Transform.Position = new Vector3(Block(block), 0f);
            if (ship.shipMovementController is { } mover)
            {
                mover.SetPositionToMove(target.Transform);
                mover.StartMove();
            }
            return ship;
        }

        IEnumerator<Wait?> BreakLater(ShipMain ship, ShipModule.DrownShipSide side)
        {
            while (ship.IsAlive() && !ship.IsArrivedAtDestinationPoint) yield return null;
            yield return Wait.Seconds(Grace);
            if (ship.IsAlive()) ship.DrownShipFromSide(side);
        }
    }
}
