/*
 * Holds the sound library to the names the sound manager uses, then measures the rendered takes of
 * its recipes. The theories receive recipe names from Recipes or Loops, turn each back into its
 * recipe through Named, and take the clips from the shared bank. Loudness and SoundMeasure supply
 * the figures that the limits are set against. Loops pass through the general checks as well as
 * the seam check.
 */
using Brinehold.Content.Audio;
using Brinehold.Engine;
using Brinehold.Engine.Synthesis;
using Brinehold.Testing;

namespace Brinehold.Content.Tests.Audio;

public sealed class SoundLibraryTests
{
    /// <summary>The lists of the audio collection in its order, and its clip keys, as the sound manager names them.</summary>
    static readonly string[] CollectionLists =
    [
        "backgroundMusic", "rainSound", "click", "acidExplode", "airOut", "arrowLaunch", "barrelDestroy", "bigBombExplosion",
        "bombBossExplosion", "watermineExplosion", "bombExplosion", "bombFire", "rocketSound", "catapultAiming", "catapultEquip",
        "catapultLaunch", "catapultUpgrade", "crowHit", "crowScream", "fallInWater", "fireProjectile", "helmetEquip", "helmetHit",
        "metalHit", "parusOut", "playerBleed", "playerDeath", "playerHit", "playerJump", "projectileEquip", "projectileShootThorns",
        "purchase", "rowing", "shieldEquip", "shieldHit", "shieldHitReflect", "slotClear", "spoonDestroy", "stoneBroke", "stoneHit",
        "arrowHit", "arrowHitWater", "stoneSplash", "woodBroke", "woodSplash", "woodHit", "treeChop", "doorHit", "cannonShot", "whips",
        "cameraShutterSound", "stormStart", "thunderHit", "skillShieldDestroy", "skillShieldDActivation", "towerHeal",
        "towerHealBackwards", "winSound", "recieveCoins", "lockedLevel", "noMoneySound", "wheelRotateSound", "axeHitStickman",
        "whirlpoolMain", "whirlpoolClose", "resinSound", "resinSmokeSound", "shipWoodHit", "airBallonHit", "boatEngine",
    ];

    static readonly string[] ClipKeys = ["Gorsewall2_CannonShoot", "WaterSplash", "CatapultShoot", "StoneHit", "ArrowExplosion", "AirOut", "Explosion1"];

    /// <summary>One bank for the class: each take is rendered once, however many tests read it.</summary>
    static readonly SoundBank Bank = new();

    [Fact]
    public void Every_list_and_key_the_sound_manager_names_has_clips()
    {
        // Sequences are compared in order, so a list that is moved fails just as a missing one
        // does. The first entry, backgroundMusic, is cut off here because the library offers its
        // music through MusicList, which is checked separately below.
        Assert.Equal(CollectionLists[1..], SoundLibrary.Lists);
        Assert.Equal(ClipKeys, SoundLibrary.Keys);
        foreach (var list in SoundLibrary.Lists) Assert.NotEmpty(SoundLibrary.Clips(Bank, list));
        // A key leads to recipes rather than clips, so their takes are flattened first; one take
        // from any of the key's recipes is enough to pass.
        foreach (var key in SoundLibrary.Keys) Assert.NotEmpty(SoundLibrary.KeyedRecipes(key).SelectMany(Bank.All));
        Assert.NotEmpty(SoundLibrary.Clips(Bank, SoundLibrary.MusicList));
        // This name differs from the real woodHit only in case, so the lookup must be
        // case-sensitive, and an unknown name must throw instead of yielding an empty list.
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Recipes("woodhit"));
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.KeyedRecipes("Unset"));
    }

    [Fact]
    public void A_list_offers_every_take_of_its_recipes_each_under_its_own_name()
    {
        var clips = SoundLibrary.Clips(Bank, "woodHit");
        // The count matches only while the list draws on as many takes as this one recipe has
        // variants; adding a second recipe to woodHit means changing this sum.
        Assert.Equal(WoodSounds.Hit.Variants, clips.Length);
        Assert.Equal(clips.Length, clips.Select(c => c.Name).Distinct().Count());
    }

    public static TheoryData<string> Recipes()
    {
        var names = new TheoryData<string>();
        foreach (var r in SoundLibrary.All) names.Add(r.Name);
        return names;
    }

    /// <summary>
    /// Single throws if two recipes share a name, so names must be unique across the library for
    /// these theories to run.
    /// </summary>
    static SoundRecipe Named(string name) => SoundLibrary.All.Single(r => r.Name == name);

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_take_is_even_in_loudness_unclipped_and_not_harsh(string name)
    {
        var recipe = Named(name);
        foreach (var clip in Bank.All(recipe))
        {
            Assert.InRange(clip.Length, 0.03f, recipe.Seconds + 0.001f);
            // The limiter stops at 0.95; the clip's 16-bit samples round to the nearest step, at most half a step above.
            Assert.InRange(clip.Peak(), 0.05f, 0.95f + SoundClip.Step / 2);
            // A take may stray 1 dB either way from its recipe's own target: a target of -20
            // accepts -21 to -19.
            Assert.InRange(Loudness.Decibels(Loudness.Active(clip)), recipe.Loudness - 1f, recipe.Loudness + 1f);
            var samples = clip.ToFloats();
            // The share is a ratio of energies, so -15 dB means that about 3% of the clip's energy
            // lies above the corner.
            Assert.True(SoundMeasure.HighShare(samples, clip.SampleRate) < -15f, $"{clip.Name}: hiss above 8 kHz");
            // A one-shot stops dead after its last sample, and a value far from zero there would
            // be heard as a click. A loop runs on into its first sample instead, so its ending is
            // judged by the seam test.
            if (!recipe.Loops) Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{clip.Name} ends before it is at rest");
        }
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Takes_of_one_sound_differ_audibly(string name)
    {
        var takes = Bank.All(Named(name));
        for (var i = 0; i < takes.Length; i++)
        {
            // Starting at i + 1 visits each pair once, and a recipe with a single take passes with
            // nothing to compare. The difference is relative to the first take's level: a copy
            // turned down to 0.9 scores only 0.1 and fails, while lengths more than a tenth apart
            // score 1 outright.
            for (var j = i + 1; j < takes.Length; j++)
                Assert.True(SoundMeasure.Difference(takes[i].ToFloats(), takes[j].ToFloats()) > 0.2f, $"{takes[i].Name} and {takes[j].Name} sound alike");
        }
    }

    public static TheoryData<string> Loops()
    {
        var names = new TheoryData<string>();
        foreach (var r in SoundLibrary.All.Where(r => r.Loops)) names.Add(r.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_wraps_without_a_click_or_a_jump_in_level(string name)
    {
        var recipe = Named(name);
        foreach (var clip in Bank.All(recipe))
        {
            var samples = clip.ToFloats();
            // For samples 0, 0.1, 0.2, 0.1 the seam steps 0.1 and the largest inner step is 0.1,
            // which passes; ending on 0.2 instead would make the seam 0.2 and fail.
            var (seam, largest) = SoundMeasure.SeamStep(samples);
            Assert.True(seam <= largest, $"{clip.Name}: the seam steps {seam}, further than any step inside ({largest})");
            // Levels are taken over the last and first quarter second, so a loop ending at -30 dB
            // and starting at -25 dB rises by 5, within the fixed limit of 6.
            var (before, after) = SoundMeasure.SeamLevels(samples, clip.SampleRate);
            // A tune may fall back to its top on a downbeat, but no harder than it lands on one inside.
            var limit = recipe.WrapsTail ? SoundMeasure.LargestLevelStep(samples, clip.SampleRate) : 6f;
            Assert.InRange(after - before, -limit, limit);
        }
    }
}
