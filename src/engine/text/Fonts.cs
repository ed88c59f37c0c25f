namespace Brinehold.Engine;

/// <summary>The game's typefaces, read from the build output on first use.</summary>
public static class Fonts
{
    static Font? brinehold;

    /// <summary>The file of the game's one face, <c>assets/fonts/Brinehold.ttf</c> beside the program.</summary>
    public static string BrineholdFile => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Brinehold.ttf");

    /// <summary>
    /// Brinehold, the game's one face, from <see cref="BrineholdFile"/>. When that file is missing or
    /// damaged the error is logged and the copy built into the engine is used, so that the words that
    /// say so (a launch names the damaged file) can still be read.
    /// </summary>
    public static Font Brinehold => brinehold ??= ReadBrinehold();

    static Font ReadBrinehold()
    {
        try
        {
            return Font.Load(BrineholdFile);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The game's face could not be read ({e.Message}); its copy inside the engine is used.");
            using var stream = typeof(Fonts).Assembly.GetManifestResourceStream("Brinehold.ttf")!;
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return new Font("Brinehold", copy.ToArray());
        }
    }
}
