using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The menu's clock for bonus ravens: it raises <see cref="OnTime"/> after a random wait between the
/// balance data's menu raven times, again and again, in real time, while it is enabled. The scene binds
/// it to the menu's raven.
/// </summary>
public sealed class MenuBirdTimer : Component
{
    public BoundEvent OnTime { get; } = new();

    float _wait;

    protected override void OnEnable() => _wait = NextWait();

    protected override void OnTick()
    {
        _wait -= Runtime.Require.Clock.UnscaledDelta;
        if (_wait > 0f) return;
        _wait = NextWait();
        OnTime.Raise();
    }

    // Without balance data no raven comes.
    static float NextWait() =>
        GameBalance.TryGetData(out var data) ? Rand.Range(data.MENU_RAVEN_SPAWN_TIME_MIN, data.MENU_RAVEN_SPAWN_TIME_MAX) : float.PositiveInfinity;
}
