namespace Brinehold.Playtest;

/// <summary>Where the playtest keeps its caches, apart from the player's own data folder.</summary>
static class ToolFolders
{
    public static string Root { get; } = Path.Combine(Path.GetTempPath(), "brinehold-playtest");

    /// <summary>The headless atlas: sizes, outlines and mounts, no pixels.</summary>
    public static string HeadlessArt => Path.Combine(Root, "art-headless");

    public static string Sounds => Path.Combine(Root, "sounds");

    /// <summary>A fresh data folder for a windowed run; the caller removes it.</summary>
    public static string FreshData() => Directory.CreateTempSubdirectory("brinehold-playtest-").FullName;
}
