namespace Brinehold.Engine;

/// <summary>Where content sits in a rectangle, on both axes at once: a layout's alignment as one value.</summary>
public readonly record struct UiAlignment(VerticalAlign Vertical, HorizontalAlign Horizontal)
{
    public static readonly UiAlignment MiddleLeft = new(VerticalAlign.Middle, HorizontalAlign.Left);

    public static readonly UiAlignment MiddleRight = new(VerticalAlign.Middle, HorizontalAlign.Right);
}
