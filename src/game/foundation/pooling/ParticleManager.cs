using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Keeps, per scene, queues of ready objects for the most frequent short effects (splinters, ground
/// hits, splashes, lightning hits, muzzle flashes), all made when it wakes, and caps how many are out
/// at once. An object shown comes back through its <see cref="ParticleCallback"/>: showing and taking
/// back move objects between queue and screen and make or destroy nothing.
/// </summary>
public sealed partial class ParticleManager : Component
{
    public static ParticleManager? instance;

    /// <summary>Objects out of their queues, not particles.</summary>
    public int particlesOnScreen;
    public int maxParticlesOnScreen = 20;

    public Template<ParticleCallback>? woodParticlePrefab;
    public Template<ParticleCallback>? stoneParticlePrefab;
    public Template<ParticleCallback>? metalParticlePrefab;
    public Template<ParticleCallback>? groundHitParticlePrefab;
    public Template<ParticleCallback>? waterEffectParticlePrefab;
    public Template<ParticleCallback>? thunderBoltHitParticalPrefab;
    public Template<ParticleCallback>? cannonMuzzleSmallPrefab;
    public Template<ParticleCallback>? cannonMuzzleMediumPrefab;
    public Template<ParticleCallback>? cannonMuzzleLargePrefab;

    public int hitParticlesPoolSize = 15;
    public int groundHitParticlesPoolSize = 10;
    public int waterEffectParticlePoolSize = 10;
    public int thunderBoltHitParticlePoolSize = 15;
    public int cannonMuzzleSmallPoolSize = 15;
    public int cannonMuzzleMediumPoolSize = 10;
    public int cannonMuzzleLargePoolSize = 10;

    Queue<SceneObject> woodQueue = new();
    Queue<SceneObject> stoneQueue = new();
    Queue<SceneObject> metalQueue = new();
    Queue<SceneObject> groundHitQueue = new();
    Queue<SceneObject> waterEffectQueue = new();
    Queue<SceneObject> thunderBoltQueue = new();
    Queue<SceneObject> cannonMuzzleSmallQueue = new();
    Queue<SceneObject> cannonMuzzleMediumQueue = new();
    Queue<SceneObject> cannonMuzzleLargeQueue = new();

    /// <summary>Places, parents and shows the next ready object of the kind; none when the screen is full or the queue empty.</summary>
    public SceneObject? ShowParticle(ParticleType particleType, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (HasReachedMaximumParticlesOnScreen()) return null;
        var particle = GetParticle(particleType);
        if (particle is null) return null;
        var t = particle.Transform;
        t.Position = position;
        t.Rotation = rotation;
        if (parent is not null) t.SetParent(parent);
        particle.SetOn(true);
        IncrementParticlesOnScreen();
        return particle;
    }

    /// <summary>As <see cref="ShowParticle"/>, and at a local scale of 1 whatever it was last shown at.</summary>
    public SceneObject? ShowParticleGO(ParticleType particleType, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var particle = ShowParticle(particleType, position, rotation, parent);
        if (particle is not null) particle.Transform.LocalScale = Vector3.One;
        return particle;
    }

    /// <summary>Takes the next ready object of the kind out of its queue without showing it.</summary>
    public SceneObject? GetParticle(ParticleType partType) =>
        QueueOf(partType) is { Count: > 0 } queue ? queue.Dequeue() : null;

    public void IncrementParticlesOnScreen() => particlesOnScreen++;

    public void DecrementParticlesOnScreen() => particlesOnScreen = Math.Max(0, particlesOnScreen - 1);

    public bool HasReachedMaximumParticlesOnScreen() => particlesOnScreen >= maxParticlesOnScreen;

    /// <summary>Takes a shown object back: queued, uncounted, switched off and under the manager again.</summary>
    public void OnParticleDisableCallback(Queue<SceneObject> queue, SceneObject particleObject)
    {
        queue.Enqueue(particleObject);
        DecrementParticlesOnScreen();
        particleObject.SetOn(false);
        particleObject.Transform.SetParent(Transform);
    }
}
