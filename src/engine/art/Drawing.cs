namespace Brinehold.Engine;

/// <summary>Whether a drawing is measured in world units or in pixels of the 1920×1080 interface.</summary>
public enum DrawingSpace { World, Interface }

/// <summary>
/// One SVG of the game, read under the drawing conventions: its parts back to front, and the
/// outlines and mounts that belong to the whole. Lengths are in the drawing's units with y up:
/// world units (24.55 px each) for world art, reference pixels for interface art.
/// </summary>
public sealed class Drawing
{
    /// <summary>Pixels of the drawing in one world unit.</summary>
    public const float WorldPixelsPerUnit = 24.55f;

    Dictionary<string, DrawingPart>? byName;

    /// <summary>The file's path below the art folder, without extension, with '/' separators.</summary>
    public required string Name { get; init; }

    public DrawingSpace Space { get; init; }

    /// <summary>Parts in the order they are drawn, back to front.</summary>
    public IReadOnlyList<DrawingPart> Parts { get; init; } = [];

    /// <summary>Outlines that belong to the whole, relative to the drawing's origin.</summary>
    public IReadOnlyList<ColliderOutline> Outlines { get; init; } = [];

    /// <summary>Mounts that belong to the whole, relative to the drawing's origin.</summary>
    public IReadOnlyList<Mount> Mounts { get; init; } = [];

    /// <summary>Drawing pixels in one of this drawing's units: 24.55 for world art, 1 for interface art.</summary>
    public float PixelsPerUnit => Space == DrawingSpace.World ? WorldPixelsPerUnit : 1f;

    public DrawingPart Part(string name) =>
        TryGetPart(name, out var part) ? part : throw new ArtException($"Drawing '{Name}' has no part '{name}'.");

    public bool TryGetPart(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out DrawingPart? part)
    {
        byName ??= Index();
        return byName.TryGetValue(name, out part);
    }

    public Mount Mount(string name) => ArtLookup.Mount(Mounts, name, Name);

    Dictionary<string, DrawingPart> Index()
    {
        var map = new Dictionary<string, DrawingPart>(Parts.Count, StringComparer.Ordinal);
        foreach (var part in Parts) map[part.Name] = part;
        return map;
    }

    public override string ToString() => Name;
}
