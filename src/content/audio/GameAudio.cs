using System.Reflection;
using Brinehold.Engine;
using Brinehold.Engine.Synthesis;
using Logic;

namespace Brinehold.Content.Audio;

/// <summary>
/// The game's audio collection, made from the sound library, and the scene object that plays it. Every
/// clip is rendered, or read back from the sound cache, when a scene places its sound manager, so no cue
/// ever waits on a render. Without a cache the first start renders every take; with one, later starts
/// only read the files.
/// </summary>
public static class GameAudio
{
    static (AudioCollection Menus, AudioCollection Battle)? collections;
    static (string? Folder, int Rate) collectionMadeFor;
    static Task<(AudioCollection Menus, AudioCollection Battle)>? prepared;
    static (string? Folder, int Rate) preparedFor;

    /// <summary>
    /// Where rendered sounds are kept between starts. The host sets it beside its other caches under
    /// its data folder before the first scene; while none is set every start renders.
    /// </summary>
    public static string? CacheFolder { get; set; }

    /// <summary>The sound manager of a menu scene, playing the game's collection with the shanty. Every scene that makes sound places one.</summary>
    public static readonly Template<SoundMgr> Manager =
        new("SoundMgr", static root => root.Add<SoundMgr>(static manager => manager.audioCollection = Collection()));

    /// <summary>The battle's sound manager: the same sounds, with the battle's music in place of the menus'.</summary>
    public static readonly Template<SoundMgr> BattleManager =
        new("SoundMgr", static root => root.Add<SoundMgr>(static manager => manager.audioCollection = BattleCollection()));

    /// <summary>The menus' collection at the running game's sample rate, through <see cref="CacheFolder"/>. Made once and shared by every menu scene's manager.</summary>
    public static AudioCollection Collection() => Collections().Menus;

    /// <summary>The battle's collection: the menus' clips, the battle's music. Made with the menus' one.</summary>
    public static AudioCollection BattleCollection() => Collections().Battle;

    /// <summary>
    /// Begins making the collections off the game thread, for a host that knows the cache folder and
    /// the sample rate before its first scene (a start reads the cached sounds while its window opens).
    /// The first scene's manager then takes them, waiting for what is left. Call it from the game's thread.
    /// </summary>
    public static void Prepare(string? cacheFolder, int sampleRate = AudioMixer.DefaultSampleRate)
    {
        CacheFolder = cacheFolder;
        preparedFor = (cacheFolder, sampleRate);
        prepared = Task.Run(() => Build(cacheFolder, sampleRate));
    }

    static (AudioCollection Menus, AudioCollection Battle) Collections()
    {
        var key = (CacheFolder, Runtime.Require.Audio.SampleRate);
        if (collections is not { } made || collectionMadeFor != key)
        {
            var ready = prepared is not null && preparedFor == key ? prepared : null;
            prepared = null;
            made = ready?.GetAwaiter().GetResult() ?? Build(key.CacheFolder, key.SampleRate);
            collections = made;
            collectionMadeFor = key;
        }
        return made;
    }

    /// <summary>
    /// New collections, the menus' and the battle's: every list and clip key filled with every take of
    /// its recipes, the music's list with each one's own music. Recipes, the music's too, render side
    /// by side, each through a bank of its own, since a bank serves one thread. A list the library does
    /// not know is a content error and throws.
    /// </summary>
    public static (AudioCollection Menus, AudioCollection Battle) Build(string? cacheFolder, int sampleRate = AudioMixer.DefaultSampleRate)
    {
        var lists = new List<(FieldInfo Field, IReadOnlyList<SoundRecipe> Recipes)>();
        foreach (var field in typeof(AudioCollection).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(SoundClip[])) lists.Add((field, SoundLibrary.Recipes(field.Name)));
        }
        var keyed = new List<(AudioClipKey Key, IReadOnlyList<SoundRecipe> Recipes)>();
        foreach (var key in Enum.GetValues<AudioClipKey>())
        {
            if (key != AudioClipKey.Unset) keyed.Add((key, SoundLibrary.KeyedRecipes(key.ToString())));
        }

        var recipes = new List<SoundRecipe>();
        foreach (var (_, r) in lists) AddNew(recipes, r);
        foreach (var (_, r) in keyed) AddNew(recipes, r);
        AddNew(recipes, SoundLibrary.BattleMusic);
        // The longest renders, the music's, start first so that they do not hold up the end.
        recipes.Sort(static (a, b) => b.Seconds.CompareTo(a.Seconds));
        var takes = new SoundClip[recipes.Count][];
        // Each render leaves buffers of its sound's whole length behind, large objects that the
        // collector, with every core rendering, let pile up: a start whose art was cached rose some 60
        // to 180 MB above its resting memory while its sounds rendered. Collected every 48 MB, it
        // stays within a few MB of it.
        var garbage = new GarbageBound(48L << 20);
        Parallel.For(0, recipes.Count, i =>
        {
            var bank = new SoundBank(cacheFolder, sampleRate);
            takes[i] = bank.All(recipes[i]);
            // Sounds read from the cache leave no such garbage, and a warm start is not held up for them.
            if (bank.Rendered > 0) garbage.Check();
        });

        var made = new AudioCollection();
        foreach (var (field, r) in lists) field.SetValue(made, Takes(r));
        var custom = new AudioCollection.KeyedClip[keyed.Count];
        for (var i = 0; i < custom.Length; i++) custom[i] = new AudioCollection.KeyedClip(keyed[i].Key, Takes(keyed[i].Recipes));
        made._customSounds = custom;
        var battle = new AudioCollection();
        foreach (var (field, _) in lists) field.SetValue(battle, field.GetValue(made));
        battle._customSounds = custom;
        battle.backgroundMusic = Takes(SoundLibrary.BattleMusic);
        return (made, battle);

        SoundClip[] Takes(IReadOnlyList<SoundRecipe> of)
        {
            var clips = new List<SoundClip>();
            foreach (var recipe in of) clips.AddRange(takes[recipes.IndexOf(recipe)]);
            return [.. clips];
        }
    }

    static void AddNew(List<SoundRecipe> into, IReadOnlyList<SoundRecipe> recipes)
    {
        foreach (var recipe in recipes)
        {
            if (!into.Contains(recipe)) into.Add(recipe);
        }
    }
}
