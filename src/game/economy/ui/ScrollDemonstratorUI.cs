using System.Numerics;
using Brinehold.Engine;

/// <summary>
/// The one-time hint that a page scrolls: the list runs through its travel in a few steps of real time
/// while the player's own scrolling waits, then hands the list back. Positions follow the engine's
/// scroll view (0 at the top or left), so a vertical list ends back at its top as the hint began there.
/// A list still fading in shows at its top and keeps the hint until it is drawn whole, so the hint is
/// seen running rather than glimpsed as a list left scrolled off its start.
/// </summary>
public sealed class ScrollDemonstratorUI : Component
{
    public UiScroll? _scroll;

    /// <summary>Seconds of real time the hint takes.</summary>
    public float _duration = 0.5f;

    public int _steps = 20;

    /// <summary>Progress of the hint (0..1 of its time) to the position shown (0..1 of the travel).</summary>
    public Curve _ease = Curve.Linear((0f, 0f), (1f, 1f));

    public bool _cachedEnable;

    Routine? hint;
    Routine? restore;

    protected override void OnWake() => _scroll ??= Get<UiScroll>();

    protected override void OnEnable()
    {
        if (_scroll is not null) _cachedEnable = _scroll.Enabled;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        (hint, restore) = (null, null);
        if (_scroll is not null) _scroll.Enabled = _cachedEnable;
    }

    public void Demonstrate()
    {
        if (_scroll is not { } scroll) return;
        if (restore is null) _cachedEnable = scroll.Enabled;
        scroll.Enabled = false;
        StopRoutine(hint);
        StopRoutine(restore);
        hint = StartRoutine(Run(scroll));
        restore = StartRoutine(Restore(scroll));
    }

    IEnumerator<Wait?> Restore(UiScroll scroll)
    {
        while (!Seen(scroll)) yield return null;
        yield return Wait.RealSeconds(_duration);
        scroll.Enabled = _cachedEnable;
        restore = null;
    }

    // Once the list is seen whole, then every duration/steps seconds of real time, until the time is spent.
    IEnumerator<Wait?> Run(UiScroll scroll)
    {
        while (!Seen(scroll)) yield return null;
        var timer = 0f;
        var rate = _duration / Math.Max(1, _steps);
        while (timer < _duration)
        {
            timer += rate;
            var along = _ease.Evaluate(_duration > 0f ? timer / _duration : 1f);
            var now = scroll.Position;
            scroll.Position = new Vector2(scroll.Horizontal ? along : now.X, scroll.Vertical ? 1f - along : now.Y);
            if (rate <= 0f) break;
            yield return Wait.RealSeconds(rate);
        }
        hint = null;
    }

    static bool Seen(UiScroll scroll) => UiGroup.AlphaOf(scroll.Object) >= 1f;
}
