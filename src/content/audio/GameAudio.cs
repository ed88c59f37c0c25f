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
    static AudioCollection? collection;
    static (string? Folder, int Rate) collectionMadeFor;

    /// <summary>
    /// Where rendered sounds are kept between starts. The host sets it beside its other caches under
    /// its data folder before the first scene; while none is set every start renders.
    /// </summary>
    public static string? CacheFolder { get; set; }

    /// <summary>The scene's sound manager, playing the game's collection. Every scene that makes sound places one.</summary>
    public static readonly Template<SoundMgr> Manager =
        new("SoundMgr", static root => root.Add<SoundMgr>(static manager => manager.audioCollection = Collection()));

    /// <summary>The collection at the running game's sample rate, through <see cref="CacheFolder"/>. Made once and shared by every scene's manager.</summary>
    public static AudioCollection Collection()
    {
        var key = (CacheFolder, Runtime.Require.Audio.SampleRate);
        if (collection is null || collectionMadeFor != key)
        {
            collection = Build(key.CacheFolder, key.SampleRate);
            collectionMadeFor = key;
        }
        return collection;
    }

    /// <summary>
    /// A new collection: every list and clip key filled with every take of its recipes. Recipes render
    /// side by side, each through a bank of its own, since a bank serves one thread. A list the library
    /// does not know is a content error and throws.
    /// </summary>
    public static AudioCollection Build(string? cacheFolder, int sampleRate = AudioMixer.DefaultSampleRate)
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
        var takes = new SoundClip[recipes.Count][];
        Parallel.For(0, recipes.Count, i => takes[i] = new SoundBank(cacheFolder, sampleRate).All(recipes[i]));

        var made = new AudioCollection();
        foreach (var (field, r) in lists) field.SetValue(made, Takes(r));
        var custom = new AudioCollection.KeyedClip[keyed.Count];
        for (var i = 0; i < custom.Length; i++) custom[i] = new AudioCollection.KeyedClip(keyed[i].Key, Takes(keyed[i].Recipes));
        made._customSounds = custom;
        return made;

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
