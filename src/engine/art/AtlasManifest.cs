namespace Brinehold.Engine;

/// <summary>
/// What the cache folder knows besides the page pixels: the drawings as read, where each sprite
/// sits, and the hashes that tell whether it still matches the sources and the settings.
/// </summary>
sealed class AtlasManifest
{
    /// <summary>Grows whenever reading, rasterising or this layout changes meaning.</summary>
    public const int CurrentVersion = 3;

    /// <summary>The most pixels a page can hold (8192 squared, the art at twice its size): a record claiming more is damaged.</summary>
    const long MostPagePixels = 8192L * 8192L;


    public int Version { get; set; }
    public string Settings { get; set; } = "";
    public List<SourceRecord> Sources { get; set; } = [];
    public List<PageRecord> Pages { get; set; } = [];
    public List<SpriteRecord> Sprites { get; set; } = [];
    public List<Drawing> Drawings { get; set; } = [];
    public Dictionary<string, string> Failures { get; set; } = [];

    /// <summary>A hash of everything that changes the pixels apart from the sources.</summary>
    public static string SettingsHash(ArtOptions options) => ArtSources.Hash(string.Join(';',
        CurrentVersion, options.Scale.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        options.PageSize, options.Extrude, options.Padding, string.Join(',', options.FirstPage),
        typeof(Svg.Skia.SKSvg).Assembly.GetName().Version, typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version));

    public byte[] Serialize() => ManifestFile.Write(this);

    /// <summary>The manifest, or null when the bytes are not one.</summary>
    public static AtlasManifest? Deserialize(byte[] bytes) => ManifestFile.Read(bytes);

    /// <summary>Why the manifest does not describe an atlas of these sources, or null when it does.</summary>
    public string? Mismatch(string settings, IReadOnlyList<SourceRecord> sources)
    {
        if (Version != CurrentVersion) return $"it was made by version {Version} of the atlas";
        if (Settings != settings) return "it was made with other settings";
        if (Sources is null || Sources.Count != sources.Count) return "drawings were added or removed";
        for (var i = 0; i < sources.Count; i++)
            if (Sources[i] is null || Sources[i].Name != sources[i].Name || Sources[i].Hash != sources[i].Hash)
                return $"'{sources[i].Name}' changed";
        if (Pages is null || Sprites is null || Drawings is null || Failures is null) return "its metadata is incomplete";
        foreach (var page in Pages)
            if (page is null || page.Width <= 0 || page.Height <= 0 || (long)page.Width * page.Height > MostPagePixels || page.File is null) return "a page record is damaged";
        foreach (var s in Sprites)
            if (s is null || s.Page < 0 || s.Page >= Pages.Count || s.X < 0 || s.Y < 0 || s.Width <= 0 || s.Height <= 0
                || s.X + s.Width > Pages[s.Page].Width || s.Y + s.Height > Pages[s.Page].Height || s.PixelsPerUnit <= 0)
                return "a sprite record is damaged";
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in Sprites) names.Add(s.Name);
        foreach (var d in Drawings)
        {
            if (d?.Name is null || d.Parts is null || d.Outlines is null || d.Mounts is null) return "a drawing record is damaged";
            foreach (var part in d.Parts)
                if (part?.Name is null || part.Outlines is null || part.Mounts is null || !names.Contains($"{d.Name}/{part.Name}"))
                    return $"a part of '{d.Name}' is damaged or has no sprite";
        }
        return null;
    }
}
