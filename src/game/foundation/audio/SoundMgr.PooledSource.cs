using Brinehold.Engine;

namespace Logic;

public sealed partial class SoundMgr
{
    /// <summary>
    /// One entry of the manager's pool, or a placeholder (no source) standing for a looped effect's
    /// request beyond its same-time limit. An entry is handed out again and again; whoever keeps one
    /// tells by its count of hand-outs whether it still plays what they started.
    /// </summary>
    public sealed class PooledSource
    {
        internal SoundSource? _source;
        internal AudioEffect? _relatedEffect;
        internal bool _isPaused;
        // How many times the pool has handed the entry out; it grows when the entry moves on to another sound.
        internal int _handOuts;

        internal PooledSource(SoundSource? source, AudioEffect? relatedEffect = null)
        {
            _source = source;
            _relatedEffect = relatedEffect;
        }

        /// <summary>The pool's audio source; none for a placeholder.</summary>
        public SoundSource? Source => _source;

        /// <summary>Held by the game's pause; counts as busy.</summary>
        public bool IsPaused => _isPaused;
    }
}
