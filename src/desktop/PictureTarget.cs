using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brinehold.Desktop;

/// <summary>
/// Where the picture is drawn: straight into the window, or into a target of the picture's size
/// (multisampled, or because the window has bars) that is then set into the window between the bars. The target can change its
/// sample count at any time, which the window's own buffer cannot.
/// </summary>
sealed class PictureTarget(GraphicsDevice device) : IDisposable
{
    readonly SpriteBatch blit = new(device);
    RenderTarget2D? target;

    /// <summary>Samples a pixel; 0 draws straight into the window while the picture fills it.</summary>
    public int Samples { get; set; }

    /// <summary>Binds the surface to draw on; returns the rectangle of it the picture fills.</summary>
    public Rectangle Begin(Rectangle picture)
    {
        // A view's background is a clear, and a clear of the window's own buffer fills the bars too:
        // beside bars the picture is drawn apart and set between them.
        var window = device.PresentationParameters;
        var fills = picture.X == 0 && picture.Y == 0 && picture.Width == window.BackBufferWidth && picture.Height == window.BackBufferHeight;
        if (Samples <= 0 && fills)
        {
            Release();
            return picture;
        }
        var samples = Math.Max(Samples, 0);
        if (target is null || target.Width != picture.Width || target.Height != picture.Height || target.MultiSampleCount != samples)
        {
            Release();
            target = new RenderTarget2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color,
                DepthFormat.Depth24Stencil8, samples, RenderTargetUsage.DiscardContents);
        }
        device.SetRenderTarget(target);
        return new Rectangle(0, 0, picture.Width, picture.Height);
    }

    /// <summary>Puts the picture into the window, with the bars round it.</summary>
    public void End(Rectangle picture, Color bars)
    {
        if (target is null) return;
        device.SetRenderTarget(null);
        device.Clear(bars);
        // One texel to one pixel: no filtering needed.
        blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        blit.Draw(target, picture, Color.White);
        blit.End();
    }

    void Release()
    {
        target?.Dispose();
        target = null;
    }

    public void Dispose()
    {
        Release();
        blit.Dispose();
    }
}
