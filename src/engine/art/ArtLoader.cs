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
        var count = built.Pages.Count;
        var packs = new List<PackedPage?>(new PackedPage?[count]);
        var pixels = new List<byte[]?>(new byte[]?[count]);
        var files = new List<(byte[] File, long[] Bands)>(count);
        // Each page is deflated as soon as it is drawn, and a page packed is let go whole there: its
        // colour waits in the file's deflated bytes, a few MB, kept in memory whether or not the files
        // reach the disk. A first start so holds one large page at a time beside the first.
        built.Draw((i, pagePixels) =>
        {
            var (width, height) = built.Pages[i];
            if (options.Cache is not null)
            {
                var file = PageFile.Encode(pagePixels, width, height);
                files.Add(file);
                if (options.Pixels && options.Packed && i > 0 && PackedPage.Of(file.File, width, height, file.Bands) is { } pack)
                {
                    pack.KeepAlpha(pagePixels);
                    packs[i] = pack;
                    return;
                }
            }
            if (options.Pixels) pixels[i] = pagePixels;
        });
        if (options.Cache is { } target) AtlasCache.Write(target, manifest, built.Pages, files);

        ReportFailures(failures);
        var sizes = built.Pages;
        options.PagesKnown?.Invoke(sizes);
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
