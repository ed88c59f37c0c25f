using Brinehold.Engine;

namespace Logic;

/// <summary>The text adapter of the interface text that keeps whole sizes: a size set is truncated.</summary>
public sealed class EngineTextAdapter : ATextAdapter
{
    /// <summary>By default the text on the same object.</summary>
    public UiText? _text;

    UiText Words => _text ??= Require<UiText>();

    public override string Text { get => Words.Text; set => Words.Text = value; }

    public override float FontSize { get => Words.Size; set => Words.Size = (int)value; }

    public override bool Rich { get => Words.Rich; set => Words.Rich = value; }
}
