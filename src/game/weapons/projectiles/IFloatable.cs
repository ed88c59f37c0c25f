namespace Logic;

/// <summary>
/// A body the water can float. The water sets <see cref="IsInWater"/> as the body enters and leaves
/// it, and lets a body whose <see cref="CanFloat"/> is false sink through the surface.
/// </summary>
public interface IFloatable
{
    bool CanFloat { get; set; }

    bool IsInWater { get; set; }

    /// <summary>While set, the water's changes of <see cref="IsInWater"/> are not taken.</summary>
    bool IgnoreWater { get; set; }
}
