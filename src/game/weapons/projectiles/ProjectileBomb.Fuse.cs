using Brinehold.Engine;

namespace Logic;

// The fuse's hiss and sparks, or a warhead's rocket roar.
public sealed partial class ProjectileBomb
{
    /// <summary>The fuse's or the rocket's sound source.</summary>
    public SoundSource? _source;
    /// <summary>The sparks of a bomb's fuse.</summary>
    public ParticleEmitter[] fireParticle = [];
    /// <summary>The fuse sound has been stopped since the last reset.</summary>
    public bool isDisabledSound;

    public void RegisterBombSound()
    {
        if (!Object.IsOnInTree || isMortierBomb || isKamikadzeTNT || _source is null || SoundMgr.instance is not { } sounds) return;
        if (IsHommingMissile()) sounds.RegisterRocketSound(_source, true);
        else sounds.RegisterBombSound(_source);
    }

    public void UnregisterBombSound()
    {
        if (isDisabledSound) return;
        if (_source is not null && SoundMgr.instance is { } sounds)
        {
            if (IsHommingMissile()) sounds.UnregisterRocketSound(_source);
            else sounds.UnregisterBombSound(_source);
        }
        isDisabledSound = true;
    }

    /// <summary>The fuse goes out: no hiss, no sparks (a warhead keeps its own).</summary>
    public void DisableFireSoundAndParticle()
    {
        if (IsHommingMissile()) return;
        UnregisterBombSound();
        foreach (var fuse in fireParticle)
            if (fuse.IsAlive()) fuse.Stop();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UnregisterBombSound();
    }
}
