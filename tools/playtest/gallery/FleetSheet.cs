using System.Numerics;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

/// <summary>
/// The gallery's fleet pages: every kind of <see cref="Fleet.All"/> at true world scale, side by side
/// on bands of sea under a pale sky, water ships on the waterline and airships above it, each named with
/// its kind's number and size under a tick per lane block, so that silhouettes and sizes are compared as the
/// player meets them. A kind that cannot be spawned is reported and its place says so.
/// </summary>
static class FleetSheet
{
    const float HalfHeight = 30f;
    const int BandsPerPage = 2;
    const float BandHeight = HalfHeight * 2f / BandsPerPage;
    // The waterline's height above a band's foot, the gap between two ships, the margin at the page's sides.
    const float Waterline = 7f;
    const float Gap = 3f;
    const float Side = 2f;
    // How high above the waterline an airship's lowest point floats.
    const float Aloft = 3f;
    // A kind's caption: its text size, and its outline as a share of that size (the text's own default).
    const float CaptionSize = 1.4f;
    const float CaptionOutline = 0.12f;

    static float Width => HalfHeight * 2f * Camera.ReferenceWidth / Camera.ReferenceHeight;

    public static string SceneName(int page) => $"Fleet {page + 1}";

    public static string FileName(int page) => $"fleet-{page + 1}.png";

    /// <summary>The kinds, in the fleet's order, cut into pages of bands, each band as wide as the page allows at true scale.</summary>
    public static List<List<List<Template<ShipMain>>>> Pages()
    {
        var bands = new List<List<Template<ShipMain>>>();
        var band = new List<Template<ShipMain>>();
        var used = Side;
        foreach (var kind in Fleet.All)
        {
            var width = Footprint(kind) + Gap;
            if (band.Count > 0 && used + width > Width - Side)
            {
                bands.Add(band);
                band = [];
                used = Side;
            }
            band.Add(kind);
            used += width;
        }
        if (band.Count > 0) bands.Add(band);
        return [.. bands.Chunk(BandsPerPage).Select(static b => b.ToList())];
    }

    // A kind's width, world units, for cutting the bands: what its unwoken specimen draws, or its blocks.
    // and never narrower than its caption, so that the captions of small kinds stay apart.
    static float Footprint(Template<ShipMain> kind)
    {
        var drawn = Drawn(kind.Specimen);
        return Slot(drawn.IsEmpty ? 0f : drawn.Size.X, Blocks(kind.Specimen), CaptionWidth(Caption(kind.Name, kind.Specimen)));
    }

    // The room a kind takes along its band: its drawing, its ticks or its caption, whichever is widest.
    static float Slot(float drawn, int blocks, float caption) => MathF.Max(MathF.Max(drawn, Math.Max(1, blocks) * 3.5f), caption);

    static string Caption(string name, ShipMain ship)
    {
        var blocks = Blocks(ship);
        var what = $"kind {(int)ship.shipKind}, {blocks} block{(blocks == 1 ? "" : "s")}{(ship.isBoss ? ", boss" : "")}";
        return $"{name}<br><size=0.75>{what}</size>";
    }

    // The caption's drawn width, world units, with its outline on both sides.
    static float CaptionWidth(string caption)
    {
        var layout = new TextLayout();
        layout.Build(Fonts.Brinehold, caption, new TextSettings(CaptionSize) { Align = HorizontalAlign.Center });
        return layout.Size.X + 2f * CaptionOutline * CaptionSize;
    }

    static ShipMovementController? Mover(ShipMain ship) => ship.Object.GetInChildren<ShipMovementController>(true);

    static int Blocks(ShipMain ship) => (Mover(ship)?.shipType ?? ShipMovementController.ShipType.None) switch
    {
        ShipMovementController.ShipType.Ship_1_Blocks or ShipMovementController.ShipType.Submarine_1_Blocks => 1,
        ShipMovementController.ShipType.Ship_2_Blocks or ShipMovementController.ShipType.Submarine_2_Blocks => 2,
        ShipMovementController.ShipType.Ship_3_Blocks or ShipMovementController.ShipType.Submarine_3_Blocks => 3,
        ShipMovementController.ShipType.Ship_4_Blocks or ShipMovementController.ShipType.Submarine_4_Blocks => 4,
        ShipMovementController.ShipType.Ship_5_Blocks => 5,
        _ => 0,
    };

    /// <summary>Builds the page: the camera, the sky, a band of sea under each row and the page's title.</summary>
    public static void BuildScene(int page, int pages, int bands)
    {
        new SceneObject("camera").Add<Camera>(c => { c.HalfHeight = HalfHeight; c.IsMain = true; c.Background = Palette.Mist; })
            .Transform.LocalPosition = new Vector3(0, 0, -10);
        for (var b = 0; b < bands; b++)
        {
            var foot = Foot(b);
            Quad("sea", new Vector2(-Width / 2f, foot), new Vector2(Width / 2f, foot + Waterline), Palette.Lagoon.WithAlpha(0.75f), -10);
        }
        Label($"The fleet, page {page + 1} of {pages}: true world scale, one tick per lane block (3.5 units)", new Vector2(0f, HalfHeight - 1f), 1f);
    }

    /// <summary>One kind on a page: its band, and the copy once it is spawned (none where that failed).</summary>
    public sealed record Placed(Template<ShipMain> Kind, int Band, ShipMain? Ship);

    /// <summary>Spawns the page's kinds on their bands' waterlines, held still; <see cref="Settle"/> lines them up once their outlines are known.</summary>
    public static List<Placed> Spawn(List<List<Template<ShipMain>>> page, ErrorWatch errors)
    {
        var placed = new List<Placed>();
        for (var b = 0; b < page.Count; b++)
        {
            var waterline = Foot(b) + Waterline;
            foreach (var kind in page[b])
            {
                ShipMain? ship = null;
                try
                {
                    // The root stands as high above the waterline as its mover stands below it.
                    var rise = -(Mover(kind.Specimen)?.Transform.LocalPosition.Y ?? 0f);
                    ship = kind.Spawn(new Vector3(0f, waterline + rise, 0f));
                    Hold(ship.Object);
                }
                catch (Exception e)
                {
                    errors.Add($"{kind.Name} failed to spawn on the fleet page: {e.GetType().Name}: {e.Message}");
                }
                placed.Add(new Placed(kind, b, ship));
            }
        }
        return placed;
    }

    /// <summary>
    /// After the first frame, when the outlines are known: each band's kinds side by side from the left
    /// by what they draw, airships lifted clear of the water, and each named over its ticks.
    /// </summary>
    public static void Settle(IReadOnlyList<Placed> placed)
    {
        var cursor = new Dictionary<int, float>();
        foreach (var (kind, band, ship) in placed)
        {
            var left = cursor.GetValueOrDefault(band, -Width / 2f + Side);
            var waterline = Foot(band) + Waterline;
            var bounds = ship is null || ship.Object.IsDestroyed ? Bounds.Empty : Drawn(ship);
            if (ship is null || bounds.IsEmpty)
            {
                Label($"{kind.Name}<br><size=0.7><color=#64235E>{(ship is null ? "does not spawn" : "draws nothing")}</color></size>", new Vector2(left + 3f, waterline - 3.3f), 1f);
                cursor[band] = left + 6f + Gap;
                continue;
            }
            // The kind stands in the middle of its slot, its caption and ticks centred under it.
            var caption = Caption(kind.Name, ship);
            var blocks = Blocks(ship);
            var slot = Slot(bounds.Size.X, blocks, CaptionWidth(caption));
            var lift = ship.isFlyingShip ? waterline + Aloft - bounds.Min.Y : 0f;
            var middle = left + slot / 2f;
            ship.Transform.Position += new Vector3(middle - bounds.Size.X / 2f - bounds.Min.X, lift, 0f);
            Label(caption, new Vector2(middle, waterline - 3.6f), CaptionSize);
            for (var t = 0; t <= blocks; t++)
            {
                var tx = middle + (t - blocks / 2f) * 3.5f;
                Quad("tick", new Vector2(tx - 0.06f, waterline - 1.6f), new Vector2(tx + 0.06f, waterline - 1.1f), Palette.Ink, 40);
            }
            cursor[band] = left + slot + Gap;
        }
    }

    static Bounds Drawn(ShipMain ship)
    {
        var bounds = Bounds.Empty;
        foreach (var visual in ship.Object.GetAllInChildren<Visual>()) bounds = bounds.Encapsulate(visual.WorldBounds);
        return bounds;
    }

    static float Foot(int band) => HalfHeight - BandHeight * (band + 1);

    static void Hold(SceneObject root)
    {
        foreach (var body in root.GetAllInChildren<Body>(includeInactive: true))
        {
            body.Type = BodyType.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    static void Quad(string name, Vector2 min, Vector2 max, Color color, int order)
    {
        var quad = new SceneObject(name).Add<MeshVisual>(m => m.Order = order);
        quad.AddQuad(quad.AddVertex(min, color), quad.AddVertex(new(max.X, min.Y), color), quad.AddVertex(max, color), quad.AddVertex(new(min.X, max.Y), color));
    }

    static void Label(string text, Vector2 at, float size) => ContactSheet.Label(text, at, size, Palette.Ink);
}
