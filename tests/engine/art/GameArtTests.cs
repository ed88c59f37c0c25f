/*
 * Loads the game's art with pixels and checks that it is fit to draw. Messages logged during
 * loading are collected first, and any above Info fails the test before single sprites are looked
 * at. Then each part of each drawing must paint something, keep a middle between its slice
 * borders, and hold its outlines and mounts within its painted bounds. Corners and Paints supply
 * the points and the pixel test for this.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

/// <summary>
/// Lints the game's own drawings. Set BRINEHOLD_ART_SHEETS to a folder to also get a contact sheet
/// of every drawing there, plain and marked, to look at.
/// </summary>
public sealed class GameArtTests
{
    // What content and the temporary test scene take from the art by name.
    static readonly string[] Needed =
    [
        "backdrop/sky", "backdrop/sun", "backdrop/clouds", "backdrop/far-land", "backdrop/headland",
        "sea/water-behind", "sea/water", "sea/foam-line", "shore/shore",
        "brig/bow", "brig/fore", "brig/aft", "brig/stern", "brig/mast-main", "brig/sail-main",
        "rowboat/bow", "rowboat/stern", "rowboat/oar", "sloop/bow-keel", "sloop/bow-top", "sloop/mast", "sloop/mainsail", "sloop/jib",
        "galleon/bow", "galleon/fore", "galleon/aft", "galleon/stern", "galleon/mast-main", "galleon/sail-main",
        "shot/stone", "shot/hardened", "shot/steel", "shot/shooting-ball", "shot/spike", "arrow/shaft", "arrow/blade", "cannon/barrel", "stickman/head", "stickman/torso", "stickman/arm-upper", "stickman/arm-lower",
        "stickman/leg-upper", "stickman/leg-lower", "stickman/foot", "stickman/face",
        "stickman/hat-helmet", "stickman/hat-bandana", "stickman/sash-crew", "stickman/sash-pirate", "stickman/oar", "stickman/bow", "stickman/axe", "ui/panel", "ui/button", "ui/button-pressed", "ui/coin",
        "hud/slot", "hud/slot-selected", "hud/slot-veil", "hud/badge", "hud/badge-pack", "hud/bar", "hud/icon-stone", "hud/icon-hardened", "hud/icon-steel", "hud/icon-shooting-ball", "hud/progress-track", "hud/progress-fill", "hud/wallet", "hud/pause",
        "effects/droplet", "effects/chip",
    ];

    [Fact]
    public void Every_drawing_loads_paints_and_keeps_its_marks_on_its_parts()
    {
        var errors = new List<string>();
        void Listen(LogEntry e) { if (e.Level != LogLevel.Info) errors.Add(e.Message); }
        // Listening has to start before the load, which is where the messages come from. The
        // finally block takes the listener off again, so later logging is not collected.
        Log.Written += Listen;
        ArtLibrary art;
        try
        {
            art = ArtLibrary.Load(new ArtOptions());
        }
        finally
        {
            Log.Written -= Listen;
        }
        // Comes before the other checks so that a broken drawing is reported with its own
        // messages.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Empty(art.Failures);
        foreach (var name in Needed) Assert.NotNull(art.Sprite(name));
        Assert.Equal(DrawingSpace.Interface, art.Drawing("ui").Space);
        Assert.Equal(DrawingSpace.Interface, art.Drawing("hud").Space);

        foreach (var drawing in art.Drawings)
            foreach (var part in drawing.Parts)
            {
                var sprite = art.Sprite($"{drawing.Name}/{part.Name}");
                Assert.True(Paints(sprite), $"{sprite.Name} paints nothing");
                // At least one pixel must be left to stretch: in a sprite 10 px wide, borders of 4
                // and 5 pass, while 5 and 5 fail.
                Assert.True(sprite.Slice.Left + sprite.Slice.Right < sprite.Width && sprite.Slice.Top + sprite.Slice.Bottom < sprite.Height, $"{sprite.Name}: slice");
                var (min, max) = sprite.LocalBounds;
                // Three drawing pixels turned into the drawing's units, about 0.12 at 24.55 px a
                // unit. Marks may overshoot the bounds by that much.
                var slack = new Vector2(3 / drawing.PixelsPerUnit);
                var area = new Bounds(min - slack, max + slack);
                foreach (var outline in part.Outlines)
                    foreach (var corner in Corners(outline))
                        Assert.True(area.Contains(corner), $"{sprite.Name}: outline {outline} reaches {corner * drawing.PixelsPerUnit} px, off its paint");
                foreach (var mount in part.Mounts)
                    Assert.True(area.Contains(mount.Position), $"{sprite.Name}: mount {mount} lies off its paint");
            }

        // Unset and empty both skip the sheets. They are written last, so art that fails a check
        // above produces none.
        if (Environment.GetEnvironmentVariable("BRINEHOLD_ART_SHEETS") is { Length: > 0 } sheets)
            ContactSheet.Write(art, sheets, Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Brinehold.ttf"));
    }

    /// <summary>
    /// A polygon gives its own corners. Other shapes give the four corners of their box, the centre
    /// plus and minus half the size: a 6 by 40 px capsule reaches 3 px sideways and 20 px up and
    /// down.
    /// </summary>
    static IEnumerable<Vector2> Corners(ColliderOutline o) => o.Shape == OutlineShape.Polygon
        ? o.Points
        : [o.Center - o.Size / 2, o.Center + o.Size / 2, o.Center + new Vector2(o.Size.X, -o.Size.Y) / 2, o.Center + new Vector2(-o.Size.X, o.Size.Y) / 2];

    /// <summary>
    /// True as soon as one pixel of the sprite's rectangle has a non-zero alpha, so even a faint
    /// one counts.
    /// </summary>
    static bool Paints(Sprite s)
    {
        var pixels = s.Page.Pixels!;
        // Pages are stored row by row with four bytes a pixel, the fourth being alpha. Rows step
        // by the page's width, not the sprite's: on a page 256 px wide, pixel (10, 2) has its
        // alpha at (2 * 256 + 10) * 4 + 3 = 2091.
        for (var y = s.Y; y < s.Y + s.Height; y++)
            for (var x = s.X; x < s.X + s.Width; x++)
                if (pixels[(y * s.Page.Width + x) * 4 + 3] != 0) return true;
        return false;
    }
}
