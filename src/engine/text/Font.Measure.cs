namespace Brinehold.Engine;

public sealed partial class Font : ITextMeasurer
{
    TextLayout? scratch;

    /// <summary>The laid-out size of <paramref name="text"/>; identical to what drawing it covers.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, in TextSettings settings)
    {
        scratch ??= new TextLayout();
        scratch.Build(this, text, settings);
        return scratch.Size;
    }
}
