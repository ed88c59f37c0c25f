using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>
/// Stands the pointer's arrow clear of the boss sign of the day it points at, so the sign's skull and its
/// word are not hidden under the arrow: above the sign, or, where the map's other pictures take that room
/// (on a boss day of the bottom row the top row's barrels and ships reach down to the sign), under the
/// day's barrel, pointing up at it and bobbing away from it as it bobs away from the sign. Over any other
/// day it leaves the arrow where it was put.
/// </summary>
public sealed class ClearOfBossSign : Component
{
    /// <summary>World units between the top of the sign, or the foot of the barrel, and the arrow's tip.</summary>
    public float Gap { get; set; } = 0.3f;

    // Before the bobbing takes its home.
    protected override void OnBegin()
    {
        if (Object.GetInParent<MapLevel>() is not { _bossIndicator: { IsOnInTree: true } sign } day) return;
        var top = float.MinValue;
        foreach (var picture in sign.GetAllInChildren<Visual>()) top = MathF.Max(top, picture.WorldBounds.Max.Y);
        var tip = Transform.Position.Y;
        if (top > float.MinValue && tip < top + Gap) Transform.Position = Transform.Position with { Y = top + Gap };
        if (Get<SpriteVisual>() is not { } arrow || day.spriteRenderer is not { } barrel) return;
        var bob = Get<Bob>();
        var reach = arrow.WorldBounds;
        if (!TakenByOthers(day, reach with { Max = reach.Max with { Y = reach.Max.Y + MathF.Abs(bob?.Height ?? 0f) } })) return;

        arrow.FlipY = true;
        Transform.Position = Transform.Position with { Y = barrel.WorldBounds.Min.Y - Gap };
        if (bob is not null) bob.Height = -MathF.Abs(bob.Height);
        // Over the sea the row lays over its hulls, which would dim it, and over the foam line.
        if (Transform.Parent?.Object.Get<DrawGroup>() is { } group) group.Order = MapGenerator.OverTheSeaOrder;
    }

    // Whether any picture of another day, a ship or something adrift covers the box; a picture not yet
    // switched on counts with every look it may show.
    bool TakenByOthers(MapLevel day, Bounds box)
    {
        var scene = Object.Scene;
        if (scene is null) return false;
        foreach (var floating in scene.FindAll<MapFloatingObject>(includeInactive: true))
            if (floating != day && Covers(floating.Object, box)) return true;
        foreach (var ship in scene.FindAll<MapShip>(includeInactive: true))
            if (Covers(ship.Object, box)) return true;
        return false;
    }

    static bool Covers(SceneObject other, Bounds box)
    {
        foreach (var picture in other.GetAllInChildren<Visual>(includeInactive: true))
            if (picture.WorldBounds.Intersects(box)) return true;
        return false;
    }
}
