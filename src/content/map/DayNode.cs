using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>
/// A day of the campaign floating on the map: a barrel with its number on the plate. A passed day's
/// barrel is staved in and tilted, the current day's stands whole in a glow under the gold arrow, a
/// locked day's carries a padlock, and a boss day flies the boss sign.
/// </summary>
public static class DayNode
{
    // Orders inside a row's draw group.
    const int HaloOrder = 0;
    const int BarrelOrder = 2;
    const int NumberOrder = 4;
    const int SignOrder = 5;

    /// <summary>World size of the number on the plate.</summary>
    const float NumberSize = 1.45f;

    /// <summary>World size of the word on the boss sign's ribbon.</summary>
    const float BossLabelSize = 0.8f;

    /// <summary>The tap area around the barrel at the sheet's size, from its origin on the water line.</summary>
    static readonly Vector2 TapSize = new(4.6f, 5.2f);

    /// <summary>The pointer over the current day: the gold arrow, bobbing above where it is put, over the day's pictures, below the horizon.</summary>
    public static readonly Template<DrawGroup> Pointer = new("day-pointer", static o =>
    {
        var arrow = new SceneObject("arrow", o.Transform);
        arrow.Add<SpriteVisual>(s => s.Sprite = MapArt.Sprite("day-pointer"));
        arrow.Add<PointerClearance>(c => c.Horizon = MapLayout.Shipped.farLine);
        arrow.Add<Bob>(b => b.Height = 0.6f);
        return o.Add<DrawGroup>(g => g.Order = SignOrder + 1);
    });

    /// <summary>The day, its pictures and tap area <paramref name="scale"/> times the sheet's size.</summary>
    public static MapLevel Build(Transform parent, int day, MapScroller scroller, bool boss, int layer, float scale)
    {
        var o = new SceneObject("day", parent) { Layer = layer };
        var pictures = new SceneObject("pictures", o.Transform) { Layer = layer };
        pictures.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var tap = TapSize * scale;
        var halo = MapArt.Lay("current-halo", pictures.Transform, HaloOrder, new Vector2(0f, 1.6f), "halo");
        halo.Object.SetOn(false);
        var barrel = MapArt.Lay("day-open", pictures.Transform, BarrelOrder, default, "barrel");
        var locked = MapArt.Lay("day-locked", pictures.Transform, BarrelOrder + 1, default, "lock");
        var numberAt = MapArt.Mount("day-open", "number");
        var passedAt = MapArt.Mount("day-passed", "number");
        var number = new SceneObject("number", pictures.Transform) { Layer = layer };
        number.Transform.LocalPosition = new Vector3(numberAt, 0f);
        number.Add<TextVisual>(t =>
        {
            t.Size = NumberSize;
            t.Color = Palette.Ink;
            t.OutlineWidth = 0f;
            t.Order = NumberOrder;
        });
        var sign = MapArt.Lay("boss-sign", pictures.Transform, SignOrder, MapArt.Mount("day-open", "sign"), "boss sign");
        var label = new SceneObject("label", sign.Object.Transform) { Layer = layer };
        label.Transform.LocalPosition = new Vector3(MapArt.Mount("boss-sign", "label"), 0f);
        label.Add<TextVisual>(t =>
        {
            t.Text = "BOSS";
            t.Size = BossLabelSize;
            t.OutlineWidth = 0.1f;
            t.Order = SignOrder;
        });

        // The placing box is as wide as the whole barrel, whose staves bulge a little past the tap area.
        var (left, right) = Across(barrel.Sprite!, scale);
        var across = new Vector2(MathF.Max(tap.X, right - left), tap.Y);
        var pivot = new SceneObject("pivot", o.Transform);
        pivot.Add<SpawnObjectPivot>(p => { p._spawnObjectTransform = o.Transform; p._size = across; p._offset = new Vector2(0f, tap.Y / 2f); });
        o.Add<BoxCollider>(c => { c.Size = tap; c.Offset = new Vector2(0f, tap.Y / 2f - 0.4f * scale); c.IsTrigger = true; });

        var node = o.Add<MapLevel>(l =>
        {
            l._graphixRoot = pictures.Transform;
            l.spriteRenderer = barrel;
            l.lockedSprite = locked;
            l.sprites = [MapArt.Sprite("day-open")];
            l.brokenSprites = [MapArt.Sprite("day-passed")];
            l._bossIndicator = sign.Object;
            l._splashEffectPrefab = PooledEffects.Splash.Specimen;
        });
        node.InitLevel(day, scroller);
        sign.Object.SetOn(boss);
        // The plate sits lower on a staved-in barrel; a beaten boss's sign comes down; only the current day glows.
        node.OnLevelStateChanged.AddAuthored(() =>
        {
            var passed = node.levelState == MapLevel.LevelState.Passed;
            number.Transform.LocalPosition = new Vector3(passed ? passedAt : numberAt, 0f);
            sign.Object.SetOn(boss && !passed);
            halo.Object.SetOn(node.levelState == MapLevel.LevelState.Current);
        });
        return node;
    }

    /// <summary>
    /// How far right the day's barrel reaches, in world x: whole, or whole with its padlock, as it stands
    /// beside its ship afloat; and staved in with the plank beside it, as it stands beside the wreck.
    /// </summary>
    public static (float Whole, float Broken) Reach(MapLevel day)
    {
        var barrel = day.spriteRenderer!;
        var x = barrel.Transform.Position.X;
        var scale = barrel.Transform.WorldScale.X;
        var whole = MathF.Max(x + Across(day.sprites[0]!, scale).Right, day.lockedSprite!.WorldBounds.Max.X);
        return (whole, x + Across(day.brokenSprites[0]!, scale).Right);
    }

    static (float Left, float Right) Across(Sprite sprite, float scale)
    {
        var (min, max) = sprite.LocalBounds;
        return (min.X * scale, max.X * scale);
    }
}
