using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Sends bonus crows over the battle, one after a random wait from the balance data, again and again,
/// until the battle's result is pending. No bird comes while the game stands or the tutorial runs.
/// </summary>
public sealed class BirdBonusSpawner : Component
{
    // Viewport x beyond either edge, and the rise above the middle of the view.
    const float OffLeft = -0.15f, OffRight = 1.15f;
    const float Rise = 5f;

    public Template<BirdBonusLogic>? _birdPrefab;

    /// <summary>Birds of a menu; the battle's spawner has it off.</summary>
    public bool _isMenuBonus = true;

    public float _birdSpawnTimer;
    public Camera? _camera;

    protected override void OnBegin()
    {
        _birdSpawnTimer = NextWait();
        _camera = Camera.Main;
    }

    protected override void OnEnable() => EventManager.ZEMEvents.LevelCompletionPending += OnLevelCompletionPending;

    protected override void OnDisable() => EventManager.ZEMEvents.LevelCompletionPending -= OnLevelCompletionPending;

    void OnLevelCompletionPending(bool levelPassed) => Enabled = false;

    protected override void OnTick()
    {
        var clock = Runtime.Require.Clock;
        if (clock.Scale <= 0f || TutorialManager.Instance is { isInTutorial: true }) return;
        _birdSpawnTimer -= clock.Delta;
        if (_birdSpawnTimer > 0f) return;
        _birdSpawnTimer = NextWait();
        Spawn();
    }

    /// <summary>A bird at the edge the draw picks, half a view up and a little higher, flying across.</summary>
    public BirdBonusLogic? Spawn()
    {
        var camera = _camera.IsAlive() ? _camera : Camera.Main;
        if (_birdPrefab is null || camera is null) return null;
        var fromLeft = Rand.Range(-1f, 1f) < 0f;
        var side = fromLeft ? -1 : 1;
        var screen = new Vector2((fromLeft ? OffLeft : OffRight) * Camera.ReferenceWidth, 0.5f * Camera.ReferenceHeight);
        var at = camera.ScreenToWorld(screen) + new Vector2(0f, Rise);
        var bird = _birdPrefab.Spawn(new Vector3(at, 0f));
        bird.Init(side, _isMenuBonus, null);
        return bird;
    }

    static float NextWait() =>
        GameBalance.TryGetData(out var data) ? Rand.Range(data.INGAME_RAVEN_SPAWN_TIME_MIN, data.INGAME_RAVEN_SPAWN_TIME_MAX) : float.PositiveInfinity;
}
