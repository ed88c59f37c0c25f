namespace Logic;

/// <summary>The keyed clip lists of the audio collection, for objects that play a sound of their own when they appear.</summary>
public enum AudioClipKey
{
    Unset = 0,
    Gorsewall2_CannonShoot = 1,
    WaterSplash = 2,
    CatapultShoot = 3,
    StoneHit = 4,
    ArrowExplosion = 5,
    AirOut = 6,
    Explosion1 = 7,
}
