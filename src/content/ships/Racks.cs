using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// The launchers at their root mounts: each stands where the drawing puts its round, turned as the
/// mount points, rides on the part that carries it, goes with that part, and counts in the crew.
/// </summary>
static class Racks
{
    public static void Mount(ShipMain ship, Yard.Parts parts, Drawing drawing, IReadOnlyList<ShipRack> racks, Vector2 rootMount)
    {
        foreach (var rack in racks) MountOne(ship, parts, drawing, rack, rootMount);
    }

    /// <summary>One launcher at its mount, or none (reported) when the drawing lacks its carrier.</summary>
    public static MissileLauncher? MountOne(ShipMain ship, Yard.Parts parts, Drawing drawing, ShipRack rack, Vector2 rootMount)
    {
        if (!parts.ByName.TryGetValue(rack.Carrier, out var carrier))
        {
            Log.Warning($"{drawing.Name} has no part '{rack.Carrier}' for a launcher");
            return null;
        }
        var mount = drawing.Mount(rack.Mount);
        var launcher = rack.Launcher.Spawn(ship.Transform);
        launcher.Transform.LocalPosition = new Vector3(mount.Position - rootMount, 0f);
        if (rack.AlongMount) launcher.Transform.LocalAngle = mount.Angle - 90f;
        launcher.Transform.SetParent(carrier.Transform, keepWorldPose: true);
        launcher.Object.Add<DrawGroup>(g => g.Order = parts.CrewOrder + 1);
        ship.enemies.Add(new ShipMain.Enemies { enemy = launcher.Object });
        if (carrier.Get<ShipScrap>() is { } scrap) scrap._launchers = [.. scrap._launchers, launcher];
        return launcher;
    }
}
