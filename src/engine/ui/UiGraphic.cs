namespace Brinehold.Engine;

/// <summary>
/// Something an element paints: an image or a text. It is drawn in its object's place among its
/// siblings, and, as a <see cref="HitTarget"/>, it is what the pointer lands on.
/// </summary>
public abstract class UiGraphic : Component, IColored
{
    UiRect? rect;

    public UiRect Rect => rect ??= Object.Get<UiRect>() ?? Object.Add<UiRect>();

    /// <summary>The element's own colour; tweens drive it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A colour a button or toggle lays over <see cref="Color"/> to show its state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Catches the pointer. A full-screen clear image with this set blocks input below it.</summary>
    public bool HitTarget { get; set; } = true;

    protected Color DrawColor => Color * Tint;

    protected override void OnAttached() => rect = Object.Get<UiRect>() ?? Object.Add<UiRect>();

    /// <summary>Writes the element's geometry, in its own space.</summary>
    protected internal abstract void Paint(UiPainter painter);

    /// <summary>True when the world point lands on this graphic.</summary>
    internal virtual bool Hits(Vector2 world) => Rect.Contains(world);

    /// <summary>The size the content would like, for layouts that size their children; none to keep the current size.</summary>
    internal virtual Vector2? PreferredSize => null;
}
