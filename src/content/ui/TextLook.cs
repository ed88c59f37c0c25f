using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>How a label's words look: their size in reference pixels, their colour, and whether an Ink-stroked copy lies under them.</summary>
public readonly record struct TextLook(float Size, Color Color, bool Stroked)
{
    /// <summary>The stroke's radius as a share of the size.</summary>
    public const float StrokeWidth = 0.12f;

    public TextLook Sized(float size) => this with { Size = size };

    public TextLook Colored(Color color) => this with { Color = color };
}
