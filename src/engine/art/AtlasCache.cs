namespace Brinehold.Engine;

/// <summary>
/// Keeps a built atlas in a folder: one file a page (<see cref="PageFile"/>) and atlas.bin (<see cref="ManifestFile"/>). The
/// metadata is written last and removed first, so a build cut short leaves no cache that looks whole.
/// </summary>
static class AtlasCache
{
    const string MetadataFile = "atlas.bin";

    /// <summary>The metadata's name in older caches, removed when the cache is written again.</summary>
    const string OlderMetadataFile = "atlas.json";

    public sealed record Hit(AtlasManifest Manifest, List<byte[]?> Pixels, List<PackedPage?> Packed);

    /// <summary>
    /// The cached atlas when it matches the sources and settings, with page pixels if asked for, those
    /// of the pages after the first left packed if <paramref name="packed"/> (<see cref="PackedPage"/>);
    /// otherwise null and the reason. <paramref name="pagesKnown"/> is told the pages' sizes once the
    /// metadata matches, before their pixels are read.
    /// </summary>
    public static Hit? TryRead(string folder, string settings, IReadOnlyList<SourceRecord> sources, bool pixels, bool packed, Action<IReadOnlyList<(int Width, int Height)>>? pagesKnown, out string reason)
    {
        var path = Path.Combine(folder, MetadataFile);
        try
        {
            if (!File.Exists(path)) { reason = "there is none yet"; return null; }
            var manifest = AtlasManifest.Deserialize(File.ReadAllBytes(path));
            if (manifest is null) { reason = "its metadata is damaged"; return null; }
            if (manifest.Mismatch(settings, sources) is { } mismatch) { reason = mismatch; return null; }

            var count = manifest.Pages.Count;
            var files = new string[count];
            for (var i = 0; i < count; i++)
            {
                var page = manifest.Pages[i];
                var file = new FileInfo(Path.Combine(folder, page.File));
                if (!file.Exists || file.Length != page.Length || PageFile.Offsets(page.Length, page.Height, page.Bands) is null)
                {
                    reason = $"page {page.File} is missing or damaged";
                    return null;
                }
                files[i] = file.FullName;
            }
            var pages = new List<byte[]?>(new byte[]?[count]);
            var packs = new List<PackedPage?>(new PackedPage?[count]);
            if (pixels)
            {
                pagesKnown?.Invoke(manifest.Pages.ConvertAll(p => (p.Width, p.Height)));
                // Every band of every page inflates side by side: a start waits on the largest band alone.
                var unreadable = new string?[count];
                var bytes = new byte[count][];
                Parallel.For(0, count, i =>
                {
                    try
                    {
                        bytes[i] = File.ReadAllBytes(files[i]);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        unreadable[i] = e.Message;
                    }
                });
                for (var i = 0; i < count; i++)
                    if (unreadable[i] is { } message) { reason = $"it cannot be read: {message}"; return null; }
                var bands = new List<(int Page, int Band, long Offset, long Length)>();
                for (var i = 0; i < count; i++)
                {
                    var page = manifest.Pages[i];
                    if (PageFile.Offsets(bytes[i].Length, page.Height, page.Bands) is not { } offsets) { reason = $"page {page.File} is damaged"; return null; }
                    if (packed && i > 0) packs[i] = PackedPage.Of(bytes[i], page.Width, page.Height, page.Bands);
                    if (packs[i] is null) pages[i] = new byte[page.Width * page.Height * 4];
                    for (var b = 0; b < offsets.Length; b++) bands.Add((i, b, offsets[b], page.Bands[b]));
                }
                var damaged = new bool[count];
                // A packed page's bands are read for their alpha into a band's rows a thread, let go with the loading.
                Parallel.ForEach(bands, () => (byte[]?)null, (band, _, rows) =>
                {
                    var page = manifest.Pages[band.Page];
                    if (packs[band.Page] is { } pack)
                    {
                        if (rows is null || rows.Length < pack.BandBytes) rows = new byte[pack.BandBytes];
                        if (!pack.TryRead(band.Band, rows)) damaged[band.Page] = true;
                    }
                    else if (!PageFile.TryInflate(bytes[band.Page], band.Offset, band.Length, pages[band.Page]!, band.Band, page.Width, page.Height)) damaged[band.Page] = true;
                    return rows;
                }, _ => { });
                for (var i = 0; i < count; i++)
                    if (damaged[i]) { reason = $"page {manifest.Pages[i].File} is damaged"; return null; }
            }
            reason = "";
            return new Hit(manifest, pages, packs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"it cannot be read: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Writes the atlas, its pages of these sizes already encoded (<see cref="PageFile.Encode"/>); a folder
    /// that cannot be written costs a warning, not the game.
    /// </summary>
    public static void Write(string folder, AtlasManifest manifest, IReadOnlyList<(int Width, int Height)> pages, IReadOnlyList<(byte[] File, long[] Bands)> encoded)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var metadata = Path.Combine(folder, MetadataFile);
            if (File.Exists(metadata)) File.Delete(metadata);
            File.Delete(Path.Combine(folder, OlderMetadataFile));
            foreach (var stale in Directory.EnumerateFiles(folder, "page-*")) File.Delete(stale);

            manifest.Pages.Clear();
            for (var i = 0; i < pages.Count; i++)
            {
                var (file, bands) = encoded[i];
                var name = $"page-{i}.bin";
                WholeFile.Write(Path.Combine(folder, name), file);
                manifest.Pages.Add(new PageRecord(name, pages[i].Width, pages[i].Height, [.. bands], file.Length));
            }
            WholeFile.Write(metadata, manifest.Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The art cache in '{folder}' was not written, so the next start rasterises again: {e.Message}");
        }
    }
}
