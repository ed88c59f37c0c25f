namespace Brinehold.Engine;

/// <summary>
/// Keeps a built atlas in a folder: one PNG a page and atlas.json. The metadata is written last and
/// removed first, so a build cut short leaves no cache that looks whole.
/// </summary>
static class AtlasCache
{
    const string MetadataFile = "atlas.json";

    public sealed record Hit(AtlasManifest Manifest, List<byte[]?> Pixels);

    /// <summary>
    /// The cached atlas when it matches the sources and settings, with page pixels if asked for;
    /// otherwise null and the reason.
    /// </summary>
    public static Hit? TryRead(string folder, string settings, IReadOnlyList<SourceRecord> sources, bool pixels, out string reason)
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
                if (!file.Exists || file.Length != page.Length) { reason = $"page {page.File} is missing or damaged"; return null; }
                files[i] = file.FullName;
            }
            var pages = new List<byte[]?>(new byte[]?[count]);
            if (pixels)
            {
                // Pages decode side by side: a start waits on the largest alone.
                var unreadable = new string?[count];
                Parallel.For(0, count, i =>
                {
                    var page = manifest.Pages[i];
                    try
                    {
                        var png = File.ReadAllBytes(files[i]);
                        pages[i] = ArtSources.Hash(png) == page.Hash ? PagePng.Decode(png, page.Width, page.Height) : null;
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        unreadable[i] = e.Message;
                    }
                });
                for (var i = 0; i < count; i++)
                {
                    if (unreadable[i] is { } message) { reason = $"it cannot be read: {message}"; return null; }
                    if (pages[i] is null) { reason = $"page {manifest.Pages[i].File} is damaged"; return null; }
                }
            }
            reason = "";
            return new Hit(manifest, pages);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"it cannot be read: {e.Message}";
            return null;
        }
    }

    /// <summary>Writes the atlas; a folder that cannot be written costs a warning, not the game.</summary>
    public static void Write(string folder, AtlasManifest manifest, IReadOnlyList<(int Width, int Height, byte[] Pixels)> pages)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var metadata = Path.Combine(folder, MetadataFile);
            if (File.Exists(metadata)) File.Delete(metadata);
            foreach (var stale in Directory.EnumerateFiles(folder, "page-*.png")) File.Delete(stale);

            manifest.Pages.Clear();
            for (var i = 0; i < pages.Count; i++)
            {
                var (width, height, pixels) = pages[i];
                var png = PagePng.Encode(pixels, width, height);
                var name = $"page-{i}.png";
                Replace(Path.Combine(folder, name), png);
                manifest.Pages.Add(new PageRecord(name, width, height, ArtSources.Hash(png), png.Length));
            }
            Replace(metadata, manifest.Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The art cache in '{folder}' was not written, so the next start rasterises again: {e.Message}");
        }
    }

    static void Replace(string path, byte[] bytes)
    {
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
