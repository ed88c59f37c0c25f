using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brinehold.Playtest;

/// <summary>What the gallery verb prints as its last line.</summary>
public sealed record GalleryReport : IReport
{
    public string Folder { get; init; } = "";
    public int Templates { get; init; }
    public IReadOnlyList<string> Sheets { get; init; } = [];

    /// <summary>Templates that spawn with nothing to draw (managers, sounds), by name.</summary>
    public IReadOnlyList<string> DrawNothing { get; init; } = [];

    public string? Failure { get; init; }
    public int Errors { get; init; }
    public IReadOnlyList<string> FirstErrors { get; init; } = [];

    [JsonIgnore]
    public int ExitCode => Failure is not null ? 2 : Errors > 0 ? 1 : 0;
}
