namespace Brinehold.Engine;

/// <summary>An off-screen picture size a camera draws into when asked, instead of the screen.</summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => $"{Width}×{Height}";
}
