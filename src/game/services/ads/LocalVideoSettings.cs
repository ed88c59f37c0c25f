namespace Logic;

/// <summary>The local video service's timing, read from the game's data.</summary>
public sealed class LocalVideoSettings
{
    /// <summary>Real seconds from a load request to a ready video.</summary>
    public float loadSeconds = 1f;

    /// <summary>Real seconds the interlude counts down before it counts as watched.</summary>
    public float interludeSeconds = 5f;
}
