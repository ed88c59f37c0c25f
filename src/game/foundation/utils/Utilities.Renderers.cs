using Brinehold.Engine;

namespace Logic;

public static partial class Utilities
{
    /// <summary>
    /// Stops every emitter on the object and its active descendants and switches its emission off, so
    /// a later play emits nothing; particles already out live on.
    /// </summary>
    public static void DisableParticle(SceneObject obj)
    {
        var emitters = Spare<List<ParticleEmitter>>.Rent();
        obj.GetAllInChildren(includeInactive: false, emitters);
        foreach (var e in emitters)
        {
            e.Stop();
            e.Rate = 0f;
            e.Puffs = [];
        }
        emitters.Clear();
        Spare<List<ParticleEmitter>>.Return(emitters);
    }

    /// <summary>Switches every given sprite on or off; every entry must exist.</summary>
    public static void ToggleRenderers(IReadOnlyList<SpriteVisual> renderers, bool isActive)
    {
        for (var i = 0; i < renderers.Count; i++) renderers[i].Enabled = isActive;
    }

    /// <summary>Switches every sprite on the object and its active descendants; inactive ones are left alone.</summary>
    public static void ToggleSpriteRenderers(Transform transform, bool isOn)
    {
        var sprites = Spare<List<SpriteVisual>>.Rent();
        transform.Object.GetAllInChildren(includeInactive: false, sprites);
        foreach (var s in sprites) s.Enabled = isOn;
        sprites.Clear();
        Spare<List<SpriteVisual>>.Return(sprites);
    }

    /// <summary>Tints every sprite on the parent's object and all its descendants, inactive ones too.</summary>
    public static void ChangeColorRenderer(Transform parent, Color color) => Tint(parent, color, keepAlpha: false);

    /// <summary>As <see cref="ChangeColorRenderer"/>, each sprite keeping its own alpha.</summary>
    public static void ChangeColorRendererNoAlpha(Transform parent, Color color) => Tint(parent, color, keepAlpha: true);

    static void Tint(Transform parent, Color color, bool keepAlpha)
    {
        var sprites = Spare<List<SpriteVisual>>.Rent();
        parent.Object.GetAllInChildren(includeInactive: true, sprites);
        foreach (var s in sprites) s.Color = keepAlpha ? color.WithAlpha(s.Color.A) : color;
        sprites.Clear();
        Spare<List<SpriteVisual>>.Return(sprites);
    }

    // ---- visibility ----------------------------------------------------------------------

    /// <summary>True when the collider's bounds lie in or cut the camera's view.</summary>
    public static bool IsVisibleFrom(Collider collider, Camera camera) => collider.Bounds.Intersects(camera.ViewBounds);

    /// <summary>True when the visual's bounds lie in or cut the camera's view.</summary>
    public static bool IsVisibleFrom(Visual renderer, Camera camera) => renderer.WorldBounds.Intersects(camera.ViewBounds);

    /// <summary>True when the visual's bounds lie wholly inside the camera's view, clear of its edges.</summary>
    public static bool IsFullyVisible(Visual renderer, Camera camera)
    {
        var b = renderer.WorldBounds;
        var view = camera.ViewBounds;
        return !b.IsEmpty && b.Min.X > view.Min.X && b.Min.Y > view.Min.Y && b.Max.X < view.Max.X && b.Max.Y < view.Max.Y;
    }
}
