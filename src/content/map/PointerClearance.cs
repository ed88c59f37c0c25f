using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>
/// Stands the pointer's arrow clear of what it must not hide or leave: above the boss sign of the day it
/// points at, so the sign's skull and its word show, and out of the sky. Where the map's other pictures
/// take the room over a boss sign (on a boss day of the bottom row the top row's barrels and ships reach
/// down to it), or where the arrow over the day would rise above the horizon (over the top row), it
/// stands under the day's barrel, pointing up at it and bobbing away from it, unless the room there is
/// taken too. Over any other day it leaves the arrow where it was put.
/// </summary>
public sealed class PointerClearance : Component
{
    /// <summary>World units between the top of the sign, or the foot of the barrel, and the arrow's tip.</summary>
    public float Gap { get; set; } = 0.3f;

    /// <summary>World y of the horizon, where the sky begins: the arrow's bobbing stays below it.</summary>
    public float Horizon { get; set; } = float.PositiveInfinity;

    // Before the bobbing takes its home.
    protected override void OnBegin()
    {
        if (Object.GetInParent<MapLevel>() is not { } day) return;
        var boss = day._bossIndicator is { IsOnInTree: true };
        if (boss)
        {
            var top = float.MinValue;
            foreach (var picture in day._bossIndicator!.GetAllInChildren<Visual>()) top = MathF.Max(top, picture.WorldBounds.Max.Y);
            var tip = Transform.Position.Y;
            if (top > float.MinValue && tip < top + Gap) Transform.Position = Transform.Position with { Y = top + Gap };
        }
        if (Get<SpriteVisual>() is not { } arrow || day.spriteRenderer is not { } barrel) return;
        var bob = Get<Bob>();
        var reach = arrow.WorldBounds;
        var height = reach.Size.Y + MathF.Abs(bob?.Height ?? 0f);
        var above = reach with { Max = reach.Max with { Y = reach.Min.Y + height } };
        var crowded = boss && TakenByOthers(day, above);
        if (!crowded && above.Max.Y <= Horizon) return;
        var foot = barrel.WorldBounds.Min.Y - Gap;
        var under = new Bounds(new Vector2(reach.Min.X, foot - height), new Vector2(reach.Max.X, foot));
        if (!crowded && TakenByOthers(day, under)) return;

        arrow.FlipY = true;
        Transform.Position = Transform.Position with { Y = foot };
        if (bob is not null) bob.Height = -MathF.Abs(bob.Height);
        // Over the sea the row lays over its hulls, which would dim it, and over the foam line.
        if (Transform.Parent?.Object.Get<DrawGroup>() is { } group) group.Order = MapGenerator.OverTheSeaOrder;
    }

    // Whether any picture of another day, a ship or something adrift covers the box; a picture not yet
    // switched on counts with every look it may show, but for the glow, which only the current day shows,
    // and a ship with the look its day dressed it in, afloat or wrecked.
    bool TakenByOthers(MapLevel day, Bounds box)
    {
        var scene = Object.Scene;
        if (scene is null) return false;
        foreach (var floating in scene.FindAll<MapFloatingObject>(includeInactive: true))
            if (floating != day && Covers(floating.Object, box, (floating as MapLevel)?._graphixRoot?.Find("halo")?.Object, false)) return true;
        foreach (var ship in scene.FindAll<MapShip>(includeInactive: true))
            if (Covers(ship.Object, box, null, true)) return true;
        return false;
    }

    static bool Covers(SceneObject other, Bounds box, SceneObject? glow, bool dressed)
    {
        foreach (var picture in other.GetAllInChildren<Visual>(includeInactive: true))
            if (picture.Object != glow && (!dressed || Worn(picture, other)) && picture.WorldBounds.Intersects(box)) return true;
        return false;
    }

    // Whether the picture is on under its root, which itself may wait switched off until it nears the view.
    static bool Worn(Visual picture, SceneObject root)
    {
        for (var t = picture.Transform; t != root.Transform && t is not null; t = t.Parent)
            if (!t.Object.IsOn) return false;
        return true;
    }
}
