/*
 * Loads one SVG as XML and turns it into a DrawingSource: the drawing model plus the elements it
 * came from. The public Read handles loading and file errors, then hands the document to the
 * private Read, which settles the unit scale, runs CheckPlain over the whole tree and only then
 * sorts the root's children into parts, outlines and mounts. Nothing is returned half read: the
 * first departure found throws. No state is kept between calls.
 */
using System.Xml;
using System.Xml.Linq;

namespace Brinehold.Engine;

/// <summary>
/// Reads an SVG under the drawing conventions. Every departure from them is an
/// <see cref="ArtException"/> naming the file, the line and the element.
/// </summary>
static class DrawingReader
{
    // The file must stand alone and be plain: the rasteriser sees none of these as the game would.
    static readonly string[] Forbidden = ["filter", "image", "text", "style", "script", "foreignObject", "iframe", "video", "audio"];
    /// <summary>
    /// Skipped only as direct children of the root; CheckPlain still walks into them, so a
    /// forbidden element inside defs is refused.
    /// </summary>
    static readonly string[] Ignored = ["defs", "title", "desc", "metadata"];

    public static DrawingSource Read(string file, string name)
    {
        XDocument document;
        try
        {
            // Elements carry line numbers only when SetLineInfo is asked for here, and later
            // errors need them.
            document = XDocument.Load(file, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new ArtException($"{file}:{e.LineNumber}: not well-formed XML: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArtException($"{file}: cannot be read: {e.Message}", e);
        }
        return Read(document, file, name);
    }

    static DrawingSource Read(XDocument document, string file, string name)
    {
        var root = document.Root!;
        // The real scale depends on data-space, which is not known yet, so this scope with scale 1
        // serves only to report errors.
        var probe = new SvgScope(file, 1);
        if (root.Name != SvgScope.Svg + "svg") throw probe.Fail(root, "the root is not an <svg> in the SVG namespace");
        // A missing data-space means world; one that is present but empty is refused.
        var space = (string?)root.Attribute("data-space") switch
        {
            null or "world" => DrawingSpace.World,
            "interface" => DrawingSpace.Interface,
            var other => throw probe.Fail(root, $"data-space=\"{other}\" is neither \"world\" nor \"interface\""),
        };
        // The same figure as Drawing.PixelsPerUnit, needed before the Drawing exists: at 24.55,
        // 49.1 pixels make 2 world units.
        var scope = new SvgScope(file, space == DrawingSpace.World ? Drawing.WorldPixelsPerUnit : 1f);
        CheckPlain(scope, root);

        // Parts and elements grow together, so index i is the same part in both; the duplicate
        // check and DrawingSource rely on that.
        var parts = new List<DrawingPart>();
        var elements = new List<XElement>();
        var outlines = new List<ColliderOutline>();
        var mounts = new List<Mount>();
        foreach (var child in root.Elements())
        {
            var local = child.Name.LocalName;
            if (Array.IndexOf(Ignored, local) >= 0) continue;
            // Outlines and mounts are tested before the plain group, so a group recognised as
            // either does not become a part.
            if (OutlineReader.IsOutline(child)) outlines.Add(OutlineReader.Outline(scope, child));
            else if (OutlineReader.IsMount(child)) mounts.Add(OutlineReader.Mount(scope, child));
            else if (local == "g") { parts.Add(PartReader.Read(scope, child)); elements.Add(child); }
            else throw scope.Fail(child, "paint outside a part is never drawn; put it in a part or in <defs>");
        }

        // Names compare by exact case. Drawing's lookup lets a later part replace an earlier one
        // of the same name, so a repeat must be stopped here.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < parts.Count; i++)
            if (!seen.Add(parts[i].Name)) throw scope.Fail(elements[i], "another part has the same id");
        CheckUnique(scope, root, mounts);

        var drawing = new Drawing { Name = name, Space = space, Parts = parts, Outlines = outlines, Mounts = mounts };
        return new DrawingSource(drawing, root, elements, file);
    }

    /// <summary>
    /// Compares each mount with those before it (for three: 1 with 0, 2 with 0, 2 with 1). The
    /// owner is only the element the error points at.
    /// </summary>
    public static void CheckUnique(SvgScope scope, XElement owner, IReadOnlyList<Mount> mounts)
    {
        for (var i = 0; i < mounts.Count; i++)
            for (var j = 0; j < i; j++)
                if (mounts[i].Name == mounts[j].Name)
                    throw scope.Fail(owner, $"two mounts are named \"{mounts[i].Name}\"");
    }

    static void CheckPlain(SvgScope scope, XElement root)
    {
        // Ids are gathered in a first pass so that an element may refer to one defined further
        // down. The root's own id is not among them.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in root.Descendants())
            if ((string?)e.Attribute("id") is { } id) ids.Add(id);
        foreach (var e in root.DescendantsAndSelf())
        {
            foreach (var id in PartDocument.OwnReferences(e))
                if (!ids.Contains(id)) throw scope.Fail(e, $"refers to #{id}, which the file does not hold");
            if (Array.IndexOf(Forbidden, e.Name.LocalName) >= 0)
                throw scope.Fail(e, "drawings are plain SVG: no filters, images, CSS or text");
            if (e.Attribute("style") is not null || e.Attribute("filter") is not null)
                throw scope.Fail(e, "drawings are plain SVG: use presentation attributes, not style or filter");
            var href = (string?)e.Attribute(SvgScope.XLink + "href") ?? (string?)e.Attribute("href");
            // Only a reference within the file starts with '#'; an empty href is refused too.
            if (href is not null && !href.StartsWith('#'))
                throw scope.Fail(e, $"href=\"{href}\" points outside the file; a drawing stands alone");
            // True for a child of the root or of a group directly under it. Read looks for
            // outlines and mounts only among the root's children, so without this check one nested
            // in defs would be passed over silently.
            var placed = e.Parent == root || (e.Parent?.Parent == root && e.Parent.Name == SvgScope.Svg + "g");
            if ((OutlineReader.IsOutline(e) || OutlineReader.IsMount(e)) && !placed)
                throw scope.Fail(e, "outlines and mounts are direct children of their part or of the root");
        }
    }
}
