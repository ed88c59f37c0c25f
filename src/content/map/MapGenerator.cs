using System.Numerics;
using Brinehold.Content.Waves;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>
/// Lays the map's content out from the campaign's levels and map.json, the same way for one seed:
/// every day a barrel in its row (odd days top, even days bottom), most with the picture of one of its
/// level's ships to the right of it, the water strips of both rows, the sea's repeating tiles and the
/// map's two ends. The days come in pages a view wide, so a view on a page shows all of its days whole.
/// It works through the generator's placement helpers, drawing from one seeded generator.
/// </summary>
public static class MapGenerator
{
    // Orders: the sea's tiles behind, each row a draw group; the bottom row's water covers the top row's.
    const int FarSeaOrder = -90;
    const int TopSeaOrder = -80;
    const int MidSeaOrder = -79;
    const int TopRowOrder = 10;
    const int DeepSeaOrder = 15;
    const int BotRowOrder = 20;
    const int UnderwaterOrder = 50;
    const int CrestOrder = 60;

    /// <summary>An order inside a row over its sea and foam line, for what must not look sunk below the line.</summary>
    public const int OverTheSeaOrder = CrestOrder + 1;

    /// <summary>The share of days with something adrift after them, where there is room.</summary>
    const float FlotsamChance = 0.5f;

    /// <summary>The least share of its size a day's ship other than its boss is brought down to, to fit beside its barrel.</summary>
    const float MinShipFit = 0.8f;

    /// <summary>The most a boss grows beyond its size, into the room its day's water leaves it.</summary>
    const float MaxBossFit = 1.3f;

    /// <summary>How far below a row's line the sea over the hulls reaches; the row's water strips cut it shorter.</summary>
    const float UnderwaterDepth = 12f;

    /// <summary>The map's layers: what floats takes taps, the water strips are found by shots only.</summary>
    public const int FloatingLayer = Layers.Default;
    public const int WaterLayer = Layers.Water;

    public sealed record Laid(LevelMapInitializator Root, MapLevel[] Days, Transform LeftEnd, Transform RightEnd, MapSpriteMask Mask);

    /// <summary>Lays the map in pages <paramref name="pageWidth"/> wide (the view's width), the first beginning at the first day's x.</summary>
    public static Laid Lay(MapLayout layout, MapScroller scroller, float pageWidth)
    {
        var random = new System.Random(layout.seed);
        var root = new SceneObject("map");
        var generator = root.Add<EditorMapGenerator>(g =>
        {
            g.scroller = scroller;
            g._spacingX = new RangedFloat(layout.spacingXMin, layout.spacingXMax);
            g._randomY = new RangedFloat(layout.randomYMin, layout.randomYMax);
            g._flyingShipHeight = layout.flyingShipHeight;
            g._topLevelsShiftY = layout.topLevelsShiftY;
            g._mapRightBorderPaddingRight = layout.rightBorderPadding;
        });
        root.Add<MapFloatingObjectEvents>();

        var top = Row(root, "top row", TopRowOrder);
        var bot = Row(root, "bottom row", BotRowOrder);
        generator._topLevelsRoot = top.Transform;
        generator._botLevelsRoot = bot.Transform;
        generator._shipsTopRoot = top.Transform;
        generator._shipsBotRoot = bot.Transform;

        var days = new MapLevel[layout.days];
        var levels = LevelScenarios.Shipped._levels._levels;
        var scenarios = new LevelScenarioData?[layout.days + 1];
        var bosses = new bool[layout.days + 1];
        for (var day = 1; day <= layout.days; day++)
        {
            scenarios[day] = levels.Count > 0 ? levels[Math.Min(day, levels.Count) - 1] : null;
            bosses[day] = scenarios[day] is { } scenario && scenario._waves.Exists(static w => w.HasBoss);
        }
        // What each row placed last: a day's barrel keeps clear of it, as a boss may reach into the next day's water.
        var placed = new Bounds[2];
        for (var day = 1; day <= layout.days; day++)
        {
            var upper = day % 2 == 1;
            var row = upper ? top : bot;
            var line = (upper ? layout.topLine + generator._topLevelsShiftY : layout.botLine);
            var area = Area(row.Transform, day, layout, pageWidth, line, generator, bosses);
            var scenario = scenarios[day];
            var boss = bosses[day];
            var node = DayNode.Build(row.Transform, day, scroller, boss, FloatingLayer, layout.dayScale);
            var nodePivot = node.Object.GetInChildren<SpawnObjectPivot>()!;
            var before = placed[upper ? 0 : 1];
            // A boss day's barrel keeps to its stretch's start, leaving its ship the most room.
            area.LocateHere(nodePivot, before, Apart(generator._spacingX.MinValue, before, nodePivot.Bounds.Size), boss ? 0f : layout.nodeSpread, random);
            days[day - 1] = node;
            // A boss's water reaches on into the next day's, within its page.
            if (boss) Widen(area, MathF.Min(layout.bossReach, PageEnd(day, layout, pageWidth, generator) - area.Bounds.Max.X));
            var last = PlaceShip(node, nodePivot, area, scenario, layout, generator, random, row.Transform);
            // A boss day's water is left to its boss.
            placed[upper ? 0 : 1] = boss ? last : PlaceFlotsam(area, last, generator, random, row.Transform);
            area.Object.DestroyNow();
        }

        var left = new SceneObject("left end", root.Transform).Transform;
        left.Position = new Vector3(layout.firstDayX - layout.leftPadding, 0f, 0f);
        var right = new SceneObject("right end", root.Transform).Transform;
        // Never short of the last page's end, so the view on the last page stands where every other page's does.
        var pages = (layout.days + layout.pageDays - 1) / layout.pageDays;
        right.Position = new Vector3(MathF.Max(days[^1].Transform.Position.X + generator._mapRightBorderPaddingRight, layout.firstDayX + pages * pageWidth), 0f, 0f);
        generator._mapRightBorder = right;

        Strips(top, MapWaterCollider.Positions.Top, layout.topLine, layout.topStripDepth, left.Position.X, right.Position.X, layout.stripWidth);
        Strips(bot, MapWaterCollider.Positions.Bot, layout.botLine, layout.botStripDepth, left.Position.X, right.Position.X, layout.stripWidth);
        var backgrounds = new SceneObject("sea", root.Transform);
        generator._backgroundRoot = backgrounds.Transform;
        var from = left.Position.X;
        var to = right.Position.X;
        Tiles(backgrounds.Transform, "sea-far", layout.farLine, FarSeaOrder, from, to);
        Tiles(backgrounds.Transform, "sea", layout.topLine, TopSeaOrder, from, to);
        Tiles(backgrounds.Transform, "sea", (layout.topLine + layout.botLine) / 2f - 1.5f, MidSeaOrder, from, to);
        Tiles(backgrounds.Transform, "sea-deep", layout.botLine, DeepSeaOrder, from, to);
        Underwater(top.Transform, layout.topLine, Palette.Lagoon, layout, from, to);
        Underwater(bot.Transform, layout.botLine, Palette.Deep, layout, from, to);

        var mask = Masks(root, top, bot);
        generator._mask = mask;
        var initializer = root.Add<LevelMapInitializator>();
        return new Laid(initializer, days, left, right, mask);
    }

    static SceneObject Row(SceneObject root, string name, int order)
    {
        var row = new SceneObject(name, root.Transform);
        row.Add<DrawGroup>(g => g.Order = order);
        return row;
    }

    /// <summary>
    /// The stretch of its row a day's barrel and ship are placed in: two days long, since a row holds every
    /// other day, less the least gap, which keeps what is placed last clear of the next day's barrel. A
    /// page's stretches lie in its middle, the page's margins left to the page arrows, each row's moved back
    /// by its <see cref="Lead"/>.
    /// </summary>
    static MapLevelSpawnPoint Area(Transform row, int day, MapLayout layout, float pageWidth, float line, EditorMapGenerator generator, bool[] bosses)
    {
        var area = new SceneObject("area " + day, row);
        var width = 2f * layout.dayStep - generator._spacingX.MinValue;
        var left = StretchStart(day, layout, pageWidth) - Lead(day, layout, pageWidth, generator, bosses);
        area.Transform.Position = new Vector3(left + width / 2f, line + (generator._randomY.MinValue + generator._randomY.MaxValue) / 2f, 0f);
        return area.Add<MapLevelSpawnPoint>(p => p._size = new Vector2(width, generator._randomY.RangeLength));
    }

    static float StretchStart(int day, MapLayout layout, float pageWidth) => PageStart(day, layout, pageWidth) + (day - 1) % layout.pageDays * layout.dayStep;

    /// <summary>
    /// How far left of their places a row's stretches stand on the day's page. A boss whose water would meet
    /// the page's end short of its reach (the last of the bottom row) has its row's stretches moved back by
    /// what it lacks, into the open water before the row's first day, which the other row's first day takes
    /// alone: every day of the row keeps its stretch whole and the boss its reach.
    /// </summary>
    static float Lead(int day, MapLayout layout, float pageWidth, EditorMapGenerator generator, bool[] bosses)
    {
        var first = (day - 1) / layout.pageDays * layout.pageDays + 1;
        if (first % 2 != day % 2) first++;
        var pageEnd = PageEnd(day, layout, pageWidth, generator);
        var width = 2f * layout.dayStep - generator._spacingX.MinValue;
        var lacking = 0f;
        for (var d = first; d < first + layout.pageDays && d <= layout.days; d += 2)
            if (bosses[d]) lacking = MathF.Max(lacking, layout.bossReach - (pageEnd - StretchStart(d, layout, pageWidth) - width));
        return Math.Clamp(lacking, 0f, StretchStart(first, layout, pageWidth) - PageStart(day, layout, pageWidth));
    }

    /// <summary>Where the days of the day's page begin, the page's margin left to its arrow.</summary>
    static float PageStart(int day, MapLayout layout, float pageWidth)
    {
        var page = (day - 1) / layout.pageDays;
        return layout.firstDayX + page * pageWidth + (pageWidth - (layout.pageDays + 1) * layout.dayStep) / 2f;
    }

    /// <summary>Where what is placed on the day's page ends: at the end of its last day's stretch.</summary>
    static float PageEnd(int day, MapLayout layout, float pageWidth, EditorMapGenerator generator) =>
        PageStart(day, layout, pageWidth) + (layout.pageDays + 1) * layout.dayStep - generator._spacingX.MinValue;

    /// <summary>Carries the stretch's right end <paramref name="by"/> further right, when that is forward.</summary>
    static void Widen(MapLevelSpawnPoint area, float by)
    {
        if (by <= 0f) return;
        area._size.X += by;
        area.Transform.Position += new Vector3(by / 2f, 0f, 0f);
    }

    /// <summary>
    /// The day's ship picture right of its barrel, one of its kinds that fits; the box of whatever was placed
    /// last, a barrel's reaching as far as its plank and padlock. A boss day shows its boss where it has a
    /// picture, grown into its room or brought down to it.
    /// </summary>
    static Bounds PlaceShip(MapLevel node, SpawnObjectPivot nodePivot, MapLevelSpawnPoint area, LevelScenarioData? scenario,
        MapLayout layout, EditorMapGenerator generator, System.Random random, Transform row)
    {
        var (whole, broken) = DayNode.Reach(node);
        var barrel = nodePivot.Bounds;
        var reached = new Bounds(barrel.Min, barrel.Max with { X = MathF.Max(whole, broken) });
        // A boss day never goes without its ship.
        var isBoss = scenario is not null && scenario._waves.Exists(static w => w.HasBoss);
        if ((random.NextDouble() >= layout.shipChance && !isBoss) || scenario is null) return reached;
        var bosses = new List<string>();
        var kinds = new List<string>();
        foreach (var wave in scenario._waves)
            foreach (var entry in wave._shipSettings)
                if (entry.ship is { } ship && ShipPicture.Knows(ship.Name) && !bosses.Contains(ship.Name) && !kinds.Contains(ship.Name))
                    (entry.IsBoss ? bosses : kinds).Add(ship.Name);
        var gap = generator._spacingX.MinValue + (float)random.NextDouble() * generator._spacingX.RangeLength;
        // The day's boss first, then its other kinds, each in a random order: the first whose picture fits beside the barrel is shown.
        foreach (var pool in (List<string>[])[bosses, kinds])
        {
            while (pool.Count > 0)
            {
                var at = random.Next(pool.Count);
                var kind = pool[at];
                pool.RemoveAt(at);
                var boss = pool == bosses;
                var fit = 1f;
                MapShip picture;
                Bounds after;
                SpawnObjectPivot pivot;
                // A boss grows into its room, up to a limit; any picture too wide is brought down to the room, a boss
                // as far as it takes, another kind a little. A hair short of the room, as the fit's test is strict,
                // and again while the barrel's clearance moved with the picture's size.
                while (true)
                {
                    picture = ShipPicture.Build(row, kind, layout.ShipScale(kind), isBoss, FloatingLayer, fit);
                    (after, pivot) = Beside(picture, whole, broken, barrel);
                    var room = area.Bounds.Max.X - after.Max.X - gap;
                    var filling = fit * 0.99f * room / pivot.Bounds.Size.X;
                    if (boss && fit == 1f && filling > 1f) filling = MathF.Min(filling, MaxBossFit);
                    else if (pivot.Bounds.Size.X < room || filling < (boss ? 0.1f : MinShipFit)) break;
                    fit = filling;
                    picture.Object.DestroyNow();
                }
                var apart = Apart(gap, after, pivot.Bounds.Size);
                if (!area.CanSpawnHere(pivot.Bounds.Size, after, apart))
                {
                    picture.Object.DestroyNow();
                    continue;
                }
                area.LocateHere(pivot, after, apart, boss ? 0f : layout.shipSpread, random);
                node.Ship = picture;
                ShipPicture.Follow(picture, node);
                return pivot.Bounds;
            }
        }
        return reached;
    }

    /// <summary>
    /// The box a picture follows beside its barrel: it ends where the picture's box may begin, for its ship
    /// afloat to clear the whole barrel and its padlock and its wreck the staved-in barrel and its plank.
    /// </summary>
    static (Bounds After, SpawnObjectPivot Pivot) Beside(MapShip picture, float whole, float broken, Bounds barrel)
    {
        var (afloat, wreck) = ShipPicture.Indents(picture);
        var pivot = picture.Object.GetInChildren<SpawnObjectPivot>(includeInactive: true)!;
        return (new Bounds(barrel.Min, barrel.Max with { X = MathF.Max(whole - afloat, broken - wreck) }), pivot);
    }

    /// <summary>The spacing the placement helpers take, which they count between middles, for a clear <paramref name="gap"/> between edges.</summary>
    static float Apart(float gap, Bounds last, Vector2 next) => gap + (last.Size.X + next.X) / 2f;

    /// <summary>Now and then something adrift in the room left before the row's next day; the box of whatever was placed last.</summary>
    static Bounds PlaceFlotsam(MapLevelSpawnPoint area, Bounds last, EditorMapGenerator generator, System.Random random, Transform row)
    {
        var part = Flotsam.Parts[random.Next(Flotsam.Parts.Length)];
        if (random.NextDouble() >= FlotsamChance) return last;
        var thing = Flotsam.Build(row, part, FloatingLayer);
        var pivot = thing.Object.GetInChildren<SpawnObjectPivot>()!;
        var apart = Apart(generator._spacingX.MaxValue, last, pivot.Bounds.Size);
        if (!area.CanSpawnHere(pivot.Bounds.Size, last, apart))
        {
            thing.Object.DestroyNow();
            return last;
        }
        area.LocateHere(pivot, last, apart, 1f, random);
        return pivot.Bounds;
    }

    static void Strips(SceneObject row, MapWaterCollider.Positions position, float line, float depth, float from, float to, float width)
    {
        var strips = new SceneObject("water strips", row.Transform);
        var count = (int)MathF.Ceiling((to - from) / width);
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("strip " + i, strips.Transform) { Layer = WaterLayer };
            // The strip stands on the water line (splashes rise there) and reaches down from it.
            o.Transform.Position = new Vector3(from + (i + 0.5f) * width, line, 0f);
            var below = new Vector2(0f, -depth / 2f);
            o.Add<BoxCollider>(c => { c.Size = new Vector2(width, depth); c.Offset = below; c.IsTrigger = true; });
            o.Add<WaterTag>();
            o.Add<MapWaterCollider>(w => { w._position = position; w._size = new Vector2(width, depth); w._offset = below; });
        }
    }

    /// <summary>One row of a sea tile, laid edge to edge (a pixel over) from <paramref name="from"/> to past <paramref name="to"/>.</summary>
    static void Tiles(Transform parent, string part, float line, int order, float from, float to)
    {
        var x = from;
        var i = 0;
        while (x < to)
        {
            var tile = MapArt.Lay(part, parent, order, new Vector2(x, line), part + " " + i++);
            var background = tile.Object.Add<MapBackground>(b => b._renderer = tile);
            // A reference pixel more than the tiles' own overlap, or their soft edges let the row behind show through.
            x = background.Bounds.Max.X - 1f / MapArt.PixelsPerUnit;
        }
    }

    /// <summary>The sea over what floats below a row's line, shown only inside the row's water strips; the foam line over it.</summary>
    static void Underwater(Transform row, float line, Color colour, MapLayout layout, float from, float to)
    {
        var water = new SceneObject("over the hulls", row);
        // One sheet of the sea's colour, so no seam between tiles shows through it; the crest hides its straight top.
        water.Add<MeshVisual>(m =>
        {
            var tint = colour.WithAlpha(layout.underwaterAlpha);
            var a = m.AddVertex(new Vector2(from, line), tint);
            var b = m.AddVertex(new Vector2(to, line), tint);
            var c = m.AddVertex(new Vector2(to, line - UnderwaterDepth), tint);
            var d = m.AddVertex(new Vector2(from, line - UnderwaterDepth), tint);
            m.AddQuad(a, b, c, d);
            m.Order = UnderwaterOrder;
            m.Masking = MaskInteraction.VisibleInside;
        });
        Tiles(water.Transform, "sea-crest", line, CrestOrder, from, to);
    }

    static MapSpriteMask Masks(SceneObject root, SceneObject top, SceneObject bot)
    {
        var holder = new SceneObject("masks", root.Transform);
        return holder.Add<MapSpriteMask>(m =>
        {
            m._topMaskFilter = MaskMesh(top.Transform, "top mask");
            m._topMaskRestoreFilter = MaskMesh(top.Transform, "top restore mask");
            m._botMaskFilter = MaskMesh(bot.Transform, "bottom mask");
        });
    }

    static MapMaskMesh MaskMesh(Transform row, string name)
    {
        var o = new SceneObject(name, row);
        var quads = new MaskVisual[MapSpriteMask.MaxCollidersCount];
        for (var q = 0; q < quads.Length; q++) quads[q] = new SceneObject("quad " + q, o.Transform).Add<MaskVisual>(v => v.Size = Vector2.Zero);
        return o.Add<MapMaskMesh>(m => m._quads = quads);
    }
}
