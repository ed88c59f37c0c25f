namespace Brinehold.Engine;

/// <summary>The pages every part of the art was rasterised onto, and a sprite for each part by "sheet/part".</summary>
public sealed class Atlas
{
    readonly Dictionary<string, Sprite> byName;

    internal Atlas(IReadOnlyList<TexturePage> pages, IReadOnlyList<Sprite> sprites)
    {
        Pages = pages;
        Sprites = sprites;
        byName = new Dictionary<string, Sprite>(sprites.Count, StringComparer.Ordinal);
        foreach (var sprite in sprites) byName[sprite.Name] = sprite;
    }

    /// <summary>Pages in id order. Without pixels (headless) they carry only their size.</summary>
    public IReadOnlyList<TexturePage> Pages { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    public bool TryGetSprite(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Sprite? sprite) =>
        byName.TryGetValue(name, out sprite);

    internal static Atlas From(IReadOnlyList<SpriteRecord> records, IReadOnlyList<(int Width, int Height)> sizes, IReadOnlyList<byte[]?> pixels, IReadOnlyList<PackedPage?> packed)
    {
        var pages = new TexturePage[sizes.Count];
        for (var i = 0; i < pages.Length; i++)
            pages[i] = packed[i] is { } pack ? new TexturePage(i, $"art/page-{i}", pack) : new TexturePage(i, $"art/page-{i}", sizes[i].Width, sizes[i].Height, pixels[i]);
        var sprites = new Sprite[records.Count];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = records[i].ToSprite(pages[records[i].Page]);
        return new Atlas(pages, sprites);
    }
}
