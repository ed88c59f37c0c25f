namespace Brinehold.Engine.Synthesis;

/// <summary>
/// Renders recipes on first request and keeps the clips. Given a folder (the host puts it beside
/// the art cache), it also keeps them on disk, named by recipe, variant and a hash of the built
/// expression: a recipe whose code changed gets a new key and is rendered again, and its old file
/// is removed. Game thread only.
/// </summary>
public sealed class SoundBank(string? folder = null, int sampleRate = AudioMixer.DefaultSampleRate)
{
    readonly Dictionary<(SoundRecipe, int), SoundClip> clips = [];

    public string? Folder { get; } = folder;

    public int SampleRate { get; } = sampleRate;

    /// <summary>How many variants this bank rendered, where it found none on disk.</summary>
    public int Rendered { get; private set; }

    /// <summary>One variant, rendered or read at most once.</summary>
    public SoundClip Get(SoundRecipe recipe, int variant = 0)
    {
        variant = ((variant % recipe.Variants) + recipe.Variants) % recipe.Variants;
        if (clips.TryGetValue((recipe, variant), out var clip)) return clip;
        var prepared = recipe.Prepare(variant, SampleRate);
        clip = Load(prepared) ?? Rendering(prepared);
        clips.Add((recipe, variant), clip);
        return clip;
    }

    /// <summary>Every variant, for content that picks one at random each time it plays.</summary>
    public SoundClip[] All(SoundRecipe recipe)
    {
        var all = new SoundClip[recipe.Variants];
        for (var i = 0; i < all.Length; i++) all[i] = Get(recipe, i);
        return all;
    }

    SoundClip Rendering(in SoundRecipe.Prepared p)
    {
        Rendered++;
        return Store(p, SoundRecipe.Render(p));
    }

    string Stem(in SoundRecipe.Prepared p) => $"{Safe(p.Recipe.Name)}.{p.Variant}";

    string PathOf(in SoundRecipe.Prepared p) => Path.Combine(Folder!, $"{Stem(p)}.{p.Key:x16}.wav");

    SoundClip? Load(in SoundRecipe.Prepared p)
    {
        if (Folder is null) return null;
        var path = PathOf(p);
        if (!File.Exists(path)) return null;
        try
        {
            var read = WaveFile.Read(path);
            if (read.SampleRate == SampleRate && read.Channels == 1)
                return new SoundClip(SoundRecipe.ClipName(p.Recipe.Name, p.Variant), SampleRate, 1, read.Data);
            Log.Warning($"Sound cache: {path} has another format; rendering it again.");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache: {path} is unreadable ({e.Message}); rendering it again.");
        }
        return null;
    }

    SoundClip Store(in SoundRecipe.Prepared p, SoundClip clip)
    {
        if (Folder is null) return clip;
        var path = PathOf(p);
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (var old in Directory.EnumerateFiles(Folder, $"{Stem(p)}.*.wav"))
            {
                if (old != path) File.Delete(old);
            }
            // A crash mid-write never leaves a short file under the real name.
            WholeFile.Write(path, stream => WaveFile.Write(clip, stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache: cannot write {path} ({e.Message}); keeping the sound in memory only.");
        }
        return clip;
    }

    static string Safe(string name)
    {
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] != '-' && chars[i] != '_') chars[i] = '_';
        }
        return new string(chars);
    }
}
