using Brinehold.Engine;

namespace Logic;

/// <summary>An enemy stickman's swimming: whether it is in the water now.</summary>
public sealed class StickmanSwimController : Component
{
    /// <summary>The stickman is in the water.</summary>
    public bool isSwimming;
}
