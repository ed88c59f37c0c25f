namespace Logic;

/// <summary>The short effects the particle manager keeps ready; the values index nothing stored.</summary>
public enum ParticleType
{
    Wood = 0,
    Stone = 1,
    Metal = 2,
    Ground = 3,
    WaterEffect = 4,
    LightningBoltEffect = 5,
    CannonMuzzleFlashSmall = 6,
    CannonMuzzleFlashMedium = 7,
    CannonMuzzleFlashLarge = 8,
}
