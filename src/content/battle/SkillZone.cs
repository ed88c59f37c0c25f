using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The skill area on the interface canvas, shown while a skill is dragged over the battlefield: a
/// faint column of the rain's reach, a cream line high up where the projectiles appear and a gold line
/// on the water where they fall, with a target over it. The skill moves it under the pointer and
/// widens it with the skill's level; the hit line finds the water itself when the area first shows.
/// </summary>
public static class SkillZone
{
    // Reference pixels; 24.55 of them make a world unit.
    const float Width = 200f;
    /// <summary>The spawn line's middle below the screen's top: about 17 units above the horizon.</summary>
    const float SpawnFromTop = 120f;
    const float LineHeight = 16f;
    /// <summary>The column's foot above the screen's bottom: the sea level, 16 units below the horizon.</summary>
    const float ColumnFoot = 147f;
    static readonly Vector2 TargetSize = new(64f, 64f);

    public static SkillArea Build(UiCanvas canvas)
    {
        var art = Runtime.Require.Art;
        var o = Element("skill area", canvas.Transform);
        var rect = o.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(Width, UiCanvas.ReferenceHeight));

        var column = Element("reach", o.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("aim/skill-area"); i.Kind = ImageKind.Framed; i.HitTarget = false; });
        column.Rect.Fill(0f, ColumnFoot, 0f, SpawnFromTop);

        var spawn = Line(o.Transform, "spawn area", art.Sprite("aim/skill-spawn-area"));
        spawn.Place(new Vector2(0.5f, 1f), new Vector2(Width, LineHeight), new Vector2(0f, -SpawnFromTop), new Vector2(0.5f, 0.5f));

        var hit = Line(o.Transform, "hit area", art.Sprite("aim/skill-hit-area"));
        hit.Place(new Vector2(0f, 0.5f), new Vector2(Width, LineHeight), Vector2.Zero, new Vector2(0.5f, 0.5f));
        var target = Element("target", hit.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("aim/skill-target"); i.PreserveAspect = true; i.HitTarget = false; });
        target.Rect.Place(new Vector2(0.5f, 1f), TargetSize, new Vector2(0f, 6f), new Vector2(0.5f, 0f));

        var hint = Element("tutorial hint", o.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("hud/slot-selected"); i.Kind = ImageKind.Framed; i.HitTarget = false; });
        hint.Rect.Place(new Vector2(0f, 0.5f), new Vector2(Width, 60f));
        hint.Object.SetOn(false);

        var area = o.Add<SkillArea>(a =>
        {
            a.rect = rect;
            a.spawnArea = spawn;
            a.hitArea = hit;
            a.hitAreaTutorislHint = hint.Rect;
        });
        o.SetOn(false);
        return area;
    }

    // A line with the row its points lie on: the row spans the line with its origin at the left end.
    static UiRect Line(Transform parent, string name, Sprite sprite)
    {
        var line = Element(name, parent);
        var rect = line.Add<UiRect>();
        line.Add<UiImage>(i => { i.Sprite = sprite; i.Kind = ImageKind.Framed; i.HitTarget = false; });
        var points = Element("points", line.Transform).Add<UiRect>().Fill();
        points.Pivot = Vector2.Zero;
        return rect;
    }

    static SceneObject Element(string name, Transform parent) => new(name, parent) { Layer = Layers.Ui };
}
