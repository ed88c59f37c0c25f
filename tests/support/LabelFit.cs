using Brinehold.Engine;

namespace Brinehold.Testing;

/// <summary>Finds words that do not fit their box: what a screen's test asks after its first frame, once every box is placed.</summary>
public static class LabelFit
{
    /// <summary>Each shown label under <paramref name="root"/> whose words overflow their box even shrunk, with its words and by how much.</summary>
    public static List<string> Clipped(SceneObject root)
    {
        var clipped = new List<string>();
        foreach (var label in root.GetAllInChildren<UiText>())
        {
            if (!label.IsEnabledAndOn || label.Text.Length == 0) continue;
            var layout = label.Layout;
            var stroke = 2f * label.OutlineWidth * label.FittedSize;
            var box = label.Rect.Size;
            var over = new System.Numerics.Vector2(layout.Size.X + stroke - box.X, layout.Size.Y + stroke - box.Y);
            if (over.X > 0.5f || over.Y > 0.5f)
                clipped.Add($"\"{label.Text}\" on {Path(label.Object)} overflows its {box.X:0}×{box.Y:0} box by {MathF.Max(0f, over.X):0}×{MathF.Max(0f, over.Y):0}");
        }
        return clipped;
    }

    static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent) names.Add(t.Object.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
