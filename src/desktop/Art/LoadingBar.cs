using Brinehold.Content.Screens;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brinehold.Desktop.Art;

/// <summary>
/// What the window shows before the game can draw: the game's own loading screen, its sky over the sea,
/// the logo high on it and the loading bar low on it, laid out as the game lays them, filling the first
/// share of the bar (<see cref="LoadingSky.WindowShare"/>) with the share of the art rasterised; the game's
/// bar goes on from there. Those few parts are rasterised alone as soon as the art is known to be
/// rasterised, and the screen waits on them in ink, so that it comes in whole; a start with its cache warm
/// shows ink until the game's first picture.
/// </summary>
sealed class LoadingBar(GraphicsDevice device) : IDisposable
{
    // The game's screen, in its reference pixels.
    const float ScreenWidth = 1920f, ScreenHeight = 1080f;

    // The parts drawn, in the order they lie over one another.
    static readonly string[] Parts = [Backdrop.SkyPart, LoadingSky.Logo, Theme.Art.Widgets + Kit.BarTrack, Theme.Art.Widgets + Kit.BarFill];

    readonly SpriteBatch batch = new(device);
    Task<PartImage>[]? rasterising;
    (Texture2D Texture, PartImage Image)?[]? pictures;
    int rasterisedFor;
    float filled;

    /// <summary>
    /// The share of the bar this screen has shown: its whole share once it has been drawn at all, as the
    /// art's rasterising then goes on to its end; none before.
    /// </summary>
    public float Filled => Volatile.Read(ref filled);

    /// <summary>Draws the screen over the picture, <paramref name="progress"/> (0..1) of the art rasterised, once a start is known to rasterise it.</summary>
    public void Draw(Rectangle picture, bool rasterises, float progress)
    {
        device.Clear(ToXna(Palette.Ink));
        // Only a start that rasterises its art shows the screen: one reading its cache is over before the
        // parts would be in, and never loads the rasteriser. They are drawn at the size of the picture of
        // that moment, pixel for pixel; the sky is stretched to cover the screen's height, so it is drawn
        // that much larger. A picture of another height, as the window takes its size, has them rasterised again.
        if (rasterising is not null && picture.Height != rasterisedFor)
        {
            foreach (var p in pictures ?? []) p?.Texture.Dispose();
            (rasterising, pictures) = (null, null);
        }
        if (rasterises && rasterising is null)
        {
            rasterisedFor = picture.Height;
            var scale = Math.Max(picture.Height, 1) / ScreenHeight;
            rasterising = Array.ConvertAll(Parts, part =>
            {
                var at = part == Backdrop.SkyPart ? scale * Backdrop.SkyCover.Y / Backdrop.SkyDrawn.Y : scale;
                return Task.Factory.StartNew(() => ArtLibrary.RasterizePart(part, at), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            });
        }
        if (rasterising is null || !Array.TrueForAll(rasterising, t => t.IsCompleted)) return;
        // A part that cannot be drawn is left out here: the art's own loading tells why.
        pictures ??= Array.ConvertAll(rasterising, t => t.IsCompletedSuccessfully ? (Picture(device, t.Result), t.Result) : ((Texture2D, PartImage)?)null);
        RenderStates.ForgetTexture(device);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var screen = new Layout(picture);
        var (sky, logo, track, fill) = (pictures[0], pictures[1], pictures[2], pictures[3]);
        if (sky is { } s) batch.Draw(s.Texture, screen.At(Centred(new Vector2(ScreenWidth, ScreenHeight) / 2f, Backdrop.SkyCover)), XnaColor.White);
        if (logo is { } l)
        {
            var at = new Vector2(ScreenWidth / 2f + LoadingSky.LogoAt.X, -LoadingSky.LogoAt.Y);
            batch.Draw(l.Texture, screen.At(Centred(at, new Vector2(l.Image.Width, l.Image.Height) / l.Image.Scale)), XnaColor.White);
        }
        var (size, middle) = (LoadingSky.BarSize, LoadingSky.BarAt);
        var bar = Centred(new Vector2(ScreenWidth / 2f + middle.X, ScreenHeight - middle.Y), size);
        if (track is { } t) Framed(screen, t, bar);
        var rim = size.Y * Kit.BarRim;
        var groove = (L: bar.L + Kit.BarEnds, T: bar.T + rim, R: bar.R - Kit.BarEnds, B: bar.B - rim);
        var share = Math.Clamp(progress, 0f, 1f) * LoadingSky.WindowShare;
        if (fill is { } f && share > 0f)
        {
            // The fill is cut as the interface cuts it: its left share of the picture over its left share of the groove.
            var cut = groove with { R = groove.L + (groove.R - groove.L) * share };
            batch.Draw(f.Texture, screen.At(cut), new Rectangle(0, 0, Math.Max(1, (int)MathF.Round(f.Image.Width * share)), f.Image.Height), XnaColor.White);
        }
        batch.End();
        // The game's bar goes on from the end of the window's share, where the rasterising's end leaves it.
        Volatile.Write(ref filled, LoadingSky.WindowShare);
    }

    /// <summary>The reference screen laid on the picture: its height fills the picture's, its middle on the picture's.</summary>
    readonly struct Layout(Rectangle picture)
    {
        readonly float scale = picture.Height / ScreenHeight;
        readonly float left = picture.X + (picture.Width - ScreenWidth * picture.Height / ScreenHeight) / 2f;

        public float X(float x) => left + x * scale;

        public float Y(float y) => picture.Y + y * scale;

        // Each edge is rounded alone, so that pieces laid edge to edge meet.
        public Rectangle At((float L, float T, float R, float B) r)
        {
            int l = (int)MathF.Round(X(r.L)), t = (int)MathF.Round(Y(r.T)), right = (int)MathF.Round(X(r.R)), b = (int)MathF.Round(Y(r.B));
            return new Rectangle(l, t, right - l, b - t);
        }
    }

    static (float L, float T, float R, float B) Centred(Vector2 middle, Vector2 size) =>
        (middle.X - size.X / 2f, middle.Y - size.Y / 2f, middle.X + size.X / 2f, middle.Y + size.Y / 2f);

    // A framed part as the interface frames it: its corners and edges kept at their size, the middle
    // stretched, the whole shrunk alike when the rectangle is smaller than its corners.
    void Framed(Layout screen, (Texture2D Texture, PartImage Image) part, (float L, float T, float R, float B) r)
    {
        var (image, slice) = (part.Image, part.Image.Slice);
        var shrink = MathF.Min(1f, MathF.Min((r.R - r.L) / MathF.Max(slice.Left + slice.Right, 1e-3f), (r.B - r.T) / MathF.Max(slice.Top + slice.Bottom, 1e-3f)));
        Span<float> xs = [r.L, r.L + slice.Left * shrink, r.R - slice.Right * shrink, r.R];
        Span<float> ys = [r.T, r.T + slice.Top * shrink, r.B - slice.Bottom * shrink, r.B];
        Span<int> us = [0, (int)MathF.Round(slice.Left * image.Scale), image.Width - (int)MathF.Round(slice.Right * image.Scale), image.Width];
        Span<int> vs = [0, (int)MathF.Round(slice.Top * image.Scale), image.Height - (int)MathF.Round(slice.Bottom * image.Scale), image.Height];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (us[col + 1] <= us[col] || vs[row + 1] <= vs[row]) continue;
                batch.Draw(part.Texture, screen.At((xs[col], ys[row], xs[col + 1], ys[row + 1])),
                    new Rectangle(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]), XnaColor.White);
            }
    }

    // The image's pixels are premultiplied, as the batch blends them.
    static Texture2D Picture(GraphicsDevice device, PartImage image)
    {
        var t = new Texture2D(device, image.Width, image.Height, mipmap: false, SurfaceFormat.Color);
        t.SetData(image.Pixels);
        return t;
    }

    static XnaColor ToXna(Brinehold.Engine.Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        batch.Dispose();
        foreach (var p in pictures ?? []) p?.Texture.Dispose();
    }
}
