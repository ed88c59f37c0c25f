namespace Logic;

/// <summary>
/// A saved game as the game services describe it: its file name, the description and time of its last
/// save, the play time it records and its cover picture (a PNG file), if it has one that belongs to it.
/// A saved game opened under a new name has no save yet (<see cref="SavedAtUtc"/> is none).
/// </summary>
public sealed record SavedGameMetadata(string FileName, string Description, DateTime? SavedAtUtc, TimeSpan PlayedTime, string? CoverPath)
{
    /// <summary>Whether the file is there but does not read as a whole saved game.</summary>
    public bool IsDamaged { get; init; }
}

/// <summary>What a commit changes besides the data: the play time, the description and the cover (PNG; none keeps the old one).</summary>
public sealed record SavedGameUpdate(TimeSpan PlayedTime, string Description, byte[]? CoverPng);
