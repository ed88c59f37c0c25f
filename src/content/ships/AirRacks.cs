using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// The missile launchers of an airship, as the ships' racks but in the airship's scaled frame: each
/// stands where the drawing's root mount puts its round, rides on the part that holds it (the rack),
/// breaks with it and counts in the crew. The bosses' bomb throwers stand the same way.
/// </summary>
static class AirRacks
{
    public static void Arm(ShipMain ship, Transform frame, Yard.Parts parts, Drawing drawing, Vector2 rootMount, IReadOnlyList<Rack> racks)
    {
        foreach (var rack in racks)
            if (Place(ship, frame, parts, drawing, rootMount, rack.Launcher, rack.Mount, rack.Carrier) is var (launcher, scrap))
                scrap._launchers = [.. scrap._launchers, launcher];
    }

    public static void Arm(ShipMain ship, Transform frame, Yard.Parts parts, Drawing drawing, Vector2 rootMount, IReadOnlyList<BombRack> bombs)
    {
        foreach (var rack in bombs)
            if (Place(ship, frame, parts, drawing, rootMount, rack.Launcher, rack.Mount, rack.Carrier) is var (launcher, scrap))
                scrap._projectileLaunchers = [.. scrap._projectileLaunchers, launcher];
    }

    // The launcher spawned at its mount on its carrier, with the carrier's part that takes it along when it breaks.
    static (T, ShipScrap)? Place<T>(ShipMain ship, Transform frame, Yard.Parts parts, Drawing drawing, Vector2 rootMount, Template<T> template, string mountName, string carrierName)
        where T : AProjectileLauncher
    {
        if (!parts.ByName.TryGetValue(carrierName, out var carrier) || drawing.Mounts.FirstOrDefault(m => m.Name == mountName) is not { } mount)
        {
            Log.Warning($"{drawing.Name} has no '{mountName}' on '{carrierName}' for a launcher");
            return null;
        }
        var launcher = template.Spawn(carrier.Transform);
        // Root mounts are in the drawing's frame, which the picture's scale shrinks with the rest.
        launcher.Transform.Position = frame.PointToWorld(new Vector3(mount.Position - rootMount, 0f));
        launcher.Object.Add<DrawGroup>(g => g.Order = parts.CrewOrder + 1);
        ship.enemies.Add(new ShipMain.Enemies { enemy = launcher.Object });
        if (carrier.Get<ShipScrap>() is not { } scrap)
        {
            Log.Warning($"{drawing.Name}'s '{carrierName}' is no part that breaks, so its launcher would outlive it");
            return null;
        }
        return (launcher, scrap);
    }
}
