namespace Brinehold.Engine;

/// <summary>Why the store is not saving. While there is a problem, play goes on with the values in memory.</summary>
public enum StoreProblem
{
    None,

    /// <summary>The data folder cannot be made, read or written; saving is tried again on the next change.</summary>
    Unwritable,

    /// <summary>The disk holding the data folder is full; saving is tried again on the next change.</summary>
    DiskFull,

    /// <summary>Another copy of the game holds the data folder: this one never writes. The host should say so and exit.</summary>
    InUse,
}
