using Brinehold.Engine;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle's collision matrix beyond the pairs the game keeps apart everywhere (<see cref="Layers.MustNotMeet"/>),
/// which hold what the rules need to meet and never to meet.
/// </summary>
public static class BattleLayers
{
    public static void Apply(LayerMatrix matrix)
    {
        // What breaks off a ship passes through what is left of it.
        matrix.Set(Layers.LooseDebris, Layers.Hulls, false);
        matrix.Set(Layers.LooseDebris, Layers.ShipParts, false);
        // A hull meets the water, the ground and the player's shots: what breaks off it, and the
        // wreckage and stickmen that fall on it, would press it under.
        foreach (var layer in new[] { Layers.Debris, Layers.Wreckage, Layers.AirshipCrew, Layers.Crew })
            matrix.Set(Layers.Hulls, layer, false);
        // The scene's triggers for ships meet nothing but hulls.
        for (var layer = 0; layer < 32; layer++)
            if (layer != Layers.Hulls) matrix.Set(Layers.HullTriggers, layer, false);
        // A submarine's trail is for the tower's mines, which are player's shots.
        for (var layer = 0; layer < 32; layer++)
            if (layer != Layers.PlayerShots) matrix.Set(Layers.MineTrails, layer, false);
        // Air markers are for queries and the airships' own triggers; shots and debris fly through them.
        foreach (var layer in new[] { Layers.PlayerShots, Layers.EnemyShots, Layers.PassingEnemyShots, Layers.Debris, Layers.LooseDebris, Layers.Wreckage })
            matrix.Set(Layers.AirMarkers, layer, false);
    }
}
