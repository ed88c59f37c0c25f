namespace Logic;

/// <summary>
/// The names a saved game may have. A name becomes a file name, so only a plain word is taken: 1 to 64
/// letters of the English alphabet, digits, '_' and '-', starting with a letter or digit, and none of
/// the device names some systems keep for themselves. Anything else (a separator, a dot, a space, an
/// empty name) is refused before it comes near a path.
/// </summary>
public static class SavedGameName
{
    public const int MaxLength = 64;

    static readonly string[] DeviceNames = ["CON", "PRN", "AUX", "NUL", "CLOCK$"];

    public static bool IsValid(string? name)
    {
        if (name is null || name.Length is 0 or > MaxLength || !char.IsAsciiLetterOrDigit(name[0])) return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-')) return false;
        var upper = name.ToUpperInvariant();
        if (Array.IndexOf(DeviceNames, upper) >= 0) return false;
        // COM1 .. COM9 and LPT1 .. LPT9.
        return !(upper.Length == 4 && (upper.StartsWith("COM", StringComparison.Ordinal) || upper.StartsWith("LPT", StringComparison.Ordinal)) && upper[3] is >= '1' and <= '9');
    }
}
