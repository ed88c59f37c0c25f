using Brinehold.Engine;
using Brinehold.Engine.Synthesis;

namespace Brinehold.Content.Audio;

/// <summary>
/// The clip library the sound manager plays from: each list of the game's audio collection, and each
/// keyed list, mapped to the recipes whose takes make up its clips. Names are the collection's own,
/// spelling included, because the manager asks for them by those names. No list here is empty: a cue
/// picks one clip at random from its list, and an empty list would fail that pick.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// The background music's list. Its tracks are composed in <see cref="Music.Tracks"/>: the menu
    /// scenes' collection holds the shanty, the battle's holds its own track in its place.
    /// </summary>
    public const string MusicList = "backgroundMusic";

    static readonly (string Name, SoundRecipe[] Recipes)[] lists =
    [
        ("rainSound", [WeatherSounds.Rain]), ("click", [UiSounds.Click]), ("acidExplode", [BlastSounds.Acid]),
        ("airOut", [ShipSounds.AirOut]), ("arrowLaunch", [WeaponSounds.ArrowLaunch]), ("barrelDestroy", [WoodSounds.BarrelDestroy]),
        ("bigBombExplosion", [BlastSounds.BigBomb]), ("bombBossExplosion", [BlastSounds.Boss]), ("watermineExplosion", [BlastSounds.Watermine]),
        ("bombExplosion", [BlastSounds.Bomb]), ("bombFire", [FlightSounds.BombFuse]), ("rocketSound", [FlightSounds.Rocket]),
        ("catapultAiming", [CatapultSounds.Aiming]), ("catapultEquip", [ShopSounds.EquipCatapult]), ("catapultLaunch", [CatapultSounds.Launch]),
        ("catapultUpgrade", [ShopSounds.Upgrade]), ("crowHit", [CrowSounds.Hit]), ("crowScream", [CrowSounds.Scream]),
        ("fallInWater", [WaterSounds.FallInWater]), ("fireProjectile", [FlightSounds.Burning]), ("helmetEquip", [ShopSounds.EquipHelmet]),
        ("helmetHit", [MetalSounds.HelmetHit]), ("metalHit", [MetalSounds.Clang]), ("parusOut", [ShipSounds.SailDown]),
        ("playerBleed", [StickmanSounds.Bleed]), ("playerDeath", [StickmanSounds.Death]), ("playerHit", [StickmanSounds.Hit]),
        ("playerJump", [StickmanSounds.Jump]), ("projectileEquip", [ShopSounds.EquipProjectile]), ("projectileShootThorns", [WeaponSounds.Thorns]),
        ("purchase", [UiSounds.Purchase]), ("rowing", [WaterSounds.Rowing]), ("shieldEquip", [ShopSounds.EquipShield]),
        ("shieldHit", [SkillSounds.EnergyShieldHit]), ("shieldHitReflect", [MetalSounds.ShieldReflect]), ("slotClear", [UiSounds.SlotClear]),
        ("spoonDestroy", [WoodSounds.SpoonDestroy]), ("stoneBroke", [StoneSounds.Broke]), ("stoneHit", [StoneSounds.Hit]),
        ("arrowHit", [WeaponSounds.ArrowHit]), ("arrowHitWater", [WaterSounds.ArrowPlop]), ("stoneSplash", [StoneSounds.GroundHit]),
        ("woodBroke", [WoodSounds.Broke]), ("woodSplash", [WaterSounds.WoodSplash]), ("woodHit", [WoodSounds.Hit]),
        ("treeChop", [WoodSounds.TreeChop]), ("doorHit", [WoodSounds.DoorHit]), ("cannonShot", [WeaponSounds.CannonShot]),
        ("whips", [WeaponSounds.Whip]), ("cameraShutterSound", [UiSounds.CameraShutter]), ("stormStart", [WeatherSounds.StormStart]),
        ("thunderHit", [WeatherSounds.Thunder]), ("skillShieldDestroy", [SkillSounds.DomeHit]), ("skillShieldDActivation", [SkillSounds.ShieldActivation]),
        ("towerHeal", [SkillSounds.TowerHeal]), ("towerHealBackwards", [SkillSounds.TowerHealBackwards]), ("winSound", [UiSounds.Win]),
        ("recieveCoins", [UiSounds.Coins]), ("lockedLevel", [UiSounds.LockedLevel]), ("noMoneySound", [UiSounds.NoCoins]),
        ("wheelRotateSound", [UiSounds.WheelTick]), ("axeHitStickman", [StickmanSounds.AxeHit]), ("whirlpoolMain", [SkillSounds.Whirlpool]),
        ("whirlpoolClose", [SkillSounds.WhirlpoolClose]), ("resinSound", [SkillSounds.Resin]), ("resinSmokeSound", [SkillSounds.ResinSmoke]),
        ("shipWoodHit", [WoodSounds.ShipHit]), ("airBallonHit", [ShipSounds.BalloonHit]), ("boatEngine", [FlightSounds.BoatEngine]),
    ];

    /// <summary>Lists looked up by clip key, for objects that play a sound of their own when they appear.</summary>
    static readonly (string Key, SoundRecipe[] Recipes)[] keyed =
    [
        ("Gorsewall2_CannonShoot", [WeaponSounds.HeavyCannonShot]), ("WaterSplash", [WaterSounds.FallInWater]),
        ("CatapultShoot", [CatapultSounds.Launch]), ("StoneHit", [StoneSounds.Hit]), ("ArrowExplosion", [BlastSounds.ArrowBlast]),
        ("AirOut", [ShipSounds.AirOut]), ("Explosion1", [BlastSounds.Far]),
    ];

    /// <summary>Every list name, in the collection's order, without the music's.</summary>
    public static IReadOnlyList<string> Lists { get; } = Array.ConvertAll(lists, l => l.Name);

    /// <summary>Every clip key that has a list, by the key's name.</summary>
    public static IReadOnlyList<string> Keys { get; } = Array.ConvertAll(keyed, k => k.Key);

    /// <summary>Sounds no cue names yet, for scenes to place themselves: the sea below the tower.</summary>
    public static IReadOnlyList<SoundRecipe> Ambience { get; } = [WeatherSounds.Sea];

    /// <summary>The battle's music, which its collection holds in the music's list in place of the menus'.</summary>
    public static IReadOnlyList<SoundRecipe> BattleMusic => Music.Tracks.Battle;

    /// <summary>Every recipe once: the lists', the keyed lists', the ambience and both scenes' music.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } = Distinct();

    /// <summary>The recipes of a list; for the music's list, the menus' music. An unknown name is a content error and throws.</summary>
    public static IReadOnlyList<SoundRecipe> Recipes(string list)
    {
        if (list == MusicList) return Music.Tracks.Menus;
        foreach (var (name, recipes) in lists)
        {
            if (name == list) return recipes;
        }
        throw new KeyNotFoundException($"The sound library has no list \"{list}\".");
    }

    /// <summary>The recipes of a clip key's list, by the key's name. An unknown key throws.</summary>
    public static IReadOnlyList<SoundRecipe> KeyedRecipes(string key)
    {
        foreach (var (name, recipes) in keyed)
        {
            if (name == key) return recipes;
        }
        throw new KeyNotFoundException($"The sound library has no clips for the key \"{key}\".");
    }

    /// <summary>A list's clips, every take of every recipe, rendered through <paramref name="bank"/>: what its cue picks from.</summary>
    public static SoundClip[] Clips(SoundBank bank, string list) => Takes(bank, Recipes(list));

    static SoundClip[] Takes(SoundBank bank, IReadOnlyList<SoundRecipe> recipes)
    {
        var clips = new List<SoundClip>();
        foreach (var recipe in recipes) clips.AddRange(bank.All(recipe));
        return [.. clips];
    }

    static SoundRecipe[] Distinct()
    {
        var all = new List<SoundRecipe>();
        foreach (var (_, recipes) in lists) Add(recipes);
        foreach (var (_, recipes) in keyed) Add(recipes);
        Add(Ambience);
        Add(Music.Tracks.Menus);
        Add(Music.Tracks.Battle);
        return [.. all];

        void Add(IEnumerable<SoundRecipe> recipes)
        {
            foreach (var r in recipes)
            {
                if (!all.Contains(r)) all.Add(r);
            }
        }
    }
}
