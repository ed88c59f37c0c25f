using System.Xml.Linq;

namespace Brinehold.Engine;

/// <summary>A drawing together with the SVG it was read from, which rasterising needs.</summary>
sealed class DrawingSource(Drawing drawing, XElement root, IReadOnlyList<XElement> parts, string file)
{
    public Drawing Drawing { get; } = drawing;

    public XElement Root { get; } = root;

    /// <summary>The group of each part, in the order of <see cref="Drawing.Parts"/>.</summary>
    public IReadOnlyList<XElement> PartElements { get; } = parts;

    public string File { get; } = file;
}
