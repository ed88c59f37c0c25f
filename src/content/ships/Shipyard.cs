using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// Builds every water ship from its drawing and its record. The hull is one dynamic body that
/// floats on its sections' outlines, as heavy as the water its drawn draft displaces, with a low
/// centre of mass; sections and fittings ride on it as
/// kinematic ship parts, each in the module its drawing names, until a hit breaks them off.
/// </summary>
public static partial class Shipyard
{
    // The centre of mass this far above the keel's lowest point: low, so a hull rights itself.
    const float BallastHeight = 0.5f;

    // The lift at the bow while a ship runs onto the screen, by progress: enough to raise it a little
    // as it hurries, never to throw it up.
    static readonly Curve PositioningLift = Curve.Smooth((0f, 0f), (0.5f, 0.6f), (1f, 0f));

    public static Template<ShipMain> WaterShip(ShipRecord record) =>
        new(record.Name, root => Build(record, root));

    static ShipMain Build(ShipRecord record, SceneObject root)
    {
        var drawing = Runtime.Require.Art.Drawing(record.Drawing);
        var rootMount = drawing.Mount("root").Position;
        root.Layer = Layers.Hulls;
        root.Tag = Utilities.TAGS.WATER_SHIP;
        root.Add<DrawGroup>();
        var hull = root.Add<Body>(b => { b.AngularDrag = ShipMain.WATER_SHIP_ANGLULAR_DRAG; b.CanSleep = false; });
        // The body the dead of the crew are tied to when they come to rest on the ship.
        root.Add<IAttachParent>();
        var health = root.Add<ShipHealthSystem>();
        var yard = new Yard(record, drawing, root, rootMount);
        var modules = yard.BuildModules();
        var parts = yard.BuildParts(modules);
        var (draft, lowest) = yard.BuildKeel(parts);
        hull.Mass = WaterTuning.Shipped.density * draft.Area;
        hull.CenterOfMass = new Vector2(draft.Centroid.X, lowest + BallastHeight);
        // The water's columns rock a floating hull with their waves.
        root.Add<Floatable>(f => f.CanFloat = true);

        var mover = yard.BuildMover(parts);
        var ship = root.Add<DrownShip>(s =>
        {
            s._shipId = record.Name;
            s.shipProperties = ShipBalance.For(record.Name);
            s.shipKind = record.Kind;
            s.shipCategory = record.Category;
            s.isKamikadze = record.IsKamikaze;
            s.isBoss = record.IsBoss;
            s.useReservedPosition = record.UseReservedPosition;
            s.rb = hull;
            s.partsRb = [.. parts.Sections.Select(p => p.Require<Body>())];
        });
        Crews.Man(ship, parts, drawing, record.Crew);
        Racks.Mount(ship, parts, drawing, record.Racks, rootMount);
        Crews.Arm(ship, parts, drawing, record.Guns);
        foreach (var fitting in record.Fittings) fitting.Fit(ship, parts, drawing);
        if (record.IsKamikaze) Kamikaze.Rig(ship, record, parts, drawing);
        record.Fit?.Invoke(ship, parts, drawing);
        health.shipModules = [.. modules.Values];
        health.shipMain = ship;
        mover.shipMain = ship;
        mover.rigidbody2D = hull;
        // Added after the controller, whose start draws the speed this one scales.
        mover.Object.Add<ShipFastPositioning>(f =>
        {
            f._ship = ship;
            f._moveController = mover;
            f._shipEndPositionChecker = mover._shipEndPositionChecker;
            f._positioningStopForce = PositioningLift;
        });
        return ship;
    }
}
