using Brinehold.Engine;

namespace Logic;

/// <summary>Fades the sprites under it out over 2 s as it starts, then removes its object (or switches it off).</summary>
public sealed class FadeRenderer : Component
{
    const float FadeSeconds = 2f;

    public List<SpriteVisual> renderers = [];
    /// <summary>Destroy the object at the end rather than switch it off.</summary>
    public bool destroy;

    protected override void OnBegin()
    {
        renderers = Object.GetAllInChildren<SpriteVisual>();
        StartRoutine(Utilities.FadeSprites(renderers, FadeSeconds, DestroyObjects));
    }

    public void DestroyObjects()
    {
        if (destroy) Object.Destroy();
        else Object.SetOn(false);
    }
}
