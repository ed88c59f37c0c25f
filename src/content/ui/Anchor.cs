/*
 * Holds fixed fractions of a rectangle's width and height, so a placement follows its parent's
 * size.
 */
using System.Numerics;

namespace Brinehold.Content.Ui;

/// <summary>Named points of a parent's rectangle, 0..1 from its bottom-left, for placing widgets.</summary>
public static class Anchor
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>
    /// Y runs upwards, so the top edge is 1, not 0.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    /// <summary>
    /// In a 200 by 100 parent this is the point (0, 100).
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
