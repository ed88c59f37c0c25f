using Brinehold.Engine;

namespace Logic;

/// <summary>
/// As its object starts, the visual on it fades in to <see cref="peak"/> over <see cref="rise"/>
/// seconds, stays for <see cref="hold"/> and fades out over <see cref="fall"/>, in game time: the
/// glow of a strike, a cloud that gathers and thins, the sky darkening under a storm.
/// </summary>
public sealed class FadeInHoldOut : Component
{
    public float peak = 1f;
    public float rise = 0.05f, hold = 0.1f, fall = 0.3f;

    Visual? _visual;
    float _age;

    protected override void OnWake() => _visual = Get<Visual>();

    protected override void OnEnable()
    {
        _age = 0f;
        Apply();
    }

    protected override void OnTick()
    {
        _age += Runtime.Require.Clock.Delta;
        Apply();
    }

    void Apply()
    {
        if (_visual is null) return;
        float share;
        if (_age < rise) share = rise > 0f ? _age / rise : 1f;
        else if (_age < rise + hold) share = 1f;
        else share = fall > 0f ? Math.Clamp(1f - (_age - rise - hold) / fall, 0f, 1f) : 0f;
        _visual.Color = _visual.Color.WithAlpha(peak * share);
    }
}
