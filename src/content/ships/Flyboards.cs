using System.Drawing;
using System.Numerics;
using Brinehold.Content.Characters;
using Brinehold.Engine;
using Logic;
using Color = Brinehold.Engine.Color;

namespace Brinehold.Content.Ships;

/// <summary>
/// The flyboard: a pirate archer standing on a board that two water jets hold up, its hose running
/// down to a pump that floats before its carrier's bow. The carrier keeps one out: it comes up over the
/// pump once the carrier has come to its place, sets off at once toward the shore and hovers over the
/// sea between a high and a low band, its archer shooting at the catapult. A shot that kills the rider
/// brings the board down; the carrier sends the next one.
/// </summary>
public static class Flyboards
{
    const string Sheet = "flyboard";
    // The board and its nozzles are light against a shot: the body weighs as little as a rowing boat.
    const float Mass = 2f;
    // Units a second while it climbs and while it sinks toward its next point, and the arrival radius.
    const float ClimbSpeed = 7f;
    const float SinkSpeed = 5f;
    const float Arrival = 2f;
    /// <summary>Seconds a board with a dead rider still hangs in the air before it is gone.</summary>
    const float FallSeconds = 2f;
    const float HoseWidth = 0.32f;
    static readonly Color Hose = Color.FromHex("E2453A");
    // Where it hovers, in world units: a high band over the middle of the sea and a low band nearer the
    // shore, both within reach of the catapult and clear of the tower.
    static readonly RectangleF[] High = [new(-18f, 4f, 14f, 6f), new(-8f, 6f, 12f, 5f)];
    static readonly RectangleF[] Low = [new(-22f, -6f, 12f, 5f), new(-12f, -8f, 14f, 5f)];
    // The pump floats this far ahead of the carrier's waterline origin, before its bow, so the hose
    // never crosses the hull; the board comes up over the bow, clear of the rig, whence it sets off.
    static readonly Vector2 PumpAhead = new(-17f, 0f);
    static readonly Vector2 PadAbovePump = new(2f, 12f);

    public static readonly Template<Flybord> Flyboard = new("flyboard", o =>
    {
        var art = Runtime.Require.Art;
        var drawing = art.Drawing(Sheet);
        o.Layer = Layers.ShipParts;
        o.Add<Body>(b =>
        {
            b.GravityScale = 0f;
            b.Mass = Mass;
        });
        foreach (var name in new[] { "jet-fore", "jet-aft", "nozzle-fore", "nozzle-aft" }) Piece(o, art, drawing, name, collides: false);
        var board = Piece(o, art, drawing, "board", collides: true);
        var rider = Stickmen.Pirate.Archer.Spawn(board.Transform);
        rider.Transform.LocalPosition = new Vector3(drawing.Part("board").Mount("surfer").Position, 0f);
        rider.OnCharacterDeath.Add(() => o.Destroy(FallSeconds));
        // He rides on the board's body: his feet pressing on its outline would pin it where it is.
        foreach (var limb in rider.GetAllInChildren<Collider>(includeInactive: true))
            foreach (var deck in board.GetAll<Collider>()) limb.IgnoreCollision(deck);
        // The archer draws once the board shows.
        board.Add<ShootAllower>(a => a._root = o);

        var hoseStart = new SceneObject("hose start", board.Transform);
        hoseStart.Transform.LocalPosition = new Vector3(drawing.Part("hose").Pivot - drawing.Part("board").Pivot, 0f);
        var hose = new SceneObject("hose", o.Transform);
        hose.Add<LineVisual>(l =>
        {
            l.Width = HoseWidth;
            l.StartColor = l.EndColor = Hose;
        });
        var renderer = hose.Add<BezierRenderer>(b => b._startPosition = hoseStart.Transform);
        var pod = o.Add<PodLevitator>(p =>
        {
            p._upSpeed = ClimbSpeed;
            p._downSpeed = SinkSpeed;
            p._distanceToChangeFlightArea = Arrival;
            p._flightAreasFirst = High;
            p._flightAreasSecond = Low;
        });
        var rotator = o.Add<RotatorToMovementDirection>();
        return o.Add<Flybord>(f =>
        {
            f._hose = renderer;
            f._pod = pod;
            f._rotator = rotator;
        });
    });

    /// <summary>
    /// Gives <paramref name="carrier"/> its pump, floating before its bow, and a flyboard over the bow, out
    /// once the carrier holds its place (in view: a board sent from beyond the view's edge would meet
    /// the wall there) and launched as soon as it is out, one after another.
    /// </summary>
    public static FlyboardSpawner Carry(ShipMain carrier, Drawing drawing)
    {
        var art = Runtime.Require.Art;
        var sheet = art.Drawing(Sheet);
        var pump = new SceneObject("pump", carrier.Transform);
        pump.Transform.LocalPosition = new Vector3(drawing.Mount("waterline").Position - drawing.Mount("root").Position + PumpAhead, 0f);
        var waterline = sheet.Mount("waterline").Position;
        foreach (var name in new[] { "pump-float", "pump" })
        {
            var part = sheet.Part(name);
            var o = new SceneObject(name, pump.Transform);
            o.Transform.LocalPosition = new Vector3(part.Pivot - waterline, 0f);
            o.Transform.LocalAngle = part.Angle;
            o.Add<SpriteVisual>(s => s.Sprite = art.Sprite($"{Sheet}/{name}"));
        }
        var pad = new SceneObject("flyboard pad", pump.Transform);
        pad.Transform.LocalPosition = new Vector3(PadAbovePump, 0f);
        var spawner = pump.Add<FlyboardSpawner>(s =>
        {
            s._prefab = Flyboard;
            s._parent = pad.Transform;
            s._hoseEnd = pump.Transform;
        });
        // It leaves the carrier's tree as it sets off (a body under the rolling hull would be carried
        // along) and passes through the carrier's rig on its way out.
        spawner.OnSpawn.Add(() =>
        {
            if (spawner.Instance is not { } board) return;
            board.GetAllInChildren<Collider>(includeInactive: true).IgnoreCollisionWith(carrier.GetAllInChildren<Collider>(includeInactive: true));
            board.Transform.SetParent(null, keepWorldPose: true);
            board.Launch();
        });
        carrier.GetInChildren<ShipMovementController>(includeInactive: true)?.ArriveAtDestinationPointEngineEvent.Add(spawner.Spawn);
        return spawner;
    }

    // One drawn part at its place on the board; the board's outline takes the shots, the rest is show.
    static SceneObject Piece(SceneObject board, ArtLibrary art, Drawing drawing, string name, bool collides)
    {
        var part = drawing.Part(name);
        var o = new SceneObject(name, board.Transform) { Layer = Layers.ShipParts };
        o.Transform.LocalPosition = new Vector3(part.Pivot, 0f);
        o.Transform.LocalAngle = part.Angle;
        o.Add<SpriteVisual>(s => s.Sprite = art.Sprite($"{Sheet}/{name}"));
        if (collides) Outlines.AddColliders(o, part.Outlines);
        return o;
    }
}
