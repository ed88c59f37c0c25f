using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A floating number: it swells, drifts up and to the right, fades in its last third and is gone after half a second.</summary>
public sealed class DebugPopUpText : Component
{
    public UiText? _text;
    public float _duration = 0.5f;

    /// <summary>White throughout; opaque until 0.7 of the lifetime, clear at its end.</summary>
    public ColorRamp _lifetimeGradient = new((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public Curve _scaleByLifetime = new(new CurveKey(0f, 1f), new CurveKey(0.2f, 1.3f), new CurveKey(1f, 1f));

    /// <summary>Canvas units per second.</summary>
    public Vector2 _velocity = new(10f, 50f);

    UiRect? _transform;
    public float lifetime;

    public string Text
    {
        get => _text?.Text ?? "";
        set
        {
            if (_text.IsAlive()) _text.Text = value;
        }
    }

    protected override void OnBegin() => _transform = Object.Get<UiRect>();

    protected override void OnTick()
    {
        if (lifetime >= _duration)
        {
            Object.Destroy();
            return;
        }
        var t = lifetime / _duration;
        var delta = Runtime.Require.Clock.Delta;
        if (_text.IsAlive()) _text.Color = _lifetimeGradient.Evaluate(t);
        var scale = _scaleByLifetime.Evaluate(t);
        Transform.LocalScale = new Vector3(scale, scale, scale);
        if (_transform.IsAlive()) _transform.Offset += _velocity * delta;
        lifetime += delta;
    }
}
