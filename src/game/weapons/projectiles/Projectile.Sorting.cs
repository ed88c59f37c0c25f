using Brinehold.Engine;

namespace Logic;

// Despite their names these set the sprite's order in layer, never its sorting layer.
public abstract partial class Projectile
{
    const float SortingDelay = 0.1f;

    public void SetSortingLayer() => SetSortingLayer(0);

    /// <summary>The sprite's order becomes <paramref name="layer"/> 0.1 s later, if the projectile is still out.</summary>
    public void SetSortingLayer(int layer) =>
        Utilities.InvokeDelayed(this, () =>
        {
            if (Object.IsOnInTree && _spriteRenderer is { } sprite) sprite.Order = layer;
        }, SortingDelay);

    public void SetSortingLayer(SceneObject go, int layer)
    {
        if (go.Get<SpriteVisual>() is { } sprite) SetSortingLayer(sprite, layer);
    }

    public void SetSortingLayer(SpriteVisual spriteRenderer, int layer) =>
        Utilities.InvokeDelayed(this, () =>
        {
            if (spriteRenderer.IsAlive() && spriteRenderer.Object.IsOn) spriteRenderer.Order = layer;
        }, SortingDelay);

    public void SetSortingLayerNoDelay(int layer)
    {
        if (_spriteRenderer is { } sprite && Object.IsOn) sprite.Order = layer;
    }

    public void ResetSortingLayer() => ResetSortingLayer(HeldOrder);

    public void ResetSortingLayer(int layerIndex)
    {
        if (_spriteRenderer is { } sprite) sprite.Order = layerIndex;
    }

    public void ToggleSpriteRenderer(bool isActive)
    {
        if (_spriteRenderer is { } sprite) sprite.Enabled = isActive;
    }
}
