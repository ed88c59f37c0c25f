using Brinehold.Engine;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle's collision matrix beyond the game's defaults (<see cref="LayerMatrix.CreateDefault"/>),
/// which hold what the rules need to meet and never to meet.
/// </summary>
public static class BattleLayers
{
    public static void Apply(LayerMatrix matrix)
    {
        // What breaks off a ship passes through what is left of it.
        matrix.Set(Layers.LooseDebris, Layers.Hulls, false);
        matrix.Set(Layers.LooseDebris, Layers.ShipParts, false);
        // A hull floats on its sections' outlines and meets only the water and the ground: its own
        // parts ride on it and overlap it, and whatever stands on deck would press it under.
        for (var layer = 0; layer < 32; layer++)
            if (layer is not (Layers.Default or Layers.Water)) matrix.Set(Layers.Hulls, layer, false);
        // Air markers are for queries and the airships' own triggers; shots and debris fly through them.
        foreach (var layer in new[] { Layers.PlayerShots, Layers.EnemyShots, Layers.PassingEnemyShots, Layers.Debris, Layers.LooseDebris, Layers.Wreckage })
            matrix.Set(Layers.AirMarkers, layer, false);
    }
}
