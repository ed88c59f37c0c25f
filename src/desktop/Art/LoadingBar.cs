using Brinehold.Content.Screens;
using Brinehold.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brinehold.Desktop.Art;

/// <summary>
/// What the window shows before the game can draw: the start's splash as far as it can be drawn without
/// the game's own art, its sky from the zenith down to the horizon, the logo high on it and its loading bar
/// where the splash has them, the oak case round the tar groove, filling green with the share of the art
/// rasterised. The logo is rasterised alone once the art's rasterising has begun, and the screen waits on
/// it in ink, so that it comes in whole; a start with its cache warm is over before, and shows ink until
/// the game's first picture. The splash that follows lays its sky's pictures over the same colours, the
/// logo in the same place, and fills the same bar.
/// </summary>
sealed class LoadingBar(GraphicsDevice device) : IDisposable
{
    // The splash's screen, in its reference pixels.
    const float ScreenWidth = 1920f, ScreenHeight = 1080f;

    // The sky's colours from its top down, at their shares of its height.
    static readonly (float At, Brinehold.Engine.Color Color)[] SkyStops =
    [
        (0f, Palette.Sky),
        (0.28f, Brinehold.Engine.Color.FromHex("#8FCFE2")),
        (0.52f, Brinehold.Engine.Color.FromHex("#CFEAE4")),
        (0.74f, Brinehold.Engine.Color.FromHex("#FDEBCB")),
        (1f, Brinehold.Engine.Color.FromHex("#FFCE9E")),
    ];

    // The splash's bar drawn as the kit draws it: the case's edges, the groove's and the fill's reach,
    // in shares of the bar's height (across, the case and the groove stand a few pixels in from its ends).
    const float CaseInset = 2f, CaseTop = 2f / 56f, CaseBottom = 46f / 56f;
    const float GrooveInset = 12f, GrooveTop = 12f / 56f, GrooveBottom = 36f / 56f;
    const float FillInset = 16f, FillRim = 0.32f;
    const float CaseLine = 3.5f, GrooveLine = 2.4f;

    readonly SpriteBatch batch = new(device);
    readonly Texture2D white = White(device);
    readonly Texture2D sky = SkyStrip(device);
    Task<PartImage>? logoLoading;
    Texture2D? logo;

    public void Draw(Rectangle picture, float progress)
    {
        device.Clear(ToXna(Palette.Ink));
        // Only a start that rasterises its art shows the screen: one reading its cache is over before the
        // logo would be in, and never loads the rasteriser. The logo is drawn at the size of the picture of
        // that moment, pixel for pixel.
        if (progress > 0f)
            logoLoading ??= Task.Factory.StartNew(() => ArtLibrary.RasterizePart(LoadingSky.Logo, Math.Max(picture.Height, 1) / ScreenHeight),
                CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        if (logoLoading is not { IsCompleted: true }) return;
        RenderStates.ForgetTexture(device);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(sky, picture, XnaColor.White);
        var scale = picture.Height / ScreenHeight;
        var left = picture.X + (picture.Width - ScreenWidth * scale) / 2f;
        Rectangle At((float L, float T, float R, float B) r, float grow = 0f) =>
            new((int)MathF.Round(left + (r.L - grow) * scale), (int)MathF.Round(picture.Y + (r.T - grow) * scale),
                (int)MathF.Round((r.R - r.L + 2f * grow) * scale), (int)MathF.Round((r.B - r.T + 2f * grow) * scale));
        // A logo that cannot be drawn is left out here: the art's own loading tells why.
        if (logoLoading.IsCompletedSuccessfully)
        {
            var image = logoLoading.Result;
            logo ??= Picture(device, image);
            var half = new System.Numerics.Vector2(image.Width, image.Height) / image.Scale / 2f;
            var (x, y) = (ScreenWidth / 2f + LoadingSky.LogoAt.X, -LoadingSky.LogoAt.Y);
            batch.Draw(logo, At((x - half.X, y - half.Y, x + half.X, y + half.Y)), XnaColor.White);
        }
        var (size, at) = (LoadingSky.BarSize, LoadingSky.BarAt);
        var (l, t) = (ScreenWidth / 2f + at.X - size.X / 2f, ScreenHeight - at.Y - size.Y / 2f);
        var (r, h) = (l + size.X, size.Y);
        var bar = (L: l + CaseInset, T: t + CaseTop * h, R: r - CaseInset, B: t + CaseBottom * h);
        var groove = (L: l + GrooveInset, T: t + GrooveTop * h, R: r - GrooveInset, B: t + GrooveBottom * h);
        var fill = (L: l + FillInset, T: t + FillRim * h, R: r - FillInset, B: t + h - FillRim * h);
        batch.Draw(white, At(bar, CaseLine / 2f), ToXna(Palette.Ink));
        batch.Draw(white, At(bar, -CaseLine / 2f), ToXna(Palette.Oak));
        batch.Draw(white, At(groove, GrooveLine / 2f), ToXna(Palette.Ink));
        batch.Draw(white, At(groove, -GrooveLine / 2f), ToXna(Palette.Tar));
        fill.R = fill.L + (fill.R - fill.L) * Math.Clamp(progress, 0f, 1f);
        if (fill.R > fill.L) batch.Draw(white, At(fill), ToXna(Palette.Moss));
        batch.End();
    }

    // The image's pixels are premultiplied, as the batch blends them.
    static Texture2D Picture(GraphicsDevice device, PartImage image)
    {
        var t = new Texture2D(device, image.Width, image.Height, mipmap: false, SurfaceFormat.Color);
        t.SetData(image.Pixels);
        return t;
    }

    static Texture2D White(GraphicsDevice device)
    {
        var t = new Texture2D(device, 1, 1, mipmap: false, SurfaceFormat.Color);
        t.SetData(new[] { uint.MaxValue });
        return t;
    }

    // The sky's colours down a strip a pixel wide, stretched over the picture.
    static Texture2D SkyStrip(GraphicsDevice device)
    {
        const int Height = 128;
        var pixels = new XnaColor[Height];
        for (var y = 0; y < Height; y++)
        {
            var at = (y + 0.5f) / Height;
            var upper = 1;
            while (upper < SkyStops.Length - 1 && SkyStops[upper].At < at) upper++;
            var (a, b) = (SkyStops[upper - 1], SkyStops[upper]);
            pixels[y] = ToXna(Brinehold.Engine.Color.Lerp(a.Color, b.Color, (at - a.At) / (b.At - a.At)));
        }
        var t = new Texture2D(device, 1, Height, mipmap: false, SurfaceFormat.Color);
        t.SetData(pixels);
        return t;
    }

    static XnaColor ToXna(Brinehold.Engine.Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        sky.Dispose();
        logo?.Dispose();
    }
}
