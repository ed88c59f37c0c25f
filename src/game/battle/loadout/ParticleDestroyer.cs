using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Ends an effect object after its lifetime, or as soon as the component is switched off. On a
/// stickman's body part it removes only itself, since the part is not an effect.
/// </summary>
public sealed class ParticleDestroyer : Component
{
    /// <summary>Seconds the object lives.</summary>
    public float liveTime = 2f;

    protected override void OnBegin()
    {
        if (Get<CharacterPart>() is not null) Destroy();
    }

    protected override void OnTick()
    {
        if (liveTime > 0f)
        {
            liveTime -= Runtime.Require.Clock.Delta;
            return;
        }
        Object.Destroy();
    }

    protected override void OnDisable()
    {
        if (!IsDestroyed) Object.Destroy();
    }
}
