namespace Brinehold.Engine;

/// <summary>
/// All of the game's drawings and their atlas, loaded once. Content asks for a drawing by name
/// ("brig"), and for a part's sprite, outlines and mounts by "sheet/part" ("brig/bow").
/// A drawing that breaks the conventions is logged as an error and left out; asking for it
/// throws with the reason.
/// </summary>
public sealed class ArtLibrary
{
    readonly Dictionary<string, Drawing> drawings = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> failures;

    ArtLibrary(IEnumerable<Drawing> drawings, Atlas atlas, Dictionary<string, string> failures)
    {
        foreach (var drawing in drawings) this.drawings[drawing.Name] = drawing;
        Drawings = [.. drawings];
        Atlas = atlas;
        this.failures = failures;
    }

    /// <summary>A library with no art, for runs that draw nothing.</summary>
    public static ArtLibrary Empty { get; } = new([], new Atlas([], []), []);

    /// <summary>Reads the art folder, from the cache when it still matches. See <see cref="ArtOptions"/>.</summary>
    public static ArtLibrary Load(ArtOptions options) => ArtLoader.Load(options);

    /// <summary>
    /// One part, "sheet/part", rasterised alone from the art folder (by default the one copied beside the
    /// engine) at <paramref name="scale"/> image pixels a drawing pixel, reading no other drawing and
    /// building no atlas: what a host shows while the whole art is still being made. A framed part keeps its
    /// slice, so that the host can stretch it as the interface would.
    /// </summary>
    public static PartImage RasterizePart(string path, float scale, string? source = null) =>
        ArtLoader.RasterizePart(path, scale, source ?? new ArtOptions().Source);

    internal static ArtLibrary Create(IEnumerable<Drawing> drawings, Atlas atlas, Dictionary<string, string> failures) =>
        new(drawings, atlas, failures);

    /// <summary>Drawings that loaded, in name order.</summary>
    public IReadOnlyList<Drawing> Drawings { get; }

    public Atlas Atlas { get; }

    /// <summary>Drawings that did not load, by name, with the reason (file, line and element).</summary>
    public IReadOnlyDictionary<string, string> Failures => failures;

    public Drawing Drawing(string name)
    {
        if (drawings.TryGetValue(name, out var drawing)) return drawing;
        if (failures.TryGetValue(name, out var reason)) throw new ArtException($"Drawing '{name}' did not load: {reason}");
        throw new ArtException($"There is no drawing '{name}' in the art.");
    }

    public bool TryGetDrawing(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Drawing? drawing) =>
        drawings.TryGetValue(name, out drawing);

    /// <summary>The part named "sheet/part".</summary>
    public DrawingPart Part(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash <= 0) throw new ArtException($"'{path}' is not of the form \"sheet/part\".");
        return Drawing(path[..slash]).Part(path[(slash + 1)..]);
    }

    /// <summary>The sprite of the part named "sheet/part".</summary>
    public Sprite Sprite(string path)
    {
        if (Atlas.TryGetSprite(path, out var sprite)) return sprite;
        Part(path);
        throw new ArtException($"The part '{path}' has no sprite.");
    }

    /// <summary>The collider outlines of a part, in its own frame and units.</summary>
    public IReadOnlyList<ColliderOutline> Colliders(string path) => Part(path).Outlines;

    /// <summary>The mounts of a part, in its own frame and units.</summary>
    public IReadOnlyList<Mount> Mounts(string path) => Part(path).Mounts;

    /// <summary>One mount of a part, by name.</summary>
    public Mount Mount(string path, string name) => Part(path).Mount(name);
}
