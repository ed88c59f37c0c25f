using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The clip library a scene's sound manager plays from: one list per named cue, plus lists looked up by
/// <see cref="AudioClipKey"/>. Content fills it. A cue picks one clip of its list at random, so a list a
/// cue plays through that pick must not be empty; the music's list and the lists of the cues that take
/// their own source may be, and then play nothing. Field names are the names content and the manager use.
/// </summary>
public sealed partial class AudioCollection
{
    /// <summary>The background tracks, one of which the manager loops; with none the music plays nothing.</summary>
    public SoundClip[] backgroundMusic = [];
    /// <summary>Looped under the rain skill.</summary>
    public SoundClip[] rainSound = [];
    public SoundClip[] click = [];
    public SoundClip[] acidExplode = [];
    public SoundClip[] airOut = [];
    public SoundClip[] arrowLaunch = [];
    public SoundClip[] barrelDestroy = [];
    public SoundClip[] bigBombExplosion = [];
    public SoundClip[] bombBossExplosion = [];
    public SoundClip[] watermineExplosion = [];
    public SoundClip[] bombExplosion = [];
    /// <summary>Looped on a bomb's burning fuse, on the bomb's own source.</summary>
    public SoundClip[] bombFire = [];
    /// <summary>Looped on a rocket in flight, on the rocket's own source.</summary>
    public SoundClip[] rocketSound = [];
    public SoundClip[] catapultAiming = [];
    public SoundClip[] catapultEquip = [];
    public SoundClip[] catapultLaunch = [];
    public SoundClip[] catapultUpgrade = [];
    public SoundClip[] crowHit = [];
    public SoundClip[] crowScream = [];
    public SoundClip[] fallInWater = [];
    /// <summary>Looped on a burning projectile, on its own source.</summary>
    public SoundClip[] fireProjectile = [];
    public SoundClip[] helmetEquip = [];
    public SoundClip[] helmetHit = [];
    public SoundClip[] metalHit = [];
    /// <summary>A sail coming down.</summary>
    public SoundClip[] parusOut = [];
    public SoundClip[] playerBleed = [];
    public SoundClip[] playerDeath = [];
    public SoundClip[] playerHit = [];
    public SoundClip[] playerJump = [];
    public SoundClip[] projectileEquip = [];
    public SoundClip[] projectileShootThorns = [];
    public SoundClip[] purchase = [];
    public SoundClip[] rowing = [];
    public SoundClip[] shieldEquip = [];
    public SoundClip[] shieldHit = [];
    public SoundClip[] shieldHitReflect = [];
    public SoundClip[] slotClear = [];
    public SoundClip[] spoonDestroy = [];
    public SoundClip[] stoneBroke = [];
    public SoundClip[] stoneHit = [];
    public SoundClip[] arrowHit = [];
    public SoundClip[] arrowHitWater = [];
    public SoundClip[] stoneSplash = [];
    public SoundClip[] woodBroke = [];
    public SoundClip[] woodSplash = [];
    public SoundClip[] woodHit = [];
    public SoundClip[] treeChop = [];
    public SoundClip[] doorHit = [];
    public SoundClip[] cannonShot = [];
    public SoundClip[] whips = [];
    public SoundClip[] cameraShutterSound = [];
    public SoundClip[] stormStart = [];
    public SoundClip[] thunderHit = [];
    public SoundClip[] skillShieldDestroy = [];
    public SoundClip[] skillShieldDActivation = [];
    public SoundClip[] towerHeal = [];
    public SoundClip[] towerHealBackwards = [];
    public SoundClip[] winSound = [];
    /// <summary>Coins paid out.</summary>
    public SoundClip[] recieveCoins = [];
    public SoundClip[] lockedLevel = [];
    public SoundClip[] noMoneySound = [];
    public SoundClip[] wheelRotateSound = [];
    public SoundClip[] axeHitStickman = [];
    /// <summary>The whirlpool while it turns.</summary>
    public SoundClip[] whirlpoolMain = [];
    public SoundClip[] whirlpoolClose = [];
    public SoundClip[] resinSound = [];
    public SoundClip[] resinSmokeSound = [];
    public SoundClip[] shipWoodHit = [];
    public SoundClip[] airBallonHit = [];
    /// <summary>Looped on a motor boat, on the boat's own source.</summary>
    public SoundClip[] boatEngine = [];

    /// <summary>The keyed lists, in the order they are searched.</summary>
    public KeyedClip[] _customSounds = [];

    /// <summary>
    /// Every clip listed under <paramref name="key"/>, in entry order and without empty slots: possibly
    /// none. No list at all (null) for <see cref="AudioClipKey.Unset"/>.
    /// </summary>
    public SoundClip[]? GetClipsByKey(AudioClipKey key)
    {
        if (key == AudioClipKey.Unset) return null;
        var found = new List<SoundClip>();
        foreach (var entry in _customSounds)
        {
            if (entry._key != key || entry._clips is null) continue;
            foreach (var clip in entry._clips)
            {
                if (clip is not null) found.Add(clip);
            }
        }
        return [.. found];
    }

    /// <summary>A random clip of the key's lists; none for <see cref="AudioClipKey.Unset"/> or when they hold no clip.</summary>
    public SoundClip? GetRandomClipByKey(AudioClipKey key)
    {
        var clips = GetClipsByKey(key);
        return clips is null || clips.Length == 0 ? null : SoundDice.Pick(clips);
    }
}
