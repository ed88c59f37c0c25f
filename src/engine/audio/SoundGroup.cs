namespace Brinehold.Engine;

/// <summary>
/// A mixer group: sources that output to it are scaled by its volume and by every group above it.
/// Groups are settings that content makes once (music, effects, ui); the parent is fixed at birth,
/// so a chain can never loop.
/// </summary>
public sealed class SoundGroup
{
    float volume = 1f;

    public SoundGroup(string name, SoundGroup? parent = null)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public SoundGroup? Parent { get; }

    /// <summary>Linear gain in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The gain this group applies after its parents: the product of the chain.</summary>
    public float EffectiveVolume
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= g.volume;
            return gain;
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
