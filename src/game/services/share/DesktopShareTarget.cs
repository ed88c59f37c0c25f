using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Sharing on a desktop, which has no share sheet: the picture stays in the cache folder under its
/// name, the text is written beside it (same name, ".txt"), and the log says where both are and a notice on screen where the picture is, so the
/// player can post them anywhere. Nothing opens by itself. The folder is the one given, or the
/// "cache" folder in the running game's store folder (in a folder of the temporary files when the store
/// keeps no file).
/// </summary>
public sealed class DesktopShareTarget(string? cacheFolder = null) : IShareTarget
{
    /// <summary>The notice of the last share, for the screen that shared to take along when it goes.</summary>
    public Notice? Told { get; private set; }

    public string CacheFolder => cacheFolder ?? Path.Combine(Runtime.Current?.Store.Folder ?? Path.Combine(Path.GetTempPath(), "brinehold"), "cache");

    public void Share(string imagePath, string subject, string text)
    {
        var textPath = Path.ChangeExtension(imagePath, ".txt");
        try
        {
            File.WriteAllText(textPath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"share text to {textPath}");
            textPath = "(not written)";
        }
        Log.Info($"Shared \"{subject}\": the picture is {imagePath}, its text {textPath}.");
        Told = Notice.Show($"Picture saved to {imagePath}");
    }
}
