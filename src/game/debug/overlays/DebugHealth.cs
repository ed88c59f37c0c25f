using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The health label: current and full health side by side over what it follows. A change flashes the
/// changed number green when it rose and red when it fell, fading back to white over a second.
/// </summary>
public sealed class DebugHealth : Component
{
    // Seconds of scaled time from a scenario marker's making to its first look at its object, and between looks.
    const float WatchInterval = 1f;

    public FloatToTextUI? _f2tMaxHealth;
    public FloatToTextUI? _f2tCurrentHealth;
    public Color _defaultColor = new(1f, 1f, 1f, 1f);
    public Color _healColor = new(0f, 1f, 0f, 1f);
    public Color _damageColor = new(1f, 0f, 0f, 1f);
    public float _colorDuration = 1f;
    public Transform? TransformtoFollow;
    Transform? _transform;

    public float MaxHealth
    {
        get => _f2tMaxHealth?.Float ?? 0f;
        set => Flash(_f2tMaxHealth, value);
    }

    public float CurrentHealth
    {
        get => _f2tCurrentHealth?.Float ?? 0f;
        set => Flash(_f2tCurrentHealth, value);
    }

    public string LeftText
    {
        get => _f2tCurrentHealth?.Text ?? "";
        set
        {
            if (_f2tCurrentHealth.IsAlive()) _f2tCurrentHealth.Text = value;
        }
    }

    public string RightText
    {
        get => _f2tMaxHealth?.Text ?? "";
        set
        {
            if (_f2tMaxHealth.IsAlive()) _f2tMaxHealth.Text = value;
        }
    }

    /// <summary>Destroys the label once <paramref name="target"/> is gone or off, looking each second from a second on.</summary>
    public void RemoveWhenGone(SceneObject target) => StartRoutine(Watch(target));

    protected override void OnWake() => _transform = Transform;

    protected override void OnLateTick()
    {
        if (TransformtoFollow is { } follow && follow.Object.IsAlive()) OverlayPlace.Put(Object, follow.Position);
    }

    void Flash(FloatToTextUI? text, float value)
    {
        if (!text.IsAlive()) return;
        var old = text.Float;
        text.Float = value;
        text.StopAllRoutines();
        var from = value > old ? _healColor : value < old ? _damageColor : _defaultColor;
        text.StartRoutine(Fade(text, from));
    }

    IEnumerator<Wait?> Fade(FloatToTextUI text, Color from)
    {
        var elapsed = 0f;
        while (elapsed < _colorDuration)
        {
            text.Color = Color.Lerp(from, _defaultColor, Math.Clamp(elapsed / _colorDuration, 0f, 1f));
            yield return null;
            elapsed += Runtime.Require.Clock.Delta;
        }
        text.Color = _defaultColor;
    }

    IEnumerator<Wait?> Watch(SceneObject target)
    {
        while (true)
        {
            yield return Wait.Seconds(WatchInterval);
            if (!target.IsAlive() || !target.IsOnInTree)
            {
                StopAllRoutines();
                Object.Destroy();
                yield break;
            }
        }
    }
}
