namespace Brinehold.Engine;

/// <summary>Making tweens of plain values, delayed calls and sequences, and stopping tweens in bulk.</summary>
public readonly partial struct Tween
{
    static Tweens Runner => Runtime.Require.Tweens;

    /// <summary>Feeds <paramref name="set"/> the values from <paramref name="from"/> to <paramref name="to"/>. Give it a target to end it with its owner.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        MakeValue(TweenChannel.Float, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration).SetValueSetter(set);

    public static Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> set) =>
        MakeValue(TweenChannel.Vector2, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), duration).SetValueSetter(set);

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> set) =>
        MakeValue(TweenChannel.Vector3, new Vector4(from, 0f), new Vector4(to, 0f), duration).SetValueSetter(set);

    public static Tween Value(Color from, Color to, float duration, Action<Color> set) =>
        MakeValue(TweenChannel.ColorValue, from.ToVector4(), to.ToVector4(), duration).SetValueSetter(set);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds.</summary>
    public static Tween Call(float delay, Action action)
    {
        var c = Runner.Rent(TweenKind.Call, TweenChannel.None, 0f);
        c.OnDone = action;
        c.Delay = c.DelayLeft = Math.Max(0f, delay);
        return new Tween(c);
    }

    /// <summary>An empty timeline to place tweens, intervals and calls on; it starts playing at once.</summary>
    public static Tween Sequence() => new(Runner.Rent(TweenKind.Sequence, TweenChannel.None, 0f));

    /// <summary>Stops every tween owned by <paramref name="owner"/>: a component, a transform, or an object with all its parts.</summary>
    public static int StopAllOf(object owner, bool complete = false) => Runtime.Current?.Tweens.StopAllOf(owner, complete) ?? 0;

    internal static Tween Make(TweenKind kind, TweenChannel channel, float duration, object target, Vector4 given)
    {
        var c = Runner.Rent(kind, channel, duration);
        c.SetTarget(target);
        c.Given = given;
        return new Tween(c);
    }

    static Tween MakeValue(TweenChannel channel, Vector4 from, Vector4 to, float duration)
    {
        var c = Runner.Rent(TweenKind.Value, channel, duration);
        c.Start = from;
        c.End = to;
        c.Captured = true;
        return new Tween(c);
    }

    Tween SetValueSetter(Delegate set)
    {
        var c = core!;
        c.SetFloat = set as Action<float>;
        c.SetVector2 = set as Action<Vector2>;
        c.SetVector3 = set as Action<Vector3>;
        c.SetColor = set as Action<Color>;
        return this;
    }

    internal TweenCore Core => Live ?? throw new InvalidOperationException("That tween has already ended.");

    // ---- sequences --------------------------------------------------------------------

    /// <summary>Places a tween at the end of this sequence's timeline.</summary>
    public Tween Then(Tween part)
    {
        var s = Sequenced;
        s.Place(part.Core, s.SequenceLength);
        return this;
    }

    /// <summary>Places a tween to start with the part placed last.</summary>
    public Tween With(Tween part)
    {
        var s = Sequenced;
        s.Place(part.Core, s.LastPlacement);
        return this;
    }

    /// <summary>Places a tween at <paramref name="time"/> seconds into the timeline.</summary>
    public Tween At(float time, Tween part)
    {
        Sequenced.Place(part.Core, time);
        return this;
    }

    public Tween ThenWait(float seconds)
    {
        Sequenced.AddInterval(seconds, atStart: false);
        return this;
    }

    public Tween ThenCall(Action action)
    {
        var s = Sequenced;
        return CallAt(s.SequenceLength, action);
    }

    /// <summary>Calls <paramref name="action"/> when the timeline passes <paramref name="time"/> going forwards.</summary>
    public Tween CallAt(float time, Action action)
    {
        var s = Sequenced;
        var call = Runner.Rent(TweenKind.Call, TweenChannel.None, 0f);
        call.OnDone = action;
        s.Place(call, time);
        return this;
    }

    TweenCore Sequenced => Core is { Kind: TweenKind.Sequence } s ? s : throw new InvalidOperationException("Only a sequence has parts.");
}
