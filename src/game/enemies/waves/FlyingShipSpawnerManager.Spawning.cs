using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public partial class FlyingShipSpawnerManager
{
    // How far beyond the view an airship sets out: right of the boss box, or above the current box.
    const float EntryBeyond = 15f;
    const float EntryRise = 4f;

    /// <summary>Places the wave's airship, or returns none when it finds no room; the caller retries later.</summary>
    public ShipMain? TryToSpawnScenarioShip(LevelScenarioData.ShipSettingsContainer shipSettings)
    {
        if (!canSpawnShips || !spawnerRunnning || foundSuitableShip) return null;
        if (shipSettings.ship?.Specimen is not FlyingShip airship)
        {
            Log.Warning($"{shipSettings.ship?.Name ?? "An empty entry"} is no airship");
            return null;
        }
        wasShipSpawned = false;
        spawnPoint?.Object.SetOn(true);
        var (box, target) = ChooseTarget(airship);
        if (box is not { } chosen) return null;
        // The airship will pull its place into view by its outer corner: the probe tests the place it will hold.
        var place = new Vector3(target, 0f);
        if (airship.CornerOffset is { } corner && View is { } view) place = FlyingShip.PullIntoView(place, corner, view);
        if (spawnPoint is { } probe) probe.Position = place;
        if (spawnerPoint is { } point) point.hittingCollider = false;
        return GiveMeShip(shipSettings, airship, chosen);
    }

    (AirBoundingBox? Box, Vector2 Target) ChooseTarget(FlyingShip airship)
    {
        var bigGun = airship.Object.Name.Contains("BigGun", StringComparison.Ordinal);
        AirBoundingBoxManager.BoundingBoxes type;
        if (airship.isBoss && !bigGun) type = AirBoundingBoxManager.BoundingBoxes.BossBox;
        else if (!airship.isBoss && bigGun) type = IsFlyingBossWave() ? AirBoundingBoxManager.BoundingBoxes.SpecialBox : AirBoundingBoxManager.BoundingBoxes.BossBox;
        else type = AirBoundingBoxManager.BoundingBoxes.BigBox;
        ChangeBox(type);
        if (currentBox is not { } box) return (null, Vector2.Zero);
        var (u, v) = (Rand.Value, Rand.Value);
        var offset = type switch
        {
            AirBoundingBoxManager.BoundingBoxes.BossBox when airship.isBoss => new Vector2(Rand.Range(-5f, -2f), Rand.Range(-3.5f, 3f)),
            AirBoundingBoxManager.BoundingBoxes.BigBox => new Vector2(0.9f * box.x * (u - 0.5f), 0.55f * box.y * (v - 0.5f)),
            _ => new Vector2(0.5f * box.x * (u - 0.5f), 0.65f * box.y * (v - 0.5f)),
        };
        return (box, box.center + offset);
    }

    // A boss wave whose first boss flies sends the big-gun airships to the special box.
    static bool IsFlyingBossWave()
    {
        if (WavesSpawner.Instance is not { IsBossWave: true } waves) return false;
        var firstBoss = waves.CurrentWaveData._shipSettings.FirstOrDefault(s => s.IsBoss);
        return firstBoss is { IsFlying: true };
    }

    public void ChangeBox(AirBoundingBoxManager.BoundingBoxes box)
    {
        if (airBoundingBoxManager.IsAlive()) airBoundingBoxManager.ChangeBox(box, this);
    }

    ShipMain? GiveMeShip(LevelScenarioData.ShipSettingsContainer shipSettings, FlyingShip airship, AirBoundingBox box)
    {
        suitableShip = shipSettings;
        spawnerPoint?.CheckForCollision(airship);
        return CreateShipAtPosition(false, airship.useReservedPosition, box);
    }

    ShipMain? CreateShipAtPosition(bool isBoss, bool useReservedSlot, AirBoundingBox box)
    {
        _ = isBoss;
        if (spawnerPoint is { hittingCollider: true } && !useReservedSlot) return null;
        spawnerPoint?.ResetTrys();
        isFlyingToPosition = true;
        shipSpawnPoint = GetRandomSpawnPoint(box);
        if (suitableShip is not { } settings || ShipSpawnerManager.SpawnShip(shipSpawnPoint, settings) is not FlyingShip ship) return null;
        lastSuitableShip = ship;
        if (shipsParent is not null) ship.Transform.SetParent(shipsParent, keepWorldPose: true);
        if (ship.PositioningArea == PositionArea.Custom && spawnPoint is { } probe && View is { } view) probe.Position = new Vector3(CustomTarget(ship, view), 0f);
        var target = spawnPoint?.Position ?? new Vector3(box.center, 0f);
        ship.SetMovePosition(target);
        if (ship.isBoss) ship.Transform.Position = shipSpawnPoint = BossEntry(box, ship.positionToMove);
        ship.spawnedPosition = LeaveMarker(target, ship);
        spawnPoint?.Object.SetOn(false);
        spawnerRunnning = pauseSpawner = isFlyingToPosition = false;
        wasShipSpawned = hasSpaceForShip = true;
        noSpaceShipIndex = 0;
        shipsSpawned += 1;
        return ship;
    }

    /// <summary>51 of 100 entries lie right of the boss box, the others above the current box.</summary>
    Vector3 GetRandomSpawnPoint(AirBoundingBox box)
    {
        var boss = airBoundingBoxManager?.bossBox ?? box;
        var n = Rand.Range(0, 100);
        var rx = Rand.Range(box.startX?.Position.X ?? box.minX, boss.endX?.Position.X ?? boss.maxX);
        var ry = Rand.Range(box.endX?.Position.Y ?? box.minY, box.endY?.Position.Y ?? box.maxY);
        var right = boss.endX?.Position.X ?? boss.maxX;
        var top = box.startX?.Position.Y ?? box.minY;
        return n <= 50 ? new Vector3(right + EntryBeyond, ry + EntryRise, 0f) : new Vector3(rx, top + EntryBeyond, 0f);
    }

    /// <summary>
    /// A boss is a set piece: it sails in from beyond the right edge, level with the place it will
    /// hold, so the view's top never cuts it and every part a stone can reach is one the player sees.
    /// </summary>
    Vector3 BossEntry(AirBoundingBox box, Vector3 place)
    {
        var boss = airBoundingBoxManager?.bossBox ?? box;
        return new Vector3((boss.endX?.Position.X ?? boss.maxX) + EntryBeyond, place.Y, 0f);
    }

    // A point of the airship's own rectangle of the view, centred by fractions of its size.
    static Vector2 CustomTarget(FlyingShip ship, Camera view)
    {
        var bounds = view.GetBounds();
        var area = ship.PositionningOnScreenNormalozed;
        var (s, u) = (bounds.Size.X * area.Width, bounds.Size.Y * area.Height);
        var (cx, cy) = (bounds.Center.X + area.X * s, bounds.Center.Y + area.Y * u);
        return new Vector2(Rand.Range(cx - s / 2f, cx + s / 2f), Rand.Range(cy - u / 2f, cy + u / 2f));
    }

    // A copy of the probe stays at the target, telling the probe how big the airship holding it is.
    FlyingSpawnerPoint? LeaveMarker(Vector3 at, FlyingShip ship)
    {
        var marker = new SceneObject("air position", Transform) { Layer = Layers.AirMarkers, Tag = Utilities.TAGS.AIR_POSITION };
        marker.Transform.Position = at;
        if (spawnerPoint?.collider is { } shape)
            marker.Add<CapsuleCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = shape.Size;
                c.Axis = shape.Axis;
                c.Offset = shape.Offset;
            });
        return marker.Add<FlyingSpawnerPoint>(p =>
        {
            p.Enabled = false;
            p.shipWithSize = ship.ShipSize;
            p.collider = marker.Get<CapsuleCollider>();
        });
    }
}
