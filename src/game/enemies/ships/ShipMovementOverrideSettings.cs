namespace Logic;

/// <summary>A level's or the difficulty assist's change to a ship's speed.</summary>
public sealed class ShipMovementOverrideSettings
{
    public float movementSpeedMultiplier = 1f;
}
