namespace Brinehold.Engine;

/// <summary>
/// Tweens of a transform's pose. Moves and scales write only their axes, so an x tween and a y tween
/// can run together. Angles are turns about z in degrees. The transform is the target.
/// </summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform t, Vector3 to, float duration, TweenAxes axes = TweenAxes.All) =>
        Pose(t, TweenChannel.Position, new Vector4(to, 0f), duration, axes);

    /// <summary>Moves in x and y; z stays.</summary>
    public static Tween MoveTo(this Transform t, Vector2 to, float duration) =>
        Pose(t, TweenChannel.Position, new Vector4(to, 0f, 0f), duration, TweenAxes.XY);

    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        Pose(t, TweenChannel.Position, new Vector4(0f, y, 0f, 0f), duration, TweenAxes.Y);

    public static Tween MoveLocalTo(this Transform t, Vector3 to, float duration, TweenAxes axes = TweenAxes.All) =>
        Pose(t, TweenChannel.LocalPosition, new Vector4(to, 0f), duration, axes);

    public static Tween MoveLocalTo(this Transform t, Vector2 to, float duration) =>
        Pose(t, TweenChannel.LocalPosition, new Vector4(to, 0f, 0f), duration, TweenAxes.XY);

    public static Tween MoveLocalYTo(this Transform t, float y, float duration) =>
        Pose(t, TweenChannel.LocalPosition, new Vector4(0f, y, 0f, 0f), duration, TweenAxes.Y);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 to, float duration, TweenAxes axes = TweenAxes.All) =>
        Pose(t, TweenChannel.Scale, new Vector4(to, 0f), duration, axes);

    public static Tween ScaleTo(this Transform t, float uniform, float duration) =>
        Pose(t, TweenChannel.Scale, new Vector4(uniform, uniform, uniform, 0f), duration, TweenAxes.All);

    /// <summary>Turns to a world angle the short way round.</summary>
    public static Tween RotateTo(this Transform t, float degrees, float duration) => Turn(t, TweenChannel.Angle, degrees, duration);

    /// <summary>Turns to a local angle the short way round.</summary>
    public static Tween RotateLocalTo(this Transform t, float degrees, float duration) => Turn(t, TweenChannel.LocalAngle, degrees, duration);

    /// <summary>Turns the local angle by <paramref name="degrees"/>, whole turns included.</summary>
    public static Tween RotateBy(this Transform t, float degrees, float duration) =>
        Pose(t, TweenChannel.LocalAngle, new Vector4(degrees, 0f, 0f, 0f), duration, TweenAxes.All).Relative();

    /// <summary>Moves through <paramref name="points"/> at an even speed, from where the transform is when it begins. The points are copied.</summary>
    public static Tween PathTo(this Transform t, ReadOnlySpan<Vector3> points, float duration, PathShape shape = PathShape.Lines, bool local = false)
    {
        var tween = Tween.Make(TweenKind.Path, local ? TweenChannel.LocalPosition : TweenChannel.Position, duration, t, default);
        var c = tween.Core;
        c.Transform = t;
        c.SetPath(points, shape);
        return tween;
    }

    /// <summary>Knocks the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenChannel.LocalPosition, new Vector4(punch, 0f), duration, vibrato, elasticity);

    /// <summary>Knocks the local scale by <paramref name="punch"/> (added to it) and springs back.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenChannel.Scale, new Vector4(punch, 0f), duration, vibrato, elasticity);

    /// <summary>
    /// Shakes the local position in x and y by up to <paramref name="strength"/> each way, about
    /// <paramref name="vibrato"/> times a second, each jolt turned 180° ± <paramref name="randomness"/>
    /// degrees from the last, and comes back to rest. Cosmetic: it draws on the cosmetic generator.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenChannel.LocalPosition, new Vector4(strength, 0f, 0f), duration, vibrato, randomness, fadeOut);

    public static Tween ShakePosition(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(t, duration, new Vector2(strength), vibrato, randomness, fadeOut);

    /// <summary>Stops every tween of this transform.</summary>
    public static int StopTweens(this Transform t, bool complete = false) => Tween.StopAllOf(t, complete);

    static Tween Pose(Transform t, TweenChannel channel, Vector4 to, float duration, TweenAxes axes)
    {
        var tween = Tween.Make(TweenKind.Value, channel, duration, t, to);
        var c = tween.Core;
        c.Transform = t;
        c.Axes = axes;
        return tween;
    }

    static Tween Turn(Transform t, TweenChannel channel, float degrees, float duration)
    {
        var tween = Pose(t, channel, new Vector4(degrees, 0f, 0f, 0f), duration, TweenAxes.All);
        tween.Core.Shortest = true;
        return tween;
    }

    static Tween Punch(Transform t, TweenChannel channel, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        var tween = Pose(t, channel, punch, duration, TweenAxes.All);
        var c = tween.Core;
        c.Kind = TweenKind.Punch;
        c.Vibrato = Math.Max(1, vibrato);
        c.Elasticity = elasticity;
        return tween;
    }

    static Tween Shake(Transform t, TweenChannel channel, Vector4 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var tween = Pose(t, channel, strength, duration, TweenAxes.All);
        var c = tween.Core;
        c.Kind = TweenKind.Shake;
        c.Vibrato = Math.Max(1, vibrato);
        c.Randomness = randomness;
        c.FadeOut = fadeOut;
        return tween;
    }
}
