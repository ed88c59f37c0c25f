using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The warning look of a damaged part: its sprite pulses between white and red. No ship of the game
/// carries one.
/// </summary>
public sealed class DamagedShipPart : Component
{
    /// <summary>Half the pulse period, in seconds.</summary>
    public float timeLength = 1f;
    public bool speededUp;
    public Color color = Color.White;
    SpriteVisual? _renderer;

    /// <summary>Halves the period, once for the part's life.</summary>
    public void PulseColorFaster()
    {
        if (speededUp) return;
        speededUp = true;
        timeLength /= 2f;
    }

    protected override void OnBegin() => _renderer = Get<SpriteVisual>();

    protected override void OnTick()
    {
        var t = Runtime.Require.Clock.Time % (2f * timeLength);
        var a = Math.Clamp(timeLength - MathF.Abs(t - timeLength), 0f, 1f);
        color = new Color(1f, 1f - a, 1f - a);
        if (_renderer is { } renderer) renderer.Color = color;
    }
}
