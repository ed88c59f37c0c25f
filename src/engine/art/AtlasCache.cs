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

            var pages = new List<byte[]?>(manifest.Pages.Count);
            foreach (var page in manifest.Pages)
            {
                var file = new FileInfo(Path.Combine(folder, page.File));
                if (!file.Exists || file.Length != page.Length) { reason = $"page {page.File} is missing or damaged"; return null; }
                if (!pixels) { pages.Add(null); continue; }
                var png = File.ReadAllBytes(file.FullName);
                var decoded = ArtSources.Hash(png) == page.Hash ? PagePng.Decode(png, page.Width, page.Height) : null;
                if (decoded is null) { reason = $"page {page.File} is damaged"; return null; }
                pages.Add(decoded);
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
