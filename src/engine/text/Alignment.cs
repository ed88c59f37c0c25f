/*
 * Turns an alignment choice into the offset where a span starts within its room, with the same
 * arithmetic on both axes.
 */
namespace Brinehold.Engine;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

static class Align
{
    /// <summary>Where a span of <paramref name="size"/> starts inside <paramref name="room"/>.</summary>
    public static float Start(HorizontalAlign align, float room, float size) => align switch
    {
        HorizontalAlign.Center => (room - size) * 0.5f,
        HorizontalAlign.Right => room - size,
        _ => 0f,
    };

    /// <summary>
    /// A span larger than its room starts below zero: room 10 and size 14 give -2 for Middle, -4
    /// for Bottom.
    /// </summary>
    public static float Start(VerticalAlign align, float room, float size) => align switch
    {
        VerticalAlign.Middle => (room - size) * 0.5f,
        VerticalAlign.Bottom => room - size,
        _ => 0f,
    };
}
