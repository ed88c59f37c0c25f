/*
 * Holds one shared empty dictionary and a mount search that throws rather than returning null.
 */
namespace Brinehold.Engine;

/// <summary>Lookups shared by drawings and parts.</summary>
static class ArtLookup
{
    public static readonly IReadOnlyDictionary<string, string> NoData = new Dictionary<string, string>();

    public static Mount Mount(IReadOnlyList<Mount> mounts, string name, string owner)
    {
        // Names compare ordinally, so case matters, and the first of duplicates wins.
        foreach (var mount in mounts)
            if (mount.Name == name) return mount;
        throw new ArtException($"'{owner}' has no mount '{name}'.");
    }
}
