namespace Brinehold.Engine;

/// <summary>Colour, fade and fill tweens of visuals and of anything tinted or filled.</summary>
public static class ColorTweens
{
    public static Tween ColorTo(this IColored colored, Color to, float duration) => Tint(colored, TweenChannel.Color, to.ToVector4(), duration);

    /// <summary>Tweens the alpha alone; the colour stays free for other tweens.</summary>
    public static Tween FadeTo(this IColored colored, float alpha, float duration) =>
        Tint(colored, TweenChannel.Alpha, new Vector4(alpha, 0f, 0f, 0f), duration);

    static Tween Tint(IColored colored, TweenChannel channel, Vector4 to, float duration)
    {
        var tween = Tween.Make(TweenKind.Value, channel, duration, colored, to);
        tween.Core.Colored = colored;
        return tween;
    }
}
