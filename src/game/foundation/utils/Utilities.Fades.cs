using Brinehold.Engine;

namespace Logic;

public static partial class Utilities
{
    /// <summary>A fade counts as done once the alpha is down to this.</summary>
    const float FadedAlpha = 0.01f;

    const float ShineStepSeconds = 0.04f;

    /// <summary>Tweens the sprite's alpha to 0, linearly, then calls back.</summary>
    public static void FadeSpritePart(SpriteVisual renderer, float duration, Action? callback) =>
        WhenDone(renderer.FadeTo(0f, duration), callback);

    /// <summary>As <see cref="FadeSpritePart"/>, advanced by the physics steps; the tween is returned.</summary>
    public static Tween FadeSpritePartTweener(SpriteVisual renderer, float duration, Action? callback) =>
        WhenDone(renderer.FadeTo(0f, duration).RunOn(TweenUpdate.Step), callback);

    /// <summary>Tweens the image's alpha to <paramref name="toValue"/>, linearly, then calls back.</summary>
    public static void FadeImage(UiImage image, float duration, float toValue, Action? callback) =>
        WhenDone(image.FadeTo(toValue, duration), callback);

    /// <summary>Tweens the group's alpha to <paramref name="toValue"/>, linearly, then calls back.</summary>
    public static void FadeCanvasGroup(UiGroup group, float duration, float toValue, Action? callback) =>
        WhenDone(Tween.Value(group.Alpha, toValue, duration, a => group.Alpha = a).OwnedBy(group), callback);

    static Tween WhenDone(Tween tween, Action? callback) => callback is null ? tween : tween.OnDone(callback);

    /// <summary>
    /// A routine that fades the sprite out over <paramref name="duration"/> seconds of game time and
    /// then calls back once: as soon as the alpha is all but gone, or at the latest when the time is
    /// up, which also sets the alpha to 0. A missing sprite ends it without a call.
    /// </summary>
    public static IEnumerator<Wait?> FadeSprite(SpriteVisual? renderer, float duration, Action? callback) =>
        FadeOut(renderer, duration, callback, zeroWhenFaded: false);

    /// <summary>
    /// As <see cref="FadeSprite"/> for the first of the sprites; the others are left as they are, and
    /// the faded one ends at alpha 0. A missing first sprite, or none, ends it without a call.
    /// </summary>
    public static IEnumerator<Wait?> FadeSprites(IReadOnlyList<SpriteVisual?> renderers, float duration, Action? callback) =>
        FadeOut(renderers.Count > 0 ? renderers[0] : null, duration, callback, zeroWhenFaded: true);

    static IEnumerator<Wait?> FadeOut(SpriteVisual? renderer, float duration, Action? callback, bool zeroWhenFaded)
    {
        var clock = Runtime.Require.Clock;
        var start = clock.Time;
        while (renderer.IsAlive())
        {
            var elapsed = clock.Time - start;
            if (elapsed > duration)
            {
                SetAlpha(renderer, 0f);
                callback?.Invoke();
                yield break;
            }
            SetAlpha(renderer, duration > 0f ? 1f - Math.Clamp(elapsed / duration, 0f, 1f) : 0f);
            yield return endOfFrameWaiter;
            if (!renderer.IsAlive()) yield break;
            if (renderer.Color.A <= FadedAlpha)
            {
                callback?.Invoke();
                if (zeroWhenFaded) SetAlpha(renderer, 0f);
                yield break;
            }
        }
    }

    static void SetAlpha(Visual renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);

    /// <summary>
    /// A routine that pulses the sprite's colour from white to <paramref name="toColor"/> and back,
    /// <paramref name="time"/> seconds each way, each frame until the sprite is gone.
    /// </summary>
    public static IEnumerator<Wait?> PulseRenderer(SpriteVisual? renderer, Color toColor, float time)
    {
        var clock = Runtime.Require.Clock;
        while (renderer.IsAlive())
        {
            renderer.Color = PulseColor(clock.Time, toColor, time);
            yield return endOfFrameWaiter;
        }
    }

    /// <summary>As <see cref="PulseRenderer"/> for every sprite of the list that exists, read afresh each frame; it never ends by itself.</summary>
    public static IEnumerator<Wait?> PulseRenderers(Color toColor, float time, IReadOnlyList<SpriteVisual?> renderers)
    {
        var clock = Runtime.Require.Clock;
        while (true)
        {
            var color = PulseColor(clock.Time, toColor, time);
            for (var i = 0; i < renderers.Count; i++)
                if (renderers[i] is { } r && r.IsAlive()) r.Color = color;
            yield return endOfFrameWaiter;
        }
    }

    static Color PulseColor(float now, Color toColor, float time) =>
        Color.Lerp(Color.White, toColor, Math.Clamp(PingPong(now, time), 0f, 1f));

    /// <summary>Rises from 0 to <paramref name="length"/> and falls back over 2 × length; 0 for a length of 0.</summary>
    static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        var cycle = t % (2f * length);
        if (cycle < 0f) cycle += 2f * length;
        return length - MathF.Abs(cycle - length);
    }

    /// <summary>Starts <see cref="ShineRoutine"/> on the host.</summary>
    public static Routine? ShineMaterial(Component host, SpriteVisual? material, float duration) =>
        host.StartRoutine(ShineRoutine(material, duration));

    /// <summary>
    /// A routine that sweeps the sprite's shine band from 0 to 1 in about <paramref name="duration"/>
    /// seconds of game time, a step every 0.04 s, and starts again, for ever.
    /// </summary>
    public static IEnumerator<Wait?> ShineRoutine(SpriteVisual? material, float duration)
    {
        if (material is null) yield break;
        var location = 0f;
        var step = ShineStepSeconds / duration;
        var wait = Wait.Seconds(ShineStepSeconds);
        while (true)
        {
            yield return wait;
            if (!material.IsAlive()) yield break;
            material.ShinePosition = location;
            location += step;
            if (location > 1f) location = 0f;
        }
    }
}
