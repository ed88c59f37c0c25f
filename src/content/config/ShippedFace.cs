using Brinehold.Engine;

namespace Brinehold.Content.Config;

/// <summary>
/// The launch's check of the game's face, told as a damaged data file is (<see cref="ShippedData.Message"/>):
/// a face cut short or damaged draws every text of the game as nothing, or stops the game where it is read.
/// </summary>
public static class ShippedFace
{
    /// <summary>
    /// What is wrong with the face in <paramref name="path"/> (<see cref="Fonts.BrineholdFile"/> when not
    /// given): a sentence naming the file, none when it is whole (see <see cref="Font.Problem"/>).
    /// </summary>
    public static IReadOnlyList<string> Problems(string? path = null)
    {
        path ??= Fonts.BrineholdFile;
        var name = Path.GetFileName(path);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [ShippedData.Told(name, "is missing")];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [ShippedData.Told(name, $"cannot be read ({e.Message})")];
        }
        return Font.Problem(file) is { } problem ? [ShippedData.Told(name, problem)] : [];
    }
}
