namespace Brinehold.Engine;

/// <summary>
/// Masks of physics layers, which the game numbers 0..31 and names on its own floor: a mask has bit
/// n set for layer n.
/// </summary>
public static class LayerMasks
{
    public const int All = -1;

    /// <summary>A mask of the given layers.</summary>
    public static int Of(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
