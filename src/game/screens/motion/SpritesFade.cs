using Brinehold.Engine;

namespace Logic;

/// <summary>Fades a group of sprites between an unfaded and a faded colour: how parts of the picture are dimmed behind something.</summary>
public sealed class SpritesFade : Component
{
    public Color _fadedColor = new(0f, 0f, 0f, 0.46875f);
    public Color _unfadedColor = new(0f, 0f, 0f, 0f);
    /// <summary>Seconds of game time.</summary>
    public float _fadeInTime = 0.2f;
    public float _fadeOutTime = 0.2f;
    public SpriteVisual[] _renderers = [];

    Routine? _fadeRoutine;
    Color _currentColor;

    protected override void OnBegin() => UpdateColor(_unfadedColor);

    /// <summary>Towards the faded colour, from wherever the colour is now.</summary>
    public void FadeIn() => Fade(_fadedColor, _fadeInTime);

    public void FadeOut() => Fade(_unfadedColor, _fadeOutTime);

    public void FadeInImmediately() => UpdateColor(_fadedColor);

    public void FadeOutImmediately() => UpdateColor(_unfadedColor);

    public void UpdateColor(Color color)
    {
        _currentColor = color;
        foreach (var renderer in _renderers)
            if (renderer.IsAlive()) renderer.Color = color;
    }

    void Fade(Color to, float duration)
    {
        _fadeRoutine?.Stop();
        _fadeRoutine = StartRoutine(Fading(_currentColor, to, duration));
    }

    IEnumerator<Wait?> Fading(Color from, Color to, float duration)
    {
        var timer = 0f;
        while (timer < duration)
        {
            UpdateColor(Color.Lerp(from, to, Math.Clamp(timer / duration, 0f, 1f)));
            yield return null;
            timer += Runtime.Require.Clock.Delta;
        }
        UpdateColor(to);
    }
}
