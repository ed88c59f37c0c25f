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
    public static void Arm(ShipMain ship, Transform frame, Yard.Parts parts, Drawing drawing, Vector2 rootMount, IReadOnlyList<Rack<MissileLauncher>> racks)
    {
        foreach (var rack in racks)
            if (Place(ship, frame, parts, drawing, rootMount, rack) is var (launcher, scrap))
                scrap._launchers = [.. scrap._launchers, launcher];
    }

    public static void Arm(ShipMain ship, Transform frame, Yard.Parts parts, Drawing drawing, Vector2 rootMount, IReadOnlyList<Rack<ProjectileLauncher>> bombs)
    {
        foreach (var rack in bombs)
            if (Place(ship, frame, parts, drawing, rootMount, rack) is var (launcher, scrap))
                scrap._projectileLaunchers = [.. scrap._projectileLaunchers, launcher];
    }

    // The launcher spawned at its mount on its carrier, with the carrier's part that takes it along when it breaks.
    static (T, ShipScrap)? Place<T>(ShipMain ship, Transform frame, Yard.Parts parts, Drawing drawing, Vector2 rootMount, Rack<T> rack)
        where T : AProjectileLauncher
    {
        if (!parts.ByName.TryGetValue(rack.Carrier, out var carrier) || drawing.Mounts.FirstOrDefault(m => m.Name == rack.Mount) is not { } mount)
        {
            Log.Warning($"{drawing.Name} has no '{rack.Mount}' on '{rack.Carrier}' for a launcher");
            return null;
        }
        var launcher = rack.Launcher.Spawn(carrier.Transform);
        // Root mounts are in the drawing's frame, which the picture's scale shrinks with the rest.
        launcher.Transform.Position = frame.PointToWorld(new Vector3(mount.Position - rootMount, 0f));
        launcher.Object.Add<DrawGroup>(g => g.Order = parts.CrewOrder + 1);
        ship.enemies.Add(new ShipMain.Enemies { enemy = launcher.Object });
        if (carrier.Get<ShipScrap>() is not { } scrap)
        {
            Log.Warning($"{drawing.Name}'s '{rack.Carrier}' is no part that breaks, so its launcher would outlive it");
            return null;
        }
        return (launcher, scrap);
    }
}
