using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Battle;

/// <summary>
/// Lays out drawings whose origin is the world's: each part becomes a sprite at its pivot, back to
/// front from the order given. The battle's backdrop, sea and shore are drawn that way.
/// </summary>
public static class Scenery
{
    /// <summary>Sprites of the drawing's parts named in <paramref name="parts"/> (all when none), ordered from <paramref name="order"/> up.</summary>
    public static SceneObject Lay(string drawing, int order, Transform? parent = null, params string[] parts)
    {
        var art = Runtime.Require.Art;
        var root = new SceneObject(drawing, parent);
        foreach (var part in art.Drawing(drawing).Parts)
        {
            if (parts.Length > 0 && Array.IndexOf(parts, part.Name) < 0) continue;
            var o = new SceneObject(part.Name, root.Transform);
            o.Transform.LocalPosition = new Vector3(part.Pivot, 0f);
            o.Transform.LocalAngle = part.Angle;
            var at = order++;
            o.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{drawing}/{part.Name}"); s.Order = at; });
        }
        return root;
    }

    /// <summary>The shore's ground, solid where the drawing outlines it and tagged as ground.</summary>
    public static Collider? Ground(SceneObject shore)
    {
        var part = Runtime.Require.Art.Part("shore/shore");
        var ground = shore.Transform.Find("shore")?.Object ?? shore;
        ground.Tag = Logic.Utilities.TAGS.GROUND;
        Outlines.AddColliders(ground, part.Outlines);
        return ground.Get<Collider>();
    }
}
