using Brinehold.Engine;

namespace Logic;

/// <summary>Removes its own object as soon as it is enabled, at once or <see cref="time"/> seconds of game time later.</summary>
public sealed class DestroyObject : Component
{
    public bool delayedDestroy;
    public float time;

    /// <summary>The same on request, for designer events and clip events.</summary>
    public void DestroyGameObject()
    {
        if (delayedDestroy) Object.Destroy(time);
        else Object.Destroy();
    }

    protected override void OnEnable() => DestroyGameObject();
}
