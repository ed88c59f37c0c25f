using System.Numerics;
using Brinehold.Engine;
using Logic;
using Color = Brinehold.Engine.Color;

namespace ZEM.Utils;

/// <summary>
/// Debug shapes in the world: circles, crosshairs and rectangles drawn as thin lines over everything,
/// for <c>duration</c> seconds of game time (0: this frame only). They exist only in a debug build
/// (<see cref="GameBalance.IS_DEBUG_MODE"/>); otherwise every call does nothing.
/// </summary>
public static class DebugUtils
{
    const float LineWidth = 0.08f;
    const int CircleSegments = 32;

    /// <summary>Drawn above the scene's own visuals.</summary>
    const int OnTop = 30000;

    static readonly Color Default = new(1f, 0.2f, 0.2f);

    public static void DrawCircle(Vector2 position, float radius, Color? color = null, float duration = 0f)
    {
        if (!GameBalance.IS_DEBUG_MODE) return;
        var points = new Vector2[CircleSegments];
        for (var i = 0; i < CircleSegments; i++)
        {
            var angle = MathF.Tau * i / CircleSegments;
            points[i] = position + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        Draw("debug circle", points, closed: true, color, duration);
    }

    /// <summary>A cross of two lines, each <paramref name="size"/> long, through the point.</summary>
    public static void DrawCrosshair(Vector2 position, float size, Color? color = null, float duration = 0f)
    {
        if (!GameBalance.IS_DEBUG_MODE) return;
        var half = size / 2f;
        Draw("debug crosshair", [position - new Vector2(half, 0f), position + new Vector2(half, 0f)], closed: false, color, duration);
        Draw("debug crosshair", [position - new Vector2(0f, half), position + new Vector2(0f, half)], closed: false, color, duration);
    }

    /// <summary>The outline of the rectangle whose lower-left corner is <paramref name="position"/>.</summary>
    public static void DrawRectangle(Vector2 position, Vector2 size, Color? color = null, float duration = 0f) =>
        DrawRectangle(new Bounds(Vector2.Min(position, position + size), Vector2.Max(position, position + size)), color, duration);

    public static void DrawRectangle(Bounds bounds, Color? color = null, float duration = 0f)
    {
        if (!GameBalance.IS_DEBUG_MODE) return;
        Vector2 min = bounds.Min, max = bounds.Max;
        Draw("debug rectangle", [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)], closed: true, color, duration);
    }

    /// <summary>A world-space line through the points, removed after <paramref name="duration"/> seconds.</summary>
    internal static LineVisual Draw(string name, Vector2[] points, bool closed, Color? color, float duration, float width = LineWidth)
    {
        var line = new SceneObject(name).Add<LineVisual>(l =>
        {
            l.Closed = closed;
            l.Width = width;
            l.StartColor = l.EndColor = color ?? Default;
            l.Order = OnTop;
        });
        line.SetPoints(points);
        line.Object.Destroy(MathF.Max(0f, duration));
        return line;
    }
}
