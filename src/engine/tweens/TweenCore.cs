namespace Brinehold.Engine;

enum TweenKind { Value, Path, Punch, Shake, Call, Sequence }

/// <summary>What a tween writes each update.</summary>
enum TweenChannel { None, Float, Vector2, Vector3, ColorValue, Position, LocalPosition, Scale, Angle, LocalAngle, Color, Alpha, Fill }

enum TweenPhase { Frame, Late, Step }

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. A core is rented, configured, advanced by
/// <see cref="Tweens"/> and handed back; <see cref="Version"/> grows on every rent and stop, so old
/// handles find it gone rather than driving whatever it tweens next.
/// </summary>
sealed partial class TweenCore
{
    internal readonly Tweens Runner;

    internal TweenCore(Tweens runner) => Runner = runner;

    internal int Version;
    internal bool InUse;
    internal bool Stopped;

    /// <summary>The sequence this tween is part of; it alone advances it.</summary>
    internal TweenCore? Parent;

    /// <summary>Seconds from the start of the parent sequence's loop to this tween's start.</summary>
    internal float StartTime;

    internal TweenKind Kind;
    internal TweenChannel Channel;
    internal TweenAxes Axes;
    internal TweenPhase Phase;
    internal bool Unscaled;

    internal float Delay;
    internal float DelayLeft;
    internal float Duration;
    internal int Loops;
    internal LoopKind LoopKind;

    /// <summary>Seconds into the loops, 0..<see cref="Total"/>; the delay is not counted.</summary>
    internal float Position;

    /// <summary>The loop in progress: a boundary going forwards starts the next loop.</summary>
    internal int Loop;

    internal bool Playing;
    internal bool Backwards;
    internal bool Begun;
    internal bool Done;
    internal bool Keep;
    internal bool Captured;
    internal bool Relative;
    internal bool Shortest;

    internal Ease Ease;
    internal Curve? Curve;

    internal Action? OnBegin, OnUpdate, OnLoop, OnDone, OnStop;

    internal object? Target;
    Component? targetComponent;
    SceneObject? targetObject;

    internal Transform? Transform;
    internal IColored? Colored;
    internal IFillable? Fillable;
    internal Action<float>? SetFloat;
    internal Action<Vector2>? SetVector2;
    internal Action<Vector3>? SetVector3;
    internal Action<Color>? SetColor;

    internal Vector4 Start, End, Given;

    /// <summary>All loops' length: endless for -1 loops, except that an endless tween of no length ends at once.</summary>
    internal float Total => Loops < 0 ? (Duration > 0f ? float.PositiveInfinity : 0f) : Duration * Loops;

    internal bool IsNested => Parent is not null;

    internal void Reset(TweenKind kind, TweenChannel channel, float duration)
    {
        Version++;
        InUse = true;
        Stopped = false;
        Parent = null;
        StartTime = 0f;
        Kind = kind;
        Channel = channel;
        Axes = TweenAxes.All;
        Phase = TweenPhase.Frame;
        Unscaled = false;
        Delay = DelayLeft = 0f;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Loops = 1;
        LoopKind = LoopKind.Restart;
        Position = 0f;
        Loop = 0;
        Playing = true;
        Backwards = Begun = Done = Keep = Captured = Relative = Shortest = false;
        Ease = Ease.Linear;
        Curve = null;
        lastLocal = 0f;
        sequenceLength = lastPlacement = 0f;
    }

    /// <summary>Drops every reference so a pooled core keeps nothing alive.</summary>
    internal void Clear()
    {
        InUse = false;
        Parent = null;
        OnBegin = OnUpdate = OnLoop = OnDone = OnStop = null;
        SetTarget(null);
        Transform = null;
        Colored = null;
        Fillable = null;
        SetFloat = null;
        SetVector2 = null;
        SetVector3 = null;
        SetColor = null;
        Curve = null;
        children?.Clear();
    }

    internal void SetTarget(object? target)
    {
        Target = target;
        targetComponent = target as Component;
        targetObject = target switch
        {
            SceneObject o => o,
            Transform t => t.Object,
            _ => null,
        };
    }

    /// <summary>A tween whose target component or object has been destroyed ends without a word.</summary>
    internal bool TargetAlive =>
        (targetComponent is null || !targetComponent.IsDestroyed) && (targetObject is null || !targetObject.IsDestroyed);

    internal bool Concerns(object target)
    {
        if (ReferenceEquals(Target, target)) return true;
        if (target is SceneObject o && (targetObject == o || targetComponent?.Object == o)) return true;
        if (children is null) return false;
        foreach (var c in children)
            if (c.Concerns(target)) return true;
        return false;
    }

    internal void Stop()
    {
        if (!InUse || Stopped || IsNested) return;
        var onStop = OnStop;
        EndQuietly();
        Invoke(onStop);
    }

    internal void EndQuietly()
    {
        if (!InUse || Stopped) return;
        Stopped = true;
        Playing = false;
        Version++;
        Runner.MarkDirty();
    }

    /// <summary>A run reached its end: the end going forwards, the start going backwards.</summary>
    void Finish(bool fire)
    {
        Done = true;
        if (IsNested)
        {
            if (fire) Invoke(OnDone);
            return;
        }
        Playing = false;
        Begun = false; // the next run begins afresh
        var version = Version;
        if (fire) Invoke(OnDone);
        // A done handler may have restarted the tween; then it lives on.
        if (version == Version && Done && !Playing && !Keep) Stop();
    }

    static void Invoke(Action? action)
    {
        if (action is not null) Safe.Run(action, "tween callback");
    }
}
