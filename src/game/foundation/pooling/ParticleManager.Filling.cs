/*
 * Builds the ready queues when the manager wakes and maps each effect kind to its queue. OnWake
 * makes the queues, then AddEffect fills them with switched-off copies parented to the manager,
 * and GetParticle later reaches them through QueueOf. Each copy keeps a reference to the queue it
 * was made for, so the queue must exist first, and replacing it later would send returning copies
 * to the old one.
 */
using Brinehold.Engine;

namespace Logic;

public sealed partial class ParticleManager
{
    /// <summary>Adds <paramref name="poolSize"/> ready copies of a template to a queue; an unset template adds none.</summary>
    public void AddEffect(Template<ParticleCallback>? prefab, Queue<SceneObject> queue, int poolSize)
    {
        if (prefab is null) return;
        for (var i = 0; i < poolSize; i++)
        {
            var callback = prefab.Spawn(Transform);
            callback.Init(queue);
            callback.Object.SetOn(false);
            queue.Enqueue(callback.Object);
        }
    }

    protected override void OnWake()
    {
        instance = this;
        particlesOnScreen = 0;
        // The pool size is only a starting capacity, so a queue can grow past it; a negative size
        // throws here, before any copy is spawned.
        woodQueue = new Queue<SceneObject>(hitParticlesPoolSize);
        stoneQueue = new Queue<SceneObject>(hitParticlesPoolSize);
        metalQueue = new Queue<SceneObject>(hitParticlesPoolSize);
        groundHitQueue = new Queue<SceneObject>(groundHitParticlesPoolSize);
        waterEffectQueue = new Queue<SceneObject>(waterEffectParticlePoolSize);
        thunderBoltQueue = new Queue<SceneObject>(thunderBoltHitParticlePoolSize);
        cannonMuzzleSmallQueue = new Queue<SceneObject>(cannonMuzzleSmallPoolSize);
        cannonMuzzleMediumQueue = new Queue<SceneObject>(cannonMuzzleMediumPoolSize);
        cannonMuzzleLargeQueue = new Queue<SceneObject>(cannonMuzzleLargePoolSize);
        // One copy per kind each round: a size of 15 gives 15 of each, 45 in all when the three
        // templates are set.
        for (var i = 0; i < hitParticlesPoolSize; i++)
        {
            AddEffect(woodParticlePrefab, woodQueue, 1);
            AddEffect(stoneParticlePrefab, stoneQueue, 1);
            AddEffect(metalParticlePrefab, metalQueue, 1);
        }
        AddEffect(groundHitParticlePrefab, groundHitQueue, groundHitParticlesPoolSize);
        AddEffect(waterEffectParticlePrefab, waterEffectQueue, waterEffectParticlePoolSize);
        AddEffect(thunderBoltHitParticalPrefab, thunderBoltQueue, thunderBoltHitParticlePoolSize);
        AddEffect(cannonMuzzleSmallPrefab, cannonMuzzleSmallQueue, cannonMuzzleSmallPoolSize);
        AddEffect(cannonMuzzleMediumPrefab, cannonMuzzleMediumQueue, cannonMuzzleMediumPoolSize);
        AddEffect(cannonMuzzleLargePrefab, cannonMuzzleLargeQueue, cannonMuzzleLargePoolSize);
    }

    protected override void OnRemove()
    {
        // Cleared only while it still points here, so a manager that woke later keeps its place.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// An unlisted kind gives null, which makes GetParticle and ShowParticle return null and leaves
    /// the on-screen count unchanged.
    /// </summary>
    Queue<SceneObject>? QueueOf(ParticleType type) => type switch
    {
        ParticleType.Wood => woodQueue,
        ParticleType.Stone => stoneQueue,
        ParticleType.Metal => metalQueue,
        ParticleType.Ground => groundHitQueue,
        ParticleType.WaterEffect => waterEffectQueue,
        ParticleType.LightningBoltEffect => thunderBoltQueue,
        ParticleType.CannonMuzzleFlashSmall => cannonMuzzleSmallQueue,
        ParticleType.CannonMuzzleFlashMedium => cannonMuzzleMediumQueue,
        ParticleType.CannonMuzzleFlashLarge => cannonMuzzleLargeQueue,
        _ => null,
    };
}
