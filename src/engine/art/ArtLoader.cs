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
            var hit = AtlasCache.TryRead(folder, settings, sources, options.Pixels, options.Packed, options.PagesKnown, out var reason);
            if (hit is not null) return FromCache(hit);
            Log.Info($"Rasterising the art: the cache in '{folder}' is not used because {reason}.");
        }
        options.Rasterising?.Invoke();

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
        var packs = new List<PackedPage?>(new PackedPage?[built.Pages.Count]);
        if (options.Cache is { } target)
        {
            // The parts' images, some 140 MB at a 1080-line scale, are in the pages now: collected before
            // the pages are deflated, they do not stand beside the files as they are made.
            GC.Collect();
            var files = AtlasCache.Write(target, manifest, built.Pages);
            // The pages packed are let go here, whole: their colour waits in the files' deflated bytes, a
            // few MB, kept in memory whether or not the files reached the disk.
            if (options.Pixels && options.Packed)
            {
                for (var i = 1; i < packs.Count; i++)
                {
                    var (width, height, pagePixels) = built.Pages[i];
                    if (PackedPage.Of(files[i].File, width, height, files[i].Bands) is not { } pack) continue;
                    pack.KeepAlpha(pagePixels);
                    packs[i] = pack;
                }
            }
        }

        ReportFailures(failures);
        var sizes = built.Pages.ConvertAll(p => (p.Width, p.Height));
        options.PagesKnown?.Invoke(sizes);
        var pixels = built.Pages.Select((p, i) => options.Pixels && packs[i] is null ? p.Pixels : null).ToList();
        return ArtLibrary.Create(drawings, Atlas.From(built.Sprites, sizes, pixels, packs), failures);
    }

    public static PartImage RasterizePart(string path, float scale, string folder)
    {
        var slash = path.LastIndexOf('/');
        if (slash <= 0) throw new ArtException($"'{path}' is not of the form \"sheet/part\".");
        var (name, wanted) = (path[..slash], path[(slash + 1)..]);
        var source = DrawingReader.Read(Path.Combine(folder, name + ".svg"), name);
        var parts = source.Drawing.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Name != wanted) continue;
            var frame = AtlasBuilder.FramePixels(parts[i], source.Drawing.PixelsPerUnit);
            return PartRasterizer.Rasterize(PartDocument.Build(source.Root, source.PartElements[i]), scale * parts[i].Detail, frame, path) with { Slice = parts[i].Slice };
        }
        throw new ArtException($"Drawing '{name}' has no part '{wanted}'.");
    }

    static ArtLibrary FromCache(AtlasCache.Hit hit)
    {
        var manifest = hit.Manifest;
        ReportFailures(manifest.Failures);
        var sizes = manifest.Pages.ConvertAll(p => (p.Width, p.Height));
        return ArtLibrary.Create(manifest.Drawings, Atlas.From(manifest.Sprites, sizes, hit.Pixels, hit.Packed), manifest.Failures);
    }

    // A broken drawing is reported on every start, also when the rest comes from the cache.
    static void ReportFailures(Dictionary<string, string> failures)
    {
        foreach (var reason in failures.Values) Log.Error(reason);
    }
}
