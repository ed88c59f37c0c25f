namespace Brinehold.Playtest;

/// <summary>Where the playtest keeps its caches, apart from the player's own data folder.</summary>
static class ToolFolders
{
    /// <summary>
    /// Where the tool's windows open: beside any screen up to 4K wide, out of the way of windows that
    /// take real pointer input (the desktop tests click theirs on the same display). Pictures are drawn
    /// into a target of their own, so an unseen window still saves them whole.
    /// </summary>
    public static readonly (int X, int Y) AsideOfScreen = (4000, 0);

    public static string Root { get; } = Path.Combine(Path.GetTempPath(), "brinehold-playtest");

    /// <summary>The headless atlas: sizes, outlines and mounts, no pixels.</summary>
    public static string HeadlessArt => Path.Combine(Root, "art-headless");

    public static string Sounds => Path.Combine(Root, "sounds");

    /// <summary>
    /// A fresh data folder for a windowed run, so its store starts empty; the caller removes it. Its
    /// cache folder (the rasterised atlas, rendered sounds) links to one kept for every windowed run,
    /// so only the first run rasterises the art.
    /// </summary>
    public static string FreshData()
    {
        var data = Directory.CreateTempSubdirectory("brinehold-playtest-").FullName;
        var cache = Directory.CreateDirectory(Path.Combine(Root, "window-cache")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(data, "cache"), cache);
        return data;
    }

    /// <summary>Removes a windowed run's data folder, leaving the shared cache it links to.</summary>
    public static void Remove(string data)
    {
        var link = new DirectoryInfo(Path.Combine(data, "cache"));
        if (link.LinkTarget is not null) link.Delete();
        Directory.Delete(data, recursive: true);
    }
}
