using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// What makes a boat a kamikaze boat: its run to the shore, and the seat of its bomb, a child of the
/// boat tagged "Kamikadze" that shots and mines recognise; the boat's root stays "WaterShip".
/// </summary>
static class Kamikaze
{
    // The bomb's seat: where the drawing puts its archer, else over the hull's middle, this big.
    static readonly Vector2 SeatSize = new(1.2f, 1.2f);

    public static void Rig(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        var rower = ship.enemies.Select(e => e.enemy?.Get<CharacterLogic>()).FirstOrDefault(c => c is not null);
        ship.Object.Add<KamikadzeShip>(k => k.characterLogic = rower);
        var (carrier, at) = Seat(drawing, parts);
        var seat = new SceneObject("bomb seat", carrier.Transform) { Tag = Utilities.TAGS.KAMIKADZE, Layer = Layers.ShipParts };
        seat.Transform.LocalPosition = new Vector3(at + new Vector2(0f, SeatSize.Y * 0.5f), 0f);
        seat.Add<BoxCollider>(c => c.Size = SeatSize);
    }

    static (SceneObject Carrier, Vector2 At) Seat(Drawing drawing, Yard.Parts parts)
    {
        foreach (var part in drawing.Parts)
            foreach (var mount in part.Mounts)
                if (mount.Name == "archer" && parts.ByName.TryGetValue(part.Name, out var o)) return (o, mount.Position);
        return (parts.Sections[0], Vector2.Zero);
    }
}
