namespace Brinehold.Engine;

/// <summary>
/// A text file shipped with the game under assets/data (balance values, damage tables, level data).
/// Content names the file; the text is read once, on first use.
/// </summary>
public sealed class TextAsset
{
    /// <summary>Where shipped data lies; the engine project copies assets/data beside the program.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "data");

    readonly string? inline;
    string? text;

    TextAsset(string name, string? inline)
    {
        Name = name;
        this.inline = inline;
    }

    /// <summary>A file relative to <see cref="Root"/>, such as "balance.json".</summary>
    public static TextAsset File(string relativePath) => new(relativePath, null);

    /// <summary>Text held in memory, for tests and generated data.</summary>
    public static TextAsset FromText(string name, string text) => new(name, text);

    public string Name { get; }

    /// <summary>The file's text; throws a clear error when the file is missing.</summary>
    public string Text => text ??= inline ?? Read();

    string Read()
    {
        var path = Path.Combine(Root, Name);
        if (!System.IO.File.Exists(path)) throw new FileNotFoundException($"The game's data file '{Name}' is missing.", path);
        return System.IO.File.ReadAllText(path);
    }

    public override string ToString() => Name;
}
