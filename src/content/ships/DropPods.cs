using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// The pod an airship carries under its keel: its drawn pieces on a body of their own, held by the
/// hull until the airship has held its place a moment, then dropped into the sea, where it floats.
/// A boat waits inside, let out once the pod has landed (<see cref="Carriers.StowBoat"/>).
/// </summary>
static class DropPods
{
    /// <summary>Seconds the airship holds its place before it lets the pod go.</summary>
    const float DropDelay = 1.5f;

    public static AirShipDropPod? Hang(FlyingShip ship, Yard.Parts parts, Drawing drawing, IReadOnlyList<string> pieces)
    {
        if (pieces.Count == 0 || !parts.ByName.TryGetValue(pieces[0], out var first) || first.Transform.Parent is not { } hull) return null;
        var pod = new SceneObject("pod", hull) { Layer = Layers.Hulls };
        pod.Transform.Position = first.Transform.Position;
        foreach (var name in pieces)
        {
            if (!parts.ByName.TryGetValue(name, out var piece)) continue;
            piece.Transform.SetParent(pod.Transform, keepWorldPose: true);
            // The pod's outline is its pieces' own, on its body: it floats and holds the boat.
            if (drawing.TryGetPart(name, out var drawn) && drawn.Outlines.Count > 0)
            {
                var at = piece.Transform.LocalPosition;
                Outlines.AddColliders(pod, drawn.Outlines, p => p + new Vector2(at.X, at.Y));
            }
        }
        pod.Add<Body>(b => { b.Type = BodyType.Kinematic; b.Mass = 3f; });
        var drop = pod.Add<AirShipDropPod>();
        Carriers.StowBoat(drop);
        ship.ArrivedAtDestinationEngineEvent.Add(() => Utilities.InvokeDelayed(ship, () =>
        {
            if (drop.IsAlive() && !ship.fallDown && !ship.isDrowned) drop.Drop();
        }, DropDelay));
        return drop;
    }
}
