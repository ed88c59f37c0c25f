using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Brinehold.Engine;

/// <summary>
/// Cuts one part out of its drawing as an SVG of its own: the root's paint defaults, the defs the
/// part refers to (and those they refer to), and the part's content at its own origin, without
/// its outlines and mounts.
/// </summary>
static partial class PartDocument
{
    // Root attributes that frame the preview or name the file; everything else is a paint default.
    static readonly string[] RootOnly = ["width", "height", "viewBox", "x", "y", "id", "class", "preserveAspectRatio"];
    static readonly string[] PartOnly = ["id", "transform", "class"];

    [GeneratedRegex(@"url\(\s*#([^)\s]+)\s*\)")]
    private static partial Regex UrlReference();

    public static string Build(XElement root, XElement part)
    {
        var svg = new XElement(SvgScope.Svg + "svg", new XAttribute(XNamespace.Xmlns + "xlink", SvgScope.XLink.NamespaceName));
        foreach (var attribute in root.Attributes())
            if (!attribute.IsNamespaceDeclaration && !IsData(attribute) && Array.IndexOf(RootOnly, attribute.Name.LocalName) < 0)
                svg.Add(new XAttribute(attribute));

        var defs = Referenced(root, part);
        if (defs.Count > 0) svg.Add(new XElement(SvgScope.Svg + "defs", defs.Select(d => new XElement(d))));

        var g = new XElement(SvgScope.Svg + "g");
        foreach (var attribute in part.Attributes())
            if (!attribute.IsNamespaceDeclaration && !IsData(attribute) && Array.IndexOf(PartOnly, attribute.Name.LocalName) < 0)
                g.Add(new XAttribute(attribute));
        foreach (var node in part.Nodes())
            if (node is not XElement e || !(OutlineReader.IsOutline(e) || OutlineReader.IsMount(e)))
                g.Add(node is XElement child ? new XElement(child) : node);
        svg.Add(g);
        return svg.ToString(SaveOptions.DisableFormatting);
    }

    static bool IsData(XAttribute a) => a.Name.Namespace == XNamespace.None && a.Name.LocalName.StartsWith("data-", StringComparison.Ordinal);

    /// <summary>Top-level definitions the part needs, in document order.</summary>
    static List<XElement> Referenced(XElement root, XElement part)
    {
        var ids = new Dictionary<string, XElement>(StringComparer.Ordinal);
        foreach (var e in root.Descendants())
            if ((string?)e.Attribute("id") is { } id) ids.TryAdd(id, e);

        var needed = new HashSet<XElement>();
        var pending = new Stack<XElement>();
        pending.Push(part);
        while (pending.Count > 0)
        {
            foreach (var id in References(pending.Pop()))
            {
                if (!ids.TryGetValue(id, out var target) || target.AncestorsAndSelf().Contains(part)) continue;
                var top = target;
                while (top.Parent is { } parent && parent != root && parent.Name.LocalName != "defs") top = parent;
                if (top != part && needed.Add(top)) pending.Push(top);
            }
        }
        var ordered = new List<XElement>(needed.Count);
        foreach (var e in root.Descendants())
            if (needed.Contains(e)) ordered.Add(e);
        return ordered;
    }

    /// <summary>Ids the element and its descendants refer to.</summary>
    static IEnumerable<string> References(XElement scope)
    {
        foreach (var e in scope.DescendantsAndSelf())
            foreach (var id in OwnReferences(e))
                yield return id;
    }

    /// <summary>Ids the element's own attributes refer to, through href or url(#id).</summary>
    public static IEnumerable<string> OwnReferences(XElement e)
    {
        foreach (var attribute in e.Attributes())
        {
            var value = attribute.Value;
            if (attribute.Name.LocalName == "href" && value.StartsWith('#')) yield return value[1..];
            else if (value.Contains("url(", StringComparison.Ordinal))
                foreach (Match m in UrlReference().Matches(value)) yield return m.Groups[1].Value;
        }
    }
}
