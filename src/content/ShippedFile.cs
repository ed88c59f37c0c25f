using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// What one of the game's data files holds, read once, when it is first asked for. A launch checks
/// every data file before its first scene (<see cref="Config.ShippedData"/>) and shows a damaged one
/// instead of the game, so the read here meets whole files only and has nothing to fall back on.
/// </summary>
public sealed class ShippedFile<T>(TextAsset asset, Func<TextAsset, T> read) where T : class
{
    T? value;

    public T Value => value ??= read(asset);
}

/// <summary>
/// A data file's records by name, read once, when first asked for, like <see cref="ShippedFile{T}"/>.
/// A name the file lacks is reported as a fault of the file, and the caller gives the built-in record.
/// </summary>
public sealed class ShippedTable<T>(TextAsset asset, Func<TextAsset, Dictionary<string, T>> read, string what) where T : class
{
    readonly ShippedFile<Dictionary<string, T>> file = new(asset, read);

    /// <summary>The record of <paramref name="name"/>; none, and a warning naming the file, when the file has none.</summary>
    public T? Find(string name)
    {
        if (file.Value.TryGetValue(name, out var record)) return record;
        Log.Warning($"{asset.Name} has no {what} for {name}");
        return null;
    }
}
