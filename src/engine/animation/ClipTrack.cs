namespace Brinehold.Engine;

enum TrackProperty { Position, Angle, Scale, Float, Sprite, Active }

/// <summary>One animated property of one object under the animator, found by a slash-separated path of names.</summary>
sealed class ClipTrack(string path, TrackProperty property)
{
    public string Path { get; } = path;

    public TrackProperty Property { get; } = property;

    /// <summary>x of a position or scale; the angle in degrees; the float.</summary>
    public Curve? X { get; init; }

    public Curve? Y { get; init; }

    public FloatBinding? Binding { get; init; }

    public (float Time, Sprite? Sprite)[]? Sprites { get; init; }

    public (float Time, bool On)[]? Flags { get; init; }

    /// <summary>The key in force at <paramref name="time"/>: the last at or before it, else the first.</summary>
    public static int KeyAt<T>((float Time, T Value)[] keys, float time)
    {
        var index = 0;
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time > time) break;
            index = i;
        }
        return index;
    }
}

/// <summary>Sets a float on a component of a given type without reflection: the setter is compiled code.</summary>
abstract class FloatBinding
{
    public abstract object? Resolve(SceneObject target);

    public abstract void Set(object component, float value);
}

sealed class FloatBinding<T>(Action<T, float> set) : FloatBinding where T : class
{
    public override object? Resolve(SceneObject target) => target.Get<T>();

    public override void Set(object component, float value) => set((T)component, value);
}
