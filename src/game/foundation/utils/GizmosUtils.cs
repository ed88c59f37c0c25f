using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace ZEM.Utils;

/// <summary>
/// Helpers that show how a piece of the scene is laid out: a box spanning two points and an arrow
/// between them. Like <see cref="DebugUtils"/> they draw only in a debug build, for the frame they are
/// called in; a component that wants them shown calls them every frame.
/// </summary>
public static class GizmosUtils
{
    static readonly Brinehold.Engine.Color Gizmo = new(0.2f, 0.9f, 1f, 0.6f);

    /// <summary>A filled box centred between the points, as long as their distance, <paramref name="height"/> high, turned to their direction.</summary>
    public static void DrawBoxBetweenPoints(Vector2 firstPoint, Vector2 secondPoint, float height)
    {
        if (!GameBalance.IS_DEBUG_MODE || firstPoint == secondPoint) return;
        // A line as wide as the box is high, with square ends, is the box.
        DebugUtils.Draw("gizmo box", [firstPoint, secondPoint], closed: false, Gizmo, 0f, width: height);
    }

    /// <summary>
    /// A line between the points, shortened by <paramref name="padding"/> at both ends, with a head of
    /// two strokes of length <paramref name="size"/> at the second end, each 45 degrees back from the line.
    /// </summary>
    public static void DrawArrowLine(Vector2 firstPoint, Vector2 secondPoint, float size, float padding)
    {
        if (!GameBalance.IS_DEBUG_MODE || firstPoint == secondPoint) return;
        var (start, tip, left, right) = ArrowPoints(firstPoint, secondPoint, size, padding);
        DebugUtils.Draw("gizmo arrow", [start, tip], closed: false, Gizmo, 0f);
        DebugUtils.Draw("gizmo arrow head", [left, tip, right], closed: false, Gizmo, 0f);
    }

    /// <summary>The arrow's tail, tip and the far ends of its two head strokes.</summary>
    public static (Vector2 Start, Vector2 Tip, Vector2 Left, Vector2 Right) ArrowPoints(Vector2 firstPoint, Vector2 secondPoint, float size, float padding)
    {
        var direction = Vector2.Normalize(secondPoint - firstPoint);
        var start = firstPoint + direction * padding;
        var tip = secondPoint - direction * padding;
        var back = -direction * size;
        var turn = MathF.PI / 4f;
        return (start, tip, tip + Rotate(back, -turn), tip + Rotate(back, turn));
    }

    static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
