using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One broken piece of a catapult part: it wears the broken look of the equipped catapult, sinks
/// heavily in water and switches itself off once it has left the screen.
/// </summary>
public sealed class DestroyedCatapultParticle : Component
{
    const float PieceGravityScale = 3.5f;
    // Seconds a piece stays before it may switch itself off out of sight.
    const float ActiveTime = 1f;
    const float LayerDelay = 0.25f;

    /// <summary>The piece's number among its catapult's broken sprites.</summary>
    public int index;

    public bool isActive;
    public float activeTime;
    public bool biggerChance;
    public Body? rb;
    public Collider? coll;
    public SpriteVisual? _renderer;
    bool _visible;

    protected override void OnWake()
    {
        isActive = biggerChance = false;
        rb ??= Get<Body>();
        coll ??= Get<Collider>();
        _renderer ??= Get<SpriteVisual>();
        if (rb is not null) rb.GravityScale = PieceGravityScale;
        if (NewDataController.instance is { } data) ChangeSprite(data.GetCurrentCatapultType(), data.GetCurrentCatapultLevelForSprites());
    }

    public void ChangeSprite(int type, int level)
    {
        if (InitController.instance?.AskPlayerDestroyerParticle(type, index, level) is { } sprite && _renderer is not null) _renderer.Sprite = sprite;
    }

    /// <summary>
    /// Starts the piece's second of grace and, a quarter second later, its layer step. Activation has
    /// put every piece on the wreckage layer already, so that step keeps them there (a share of 0.9 or
    /// 0.75 of them by <paramref name="biggerChance"/>, the rest on the debris layer that meets only debris).
    /// </summary>
    public void SetLayerDelayed(bool biggerChance)
    {
        this.biggerChance = biggerChance;
        activeTime = ActiveTime;
        isActive = true;
        Utilities.InvokeDelayed(MainThreadDispatcher.Instance, SetLayer, LayerDelay);
    }

    public void SetLayer()
    {
        if (!this.IsAlive()) return;
        Object.Layer = Rand.Value < (biggerChance ? 0.9f : 0.75f) ? Layers.Wreckage : Layers.Debris;
    }

    public void OnWaterHit() => CatapultComponent.Waterlog(rb, coll);

    /// <summary>Removes the effects on the piece and stops its timer.</summary>
    public void DeactivatePart()
    {
        foreach (var emitter in GetAllInChildren<ParticleEmitter>(includeInactive: true)) emitter.Object.Destroy();
        isActive = false;
    }

    protected override void OnShown() => _visible = true;

    protected override void OnHidden() => _visible = false;

    protected override void OnTick()
    {
        if (!isActive || _renderer is null) return;
        activeTime -= Runtime.Require.Clock.Delta;
        if (activeTime <= 0f && !_visible) Object.SetOn(false);
    }
}
