namespace Brinehold.Engine;

/// <summary>
/// The vertices one visual added to a view. Pieces with the same id in two frames running are the
/// same visual, which lets a host blend between the frames; <see cref="RidesCamera"/> says the visual
/// stands in the camera's view (<see cref="Visual.RidesCamera"/>).
/// </summary>
public readonly record struct DrawPiece(long Id, int FirstVertex, int VertexCount, bool RidesCamera = false);

/// <summary>
/// What one camera drew in a frame: its geometry in world units and how to show it. A host draws the
/// views of <see cref="Graphics.Views"/> in order, each over the last, and needs nothing else.
/// </summary>
public sealed class CameraView
{
    readonly List<DrawPiece> pieces = [];

    public DrawList List { get; } = new();

    /// <summary>The visuals whose vertices may be blended between frames, each with its vertices.</summary>
    public IReadOnlyList<DrawPiece> Pieces => pieces;

    internal void ClearPieces() => pieces.Clear();

    internal void AddPiece(long id, int firstVertex, int vertexCount, bool ridesCamera)
    {
        if (vertexCount > 0) pieces.Add(new DrawPiece(id, firstVertex, vertexCount, ridesCamera));
    }

    /// <summary>World to clip space at the time of drawing; see <see cref="Camera.ViewProjection"/>.</summary>
    public Matrix4x4 ViewProjection { get; internal set; } = Matrix4x4.Identity;

    /// <summary>Fill the view with <see cref="Background"/> before drawing; stencil is cleared either way.</summary>
    public bool Clears { get; internal set; }

    public Color Background { get; internal set; }

    /// <summary>The game frame whose end saw what this view holds; it is filled in the frame after.</summary>
    public long Frame { get; internal set; }
}
