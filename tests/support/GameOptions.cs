using Xunit.Abstractions;

namespace Brinehold.Testing;

/// <summary>How a sandboxed game boots. Only plain values: they cross into the sandbox.</summary>
public sealed record GameOptions
{
    /// <summary>Seeds gameplay randomness; failures print it.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The data folder the store uses; null makes a fresh temp folder, removed afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A registered scene loaded right after boot; null leaves the empty start scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Where the game's log lines go, besides the failure messages.</summary>
    public ITestOutputHelper? Output { get; init; }

    /// <summary>Loads the game's drawings (sizes, outlines and mounts, no pixels), so content builds as in the game.</summary>
    public bool Art { get; init; }

    /// <summary>Packs the options into values that mean the same in every load context.</summary>
    internal object?[] Pack(string folder) => [Seed, folder, Scene, Output, Art];

    internal static (int Seed, string Folder, string? Scene, ITestOutputHelper? Output, bool Art) Unpack(object?[] packed) =>
        ((int)packed[0]!, (string)packed[1]!, (string?)packed[2], (ITestOutputHelper?)packed[3], (bool)packed[4]!);
}
