using Brinehold.Engine;

namespace Logic;

public sealed partial class AudioCollection
{
    /// <summary>One keyed list: the clips a <see cref="SoundEffect"/> with that key picks from. Several entries may share a key.</summary>
    public sealed class KeyedClip(AudioClipKey key, SoundClip?[]? clips)
    {
        public AudioClipKey _key = key;

        /// <summary>May be absent, and may hold empty slots; the look-up skips both.</summary>
        public SoundClip?[]? _clips = clips;

        public AudioClipKey Key => _key;

        public SoundClip?[]? Clips => _clips;
    }
}
