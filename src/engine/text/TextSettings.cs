namespace Brinehold.Engine;

/// <summary>How a piece of text is laid out: sizes in pixels (or in whatever unit the caller draws in).</summary>
public readonly record struct TextSettings
{
    public TextSettings() { }

    public TextSettings(float size) => Size = size;

    /// <summary>Ascent plus descent of the face, before any <c>&lt;size&gt;</c> tag.</summary>
    public float Size { get; init; } = 32f;

    public Color Color { get; init; } = Palette.Cream;

    /// <summary>Multiplies the face's line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Width lines are aligned in, and wrapped at when <see cref="Wrap"/>; infinite aligns within the widest line.</summary>
    public float Width { get; init; } = float.PositiveInfinity;

    public bool Wrap { get; init; }

    public HorizontalAlign Align { get; init; }

    /// <summary>Reads <c>&lt;size=N&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;br&gt;</c>; other tags show as written.</summary>
    public bool Rich { get; init; } = true;
}

/// <summary>Measures text without drawing it, with the same layout that drawing uses.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of the widest line and height from the first line's top to the last line's bottom.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, in TextSettings settings);
}
