using System.Numerics;

namespace Logic;

/// <summary>The drag length as the inputs report it: 0 up to the provider's minimum, 1 from its maximum on.</summary>
static class Swipe
{
    /// <summary>Distances are read from the provider at each call, since a screen provider's maximum may change.</summary>
    public static float Normalized(IInputPositionProvider provider, Vector2 start, Vector2 position)
    {
        var min = provider.MinDistance;
        var max = provider.MaxDistance;
        if (min == max) return 0f;
        var distance = (Vector2.Distance(start, position) - min) / (max - min);
        if (distance < 0f) return 0f;
        return distance > 1f ? 1f : distance;
    }
}
