namespace Brinehold.Engine;

/// <summary>
/// What one camera drew in a frame: its geometry in world units and how to show it. A host draws the
/// views of <see cref="Graphics.Views"/> in order, each over the last, and needs nothing else.
/// </summary>
public sealed class View
{
    public DrawList List { get; } = new();

    /// <summary>World to clip space at the time of drawing; see <see cref="Camera.ViewProjection"/>.</summary>
    public Matrix4x4 ViewProjection { get; internal set; } = Matrix4x4.Identity;

    /// <summary>Fill the view with <see cref="Background"/> before drawing; stencil is cleared either way.</summary>
    public bool Clears { get; internal set; }

    public Color Background { get; internal set; }

    /// <summary>The game frame this view was drawn in.</summary>
    public long Frame { get; internal set; }
}
