using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A fixed palette of text colours and outlines that authors pick from; it does nothing when it wakes.
/// An outline's distance in pixels becomes the stroke's radius as a share of the words' size.
/// </summary>
public sealed class TextStyle : Component
{
    public enum Text_Color
    {
        White = 0,
        LightBrown = 1,
        DarkBrown = 2,
    }

    public enum Outline_Color
    {
        Disabled = 0,
        Blue = 1,
        Green = 2,
        Brown = 3,
        Black = 4,
    }

    public enum Outline_Thickness
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    // The stroke's share of the size for each pixel of outline distance: High (1.5 px) gives the kit's usual stroke.
    const float StrokePerPixel = 0.08f;

    public Text_Color textColor;
    public Outline_Color outlineColor;
    public Outline_Thickness outlineThickness;
    public UiText? text;

    /// <summary>Whether the outline shows; the words' own stroke stands for it.</summary>
    public bool outline;

    public void SetTextStyle()
    {
        if (text is not null) text.Color = GetTextColor();
    }

    public void SetOutlineStyle()
    {
        if (text is null) return;
        if (outlineColor == Outline_Color.Disabled)
        {
            outline = false;
            text.OutlineWidth = 0f;
            return;
        }
        text.OutlineColor = GetTextOutlineColor();
        text.OutlineWidth = MathF.Abs(GetOutlineThickness().X) * StrokePerPixel;
    }

    public void SetDefaultSettings()
    {
        textColor = Text_Color.White;
        outlineColor = Outline_Color.Disabled;
        outlineThickness = Outline_Thickness.High;
    }

    public Color GetTextColor() => textColor switch
    {
        Text_Color.White => new Color(1f, 1f, 1f, 1f),
        Text_Color.LightBrown => new Color(1f, 0.9f, 0.75f, 1f),
        Text_Color.DarkBrown => new Color(0.5283019f, 0.2837546f, 0.1270915f, 1f),
        _ => new Color(1f, 1f, 1f, 1f),
    };

    /// <summary>Switches the outline on and gives its colour.</summary>
    public Color GetTextOutlineColor()
    {
        outline = true;
        return outlineColor switch
        {
            Outline_Color.Blue => new Color(0f, 0.2352941f, 0.4705882f, 1f),
            Outline_Color.Green => new Color(0.4220526f, 0.490566f, 0.006941959f, 1f),
            Outline_Color.Brown => new Color(0.4245283f, 0.2272828f, 0.03003738f, 1f),
            Outline_Color.Black => new Color(0f, 0f, 0f, 1f),
            _ => new Color(1f, 1f, 1f, 1f),
        };
    }

    /// <summary>The outline's distance in pixels, x and y.</summary>
    public Vector2 GetOutlineThickness() => outlineThickness switch
    {
        Outline_Thickness.Low => new Vector2(0.5f, -0.5f),
        Outline_Thickness.Medium => new Vector2(1f, -1f),
        Outline_Thickness.High => new Vector2(1.5f, -1.5f),
        _ => Vector2.Zero,
    };
}
