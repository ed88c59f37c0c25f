using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The battle's storm weather: a dark veil over the sky, two rain systems, drops bouncing on the
/// water and the rain's sound. The full-map storm switches the rain; a boss wave brings the whole
/// storm with <see cref="RainStart"/> and clears it with <see cref="RainStop"/>.
/// </summary>
public sealed class RainControl : Component
{
    /// <summary>Alpha of the veil at its darkest.</summary>
    public const float DarkAlpha = 0.2f;

    public SpriteVisual? darkBackground;
    public ParticleEmitter? rainParticle, rainParticle2, rainBounceParticle;
    public VornelWater2D? water;

    Tween _fade;
    Routine? _bounce;

    /// <summary>The sky darkens over a second, then the rain begins.</summary>
    public void RainStart()
    {
        if (darkBackground is not { } veil) return;
        veil.Object.SetOn(true);
        _fade.Stop();
        _fade = veil.ColorTo(new Color(0f, 0f, 0f, DarkAlpha), 1f).Eased(Ease.InSine).OnDone(() => ToggleRain(true));
    }

    /// <summary>The rain stops at once; the sky clears over a second, whatever the time scale.</summary>
    public void RainStop()
    {
        if (darkBackground is { } veil)
        {
            _fade.Stop();
            _fade = veil.FadeTo(0f, 1f).Eased(Ease.OutSine).Unscaled().OnDone(() => veil.Object.SetOn(false));
        }
        ToggleRain(false);
    }

    /// <summary>
    /// Switches the births of both rains; switching on also plays all three systems at once. The
    /// drops on the water have their births switched on 1.5 s after the rain and off 1 s after it stops.
    /// </summary>
    public void ToggleRain(bool emission)
    {
        foreach (var rain in new[] { rainParticle, rainParticle2 })
            if (rain is not null) rain.Emits = emission;
        if (emission)
            foreach (var system in new[] { rainParticle, rainParticle2, rainBounceParticle }) system?.Play();
        water = ReferencesHolder.Instance?.waterChanger?.GetCurrentWater() ?? water;
        if (rainBounceParticle is { } bounce && water is not null)
            bounce.Transform.Position = bounce.Transform.Position with { Y = water.Transform.Position.Y };
        _bounce?.Stop();
        if (emission)
        {
            SoundMgr.instance?.StartRainSound();
            _bounce = Utilities.InvokeDelayed(this, () => SetBounce(true), 1.5f);
        }
        else
        {
            _bounce = Utilities.InvokeDelayed(this, () => SetBounce(false), 1f);
            SoundMgr.instance?.StopRainSound();
        }
    }

    void SetBounce(bool on)
    {
        if (rainBounceParticle is { } bounce) bounce.Emits = on;
    }
}
