namespace Brinehold.Engine;

/// <summary>Where the art is, where its atlas is cached, and how it is rasterised.</summary>
public sealed record ArtOptions
{
    /// <summary>The folder of SVG drawings; by default the one copied beside the engine.</summary>
    public string Source { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "art");

    /// <summary>
    /// The folder for cached atlas pages and their metadata, given by the host (the desktop puts it
    /// under its data directory, tests in a temporary folder). Null rasterises every time.
    /// </summary>
    public string? Cache { get; init; }

    /// <summary>
    /// False keeps no pixels: sizes, pivots, colliders and mounts only, for headless runs. With a
    /// valid cache no page is read; without one the atlas is still built once to learn the sizes.
    /// </summary>
    public bool Pixels { get; init; } = true;

    /// <summary>
    /// With <see cref="Pixels"/> and a <see cref="Cache"/>, the pages after the first keep their colour
    /// packed as the cache holds it (<see cref="TexturePage.Packed"/>), for a renderer that puts them on
    /// the card a band at a time; the first page, which a start draws before anything else, keeps its
    /// pixels. A page not of whole bands keeps its pixels too.
    /// </summary>
    public bool Packed { get; init; }

    /// <summary>Image pixels per drawing pixel: 1 fits a 1080-line screen, 2 a 2160-line one.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>
    /// The largest atlas page side in pixels, a power of two. The widest layers span the screen, so it
    /// grows with <see cref="Scale"/>: 4096 at 1, 8192 at 2. Fewer pages mean fewer draw calls.
    /// </summary>
    public int PageSize { get; init; } = 4096;

    /// <summary>
    /// Drawings packed first, onto a page of their own no larger than they need: what the first screen
    /// draws, so that a start puts a small page on the card before its first picture and the large ones
    /// after it. None by default; a drawing of another name is not looked for.
    /// </summary>
    public IReadOnlyList<string> FirstPage { get; init; } = [];

    /// <summary>Edge pixels repeated around each sprite, so linear filtering does not bleed.</summary>
    public int Extrude { get; init; } = 2;

    /// <summary>Empty pixels between the extruded sprites.</summary>
    public int Padding { get; init; } = 2;

    /// <summary>
    /// Told the share of parts rasterised so far, 0..1, from the rasterising threads; never told
    /// when the cache is used. A host shows it while a first start builds the atlas.
    /// </summary>
    public IProgress<float>? Progress { get; init; }

    /// <summary>
    /// Called once, from the loading thread, when the art is to be rasterised (no cache, or one that does
    /// not match), before any drawing is read: a host begins what it shows meanwhile without waiting for the first part.
    /// </summary>
    public Action? Rasterising { get; init; }

    /// <summary>
    /// Told each page's size as soon as it is known, before the pixels are in (from the loading thread):
    /// a host makes the pages' textures meanwhile and then only fills them.
    /// </summary>
    public Action<IReadOnlyList<(int Width, int Height)>>? PagesKnown { get; init; }

    internal void Validate()
    {
        if (Cache is not null && string.IsNullOrWhiteSpace(Cache)) throw new ArgumentException("The art cache folder is empty; give a folder or none.");
        if (!(Scale > 0 && Scale <= 8)) throw new ArgumentException($"Art scale {Scale} should lie in (0, 8].");
        if (PageSize < 64 || (PageSize & (PageSize - 1)) != 0) throw new ArgumentException($"Page size {PageSize} should be a power of two of at least 64.");
        if (Extrude < 0 || Padding < 0) throw new ArgumentException("Extrusion and padding cannot be negative.");
    }
}
