using Brinehold.Engine;

namespace Logic;

public sealed partial class SoundMgr
{
    /// <summary>A running repeat guard: the effect is not started again until <see cref="_timer"/> seconds of game time have passed.</summary>
    public struct TresholdTimer(AudioEffect effect, float timer)
    {
        public AudioEffect _effect = effect;
        public float _timer = timer;
    }

    /// <summary>A source fading linearly from <see cref="_startValue"/> to silence over <see cref="_duration"/> seconds of game time.</summary>
    public struct SmoothStop(SoundSource source, float startValue, float duration)
    {
        public SoundSource _source = source;
        public float _startValue = startValue;
        public float _duration = duration;
        public float _time;
    }

    /// <summary>Each frame: counts the repeat guards down and moves the fades on, by the scaled frame time.</summary>
    void AdvanceTimers(float delta)
    {
        for (var i = _spamTreshold.Count - 1; i >= 0; i--)
        {
            var guard = _spamTreshold[i];
            guard._timer -= delta;
            if (guard._timer <= 0f) _spamTreshold.RemoveAt(i);
            else _spamTreshold[i] = guard;
        }
        for (var i = _smoothStops.Count - 1; i >= 0; i--)
        {
            var fade = _smoothStops[i];
            fade._time += delta;
            var fraction = fade._time / fade._duration;
            // The last hundredth of the fade is inaudible; the source stops there.
            if (fraction >= 0.99f)
            {
                fade._source.Stop();
                _smoothStops.RemoveAt(i);
                continue;
            }
            fade._source.Volume = fade._startValue * (1f - fraction);
            _smoothStops[i] = fade;
        }
    }

    /// <summary>Each frame: every 0.2 s of game time the burst counters of the hit cues drop by one.</summary>
    void DecayHitCounters(float delta)
    {
        if (woodCalled <= 0 && woodSplashCalled <= 0 && arrowHits <= 0 && arrowWaterHits <= 0 && fallInWaterSounds <= 0 && towerHits <= 0 && shipHits <= 0)
            return;
        if (soundTick > DecayInterval)
        {
            woodCalled = Lower(woodCalled);
            woodSplashCalled = Lower(woodSplashCalled);
            arrowHits = Lower(arrowHits);
            arrowWaterHits = Lower(arrowWaterHits);
            fallInWaterSounds = Lower(fallInWaterSounds);
            towerHits = Lower(towerHits);
            shipHits = Lower(shipHits);
            soundTick = 0f;
        }
        soundTick += delta;

        static int Lower(int count) => count > 0 ? count - 1 : count;
    }
}
