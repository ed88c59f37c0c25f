using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A designer's marker: when it starts it hides its drawings and sums their widths. Nothing in the
/// game reads the width; the marker only measures what it stands for.
/// </summary>
public sealed class GetBounds : Component
{
    /// <summary>The summed world width of the marker's drawings.</summary>
    public float spriteWidth;
    public List<Visual> renderers = [];

    protected override void OnBegin()
    {
        renderers = [.. GetAllInChildren<Visual>(includeInactive: true)];
        foreach (var visual in renderers)
        {
            visual.Enabled = false;
            // A drawing without a picture paints nothing and adds no width.
            if (visual.WorldBounds is { IsEmpty: false } drawn) spriteWidth += drawn.Size.X;
        }
    }
}
