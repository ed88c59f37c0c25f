namespace Brinehold.Engine;

/// <summary>Builds an <see cref="ArtLibrary"/>: from the cache when it matches, otherwise by rasterising.</summary>
static class ArtLoader
{
    public static ArtLibrary Load(ArtOptions options)
    {
        options.Validate();
        var sources = ArtSources.Scan(options.Source);
        var settings = AtlasManifest.SettingsHash(options);

        if (options.Cache is { } folder)
        {
            var hit = AtlasCache.TryRead(folder, settings, sources, options.Pixels, options.PagesKnown, out var reason);
            if (hit is not null) return FromCache(hit);
            Log.Info($"Rasterising the art: the cache in '{folder}' is not used because {reason}.");
        }

        var read = new List<DrawingSource>();
        var failures = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var source in sources)
        {
            try
            {
                read.Add(DrawingReader.Read(source.Path, source.Name));
            }
            catch (ArtException e)
            {
                failures[source.Name] = e.Message;
            }
        }
        var built = AtlasBuilder.Build(read, options);
        foreach (var (name, reason) in built.Failures) failures[name] = reason;
        var drawings = read.ConvertAll(s => s.Drawing).FindAll(d => !failures.ContainsKey(d.Name));

        var manifest = new AtlasManifest
        {
            Version = AtlasManifest.CurrentVersion,
            Settings = settings,
            Sources = sources,
            Sprites = built.Sprites,
            Drawings = drawings,
            Failures = failures,
        };
        if (options.Cache is { } target) AtlasCache.Write(target, manifest, built.Pages);

        ReportFailures(failures);
        var sizes = built.Pages.ConvertAll(p => (p.Width, p.Height));
        options.PagesKnown?.Invoke(sizes);
        var pixels = built.Pages.ConvertAll(p => options.Pixels ? p.Pixels : null);
        return ArtLibrary.Create(drawings, Atlas.From(built.Sprites, sizes, pixels), failures);
    }

    static ArtLibrary FromCache(AtlasCache.Hit hit)
    {
        var manifest = hit.Manifest;
        ReportFailures(manifest.Failures);
        var sizes = manifest.Pages.ConvertAll(p => (p.Width, p.Height));
        return ArtLibrary.Create(manifest.Drawings, Atlas.From(manifest.Sprites, sizes, hit.Pixels), manifest.Failures);
    }

    // A broken drawing is reported on every start, also when the rest comes from the cache.
    static void ReportFailures(Dictionary<string, string> failures)
    {
        foreach (var reason in failures.Values) Log.Error(reason);
    }
}
