using Brinehold.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brinehold.Desktop.Art;

/// <summary>
/// What the window shows before the game can draw: the picture in Ink and a bar, there from the first
/// picture, that fills with the share of the art rasterised (a start with its cache warm is over
/// before it would fill). It needs nothing of the game's own art.
/// </summary>
sealed class LoadingBar(GraphicsDevice device) : IDisposable
{
    readonly SpriteBatch batch = new(device);
    readonly Texture2D white = White(device);

    public void Draw(Rectangle picture, float progress)
    {
        device.Clear(ToXna(Palette.Ink));
        // A bar across the middle half of the picture, a little below its centre.
        var width = picture.Width / 2;
        var height = Math.Max(6, picture.Height / 40);
        var track = new Rectangle(picture.X + picture.Width / 4, picture.Y + picture.Height * 3 / 5, width, height);
        var border = Math.Max(2, height / 4);
        var filled = track with { Width = (int)(width * Math.Clamp(progress, 0f, 1f)) };
        RenderStates.ForgetTexture(device);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        batch.Draw(white, new Rectangle(track.X - border, track.Y - border, track.Width + 2 * border, track.Height + 2 * border), ToXna(Palette.Oak));
        batch.Draw(white, track, ToXna(Palette.Tar));
        batch.Draw(white, filled, ToXna(Palette.Gold));
        batch.End();
    }

    static Texture2D White(GraphicsDevice device)
    {
        var t = new Texture2D(device, 1, 1, mipmap: false, SurfaceFormat.Color);
        t.SetData(new[] { uint.MaxValue });
        return t;
    }

    static XnaColor ToXna(Brinehold.Engine.Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
    }
}
