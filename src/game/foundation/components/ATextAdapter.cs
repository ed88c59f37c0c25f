using Brinehold.Engine;

namespace Logic;

/// <summary>One way to write any of the interface's texts: the words, their size and whether tags in them are read.</summary>
public abstract class ATextAdapter : Component
{
    public abstract string Text { get; set; }

    /// <summary>In reference pixels.</summary>
    public abstract float FontSize { get; set; }

    /// <summary>Whether rich-text tags are read.</summary>
    public abstract bool Rich { get; set; }
}
