namespace Brinehold.Content;

/// <summary>How the sampler starts: the window takes the defaults, checks turn off what they must control.</summary>
public sealed record SamplerSettings
{
    /// <summary>Throws a stone at the brig every few seconds.</summary>
    public bool AutoFire { get; init; } = true;

    /// <summary>Seconds between stones thrown on their own.</summary>
    public float FireInterval { get; init; } = 4f;

    /// <summary>Starts in right-hand play: the camera turned 180° about y.</summary>
    public bool Mirrored { get; init; }
}
