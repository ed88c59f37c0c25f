namespace Brinehold.Engine;

/// <summary>
/// Anything drawn. The graphics system culls visuals against the cameras, which is game logic:
/// <see cref="IsVisible"/> and the shown and hidden hooks of the object's components follow from it,
/// headless too. Visuals are drawn by sorting layer, then order in layer, then creation.
/// </summary>
public abstract class Visual : Component
{
    public int SortingLayer { get; set; }

    public int Order { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Seen by a camera in the last drawn frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world rectangle this visual may paint; empty when it paints nothing.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Appends this visual's geometry, in world units.</summary>
    protected internal abstract void Draw(DrawList list);
}
