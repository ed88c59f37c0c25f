using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Coins that fly from where the effect sits to a target along a curve, one spawned every interval
/// of real time, so a run goes on while the game is paused. The run ends when the last coin has been
/// spawned; that coin still flies for its flight time.
/// </summary>
public sealed class CoinEffect : Component
{
    /// <summary>Coins per run.</summary>
    public int _coinCount = 10;
    /// <summary>Seconds one coin flies.</summary>
    public float _flyDyration = 0.7f;
    /// <summary>Seconds of real time between two coins.</summary>
    public float _createCoinsRate = 0.1f;
    public Template<CoinEffectItem>? coinPrefab;
    public Transform? start;
    public Transform? end;
    public int counter;
    public Vector3 midPoint;
    public UiCanvas? canvas;

    readonly Vector3[] path = new Vector3[3];
    Routine? _spawning;

    public BoundEvent OnEffectEnds { get; } = new();

    public float FullEffectDuration => _flyDyration + _createCoinsRate * _coinCount;

    protected override void OnWake()
    {
        start ??= Transform;
        canvas ??= ReferencesHolder.Instance?.mainCanvas;
    }

    /// <summary>Starts one run; <paramref name="onEffectEnds"/> is called once when it ends.</summary>
    public void Action(float coinScale, Sprite? customSprite, Action? onEffectEnds = null)
    {
        if (onEffectEnds is not null)
        {
            Action? once = null;
            once = () =>
            {
                OnEffectEnds.Remove(once!);
                onEffectEnds();
            };
            OnEffectEnds.Add(once);
        }
        var from = (start ?? Transform).Position;
        // The curve's middle rises above the start, a little to either side, as the coins toss up.
        midPoint = from + new Vector3(Between(-1f, 10f), Between(6f, 15f), 0f);
        path[0] = from;
        path[1] = midPoint;
        path[2] = end is not null ? end.Position : from;
        _spawning?.Stop();
        _spawning = StartRoutine(Spawn(coinScale, customSprite));
    }

    /// <summary>Sets the interval so that a run lasts <paramref name="fullDuration"/> seconds (at least twice a flight).</summary>
    public void SetFullDurationByFlyDuration(float fullDuration)
    {
        if (fullDuration <= 0f) fullDuration = 0.001f;
        _createCoinsRate = (MathF.Max(fullDuration, 2f * _flyDyration) - _flyDyration) / _coinCount;
    }

    /// <summary>Ends the run at once; coins in the air finish their flight.</summary>
    public void StopAction()
    {
        _spawning?.Stop();
        _spawning = null;
        counter = 0;
        OnEffectEnds.Raise();
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.RecieveCoins();
    }

    public bool AllCoinsSpawned() => counter == _coinCount;

    IEnumerator<Wait?> Spawn(float coinScale, Sprite? customSprite)
    {
        var interval = Wait.RealSeconds(_createCoinsRate);
        while (true)
        {
            if (counter == _coinCount)
            {
                StopAction();
                yield break;
            }
            Fly(coinScale, customSprite);
            counter++;
            yield return interval;
        }
    }

    void Fly(float coinScale, Sprite? customSprite)
    {
        if (coinPrefab is null) return;
        var coin = coinPrefab.Spawn(canvas?.Transform);
        var t = coin.Transform;
        t.Position = path[0];
        t.Rotation = Transform.Rotation;
        if (customSprite is not null) coin.Sprite = customSprite;
        if (coinScale > 0f) t.LocalScale *= coinScale;
        t.PathTo(path.AsSpan(1), _flyDyration, PathShape.Smooth).Unscaled().OwnedBy(coin).OnDone(() => coin.Object.Destroy());
    }

    static float Between(float min, float max) => min + (float)Rand.Cosmetic.NextDouble() * (max - min);
}
