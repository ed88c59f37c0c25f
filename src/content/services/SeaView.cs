using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Services;

/// <summary>
/// A window onto the sea off the shore, drawn from the map's pictures and kept moving in real time:
/// the sky pans slowly, two rows of swell roll past at their own speeds, a brig sails across bow first
/// rocking on the waves, gulls fly over and a barrel bobs by. Everything is clipped to the window.
/// </summary>
static class SeaView
{
    // The sea's first row of swell starts this far below the window's top, under the sky's horizon.
    const float FarWater = 290f;
    const float NearWater = 372f;
    const float Tile = 480f;

    public static void Build(Transform window, Vector2 size)
    {
        window.Object.Add<UiClip>();
        var sky = Kit.Picture(window, "map/sky", name: "sky");
        sky.Rect.Place(Anchor.TopLeft, sky.Rect.Size);
        Drift(sky, Vector2.Zero, new Vector2(size.X - sky.Rect.Size.X, 0f), 70f, thereAndBack: true, phase: 0.2f);

        for (var i = 0; i < 2; i++)
            Flier(window, size, new Vector2(0f, -70f - 70f * i), 9f + 3f * i, 0.3f + 0.45f * i, 1.8f - 0.5f * i);

        Swell(window, size, "map/sea", FarWater, 9f);
        Brig(window, size);
        Swell(window, size, "map/sea-deep", NearWater, 6f);
        Bobbing(window, "map/barrel", new Vector2(0f, -NearWater + 40f), new Vector2(size.X + 60f, 0f), 14f, 0.6f, 1.1f);
    }

    // A row of sea tiles, one more than the window needs, sliding left one tile and round again: a seamless roll.
    static void Swell(Transform window, Vector2 size, string picture, float depth, float secondsPerTile)
    {
        var row = Kit.Element("swell", window);
        var count = (int)MathF.Ceiling(size.X / Tile) + 1;
        row.Get<UiRect>()!.Place(Anchor.TopLeft, new Vector2(count * Tile, size.Y));
        for (var i = 0; i < count; i++)
        {
            var tile = Kit.Picture(row.Transform, picture, name: "tile");
            tile.Rect.Place(Anchor.TopLeft, tile.Rect.Size, new Vector2(i * Tile, -depth));
            var crest = Kit.Picture(row.Transform, "map/sea-crest", name: "crest");
            crest.Rect.Place(Anchor.TopLeft, crest.Rect.Size, new Vector2(i * Tile, -depth + 6f));
        }
        Drift(row.Get<UiRect>()!, Vector2.Zero, new Vector2(-Tile, 0f), secondsPerTile);
    }

    // The brig crosses the window in a long sweep, bow first, so right to left as its picture faces; inside
    // the sweep it rises and falls and rocks.
    static void Brig(Transform window, Vector2 size)
    {
        var course = Kit.Element("course", window);
        course.Get<UiRect>()!.Place(Anchor.TopLeft, new Vector2(320f, 360f), default, Anchor.Bottom);
        Drift(course.Get<UiRect>()!, new Vector2(size.X + 200f, -FarWater - 84f), new Vector2(-200f, -FarWater - 84f), 20f, phase: 0.3f);
        var brig = Kit.Picture(course.Transform, "map/brig", name: "brig");
        brig.Rect.Place(Anchor.Bottom, brig.Rect.Size * 0.8f, default, Anchor.Bottom);
        brig.Object.Add<UiDrift>(d =>
        {
            d.from = new Vector2(0f, -6f);
            d.to = new Vector2(0f, 6f);
            d.slideSeconds = 1.4f;
            d.thereAndBack = true;
            d.slideEase = Ease.InOutSine;
            d.rockDegrees = 3f;
            d.rockSeconds = 1.9f;
        });
    }

    static void Flier(Transform window, Vector2 size, Vector2 height, float seconds, float phase, float scale)
    {
        var course = Kit.Element("flight", window);
        course.Get<UiRect>()!.Place(Anchor.TopLeft, new Vector2(60f));
        Drift(course.Get<UiRect>()!, height + new Vector2(size.X + 60f, 0f), height + new Vector2(-60f, 0f), seconds, phase: phase);
        var gull = Kit.Picture(course.Transform, "map/seagull", name: "gull");
        gull.Rect.Size *= scale;
        gull.Object.Add<UiDrift>(d =>
        {
            d.from = new Vector2(0f, -10f);
            d.to = new Vector2(0f, 10f);
            d.slideSeconds = 0.8f;
            d.thereAndBack = true;
            d.slideEase = Ease.InOutSine;
        });
    }

    static void Bobbing(Transform window, string picture, Vector2 start, Vector2 end, float seconds, float phase, float bobSeconds)
    {
        var course = Kit.Element("drifting", window);
        course.Get<UiRect>()!.Place(Anchor.TopLeft, new Vector2(60f));
        Drift(course.Get<UiRect>()!, start + end, start, seconds, phase: phase);
        var thing = Kit.Picture(course.Transform, picture);
        thing.Object.Add<UiDrift>(d =>
        {
            d.from = new Vector2(0f, -5f);
            d.to = new Vector2(0f, 5f);
            d.slideSeconds = bobSeconds;
            d.thereAndBack = true;
            d.slideEase = Ease.InOutSine;
            d.rockDegrees = 8f;
            d.rockSeconds = bobSeconds * 1.3f;
        });
    }

    static void Drift(UiImage image, Vector2 from, Vector2 to, float seconds, bool thereAndBack = false, float phase = 0f) =>
        Drift(image.Rect, from, to, seconds, thereAndBack, phase);

    static void Drift(UiRect rect, Vector2 from, Vector2 to, float seconds, bool thereAndBack = false, float phase = 0f) =>
        rect.Object.Add<UiDrift>(d =>
        {
            d.from = from;
            d.to = to;
            d.slideSeconds = seconds;
            d.thereAndBack = thereAndBack;
            d.phase = phase;
        });
}
