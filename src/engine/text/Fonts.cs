namespace Brinehold.Engine;

/// <summary>The game's typefaces, read from the build output on first use.</summary>
public static class Fonts
{
    static Font? brinehold;

    /// <summary>Brinehold, the game's one face, from <c>assets/fonts/Brinehold.ttf</c> beside the program.</summary>
    public static Font Brinehold => brinehold ??= Font.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Brinehold.ttf"));
}
