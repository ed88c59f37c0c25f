namespace Brinehold.Engine;

/// <summary>The parts of one frame a profile times, in the order the frame runs them.</summary>
public enum FramePhase
{
    /// <summary>Input, the store, scene loading and the begin hooks of what came to life.</summary>
    Begin,
    /// <summary>Pointer events and the hit tests behind them.</summary>
    Pointer,
    /// <summary>Step hooks and step tweens, before each physics step.</summary>
    StepHooks,
    /// <summary>The physics steps, the library's own solver included, and a wait for the views' fill beside it.</summary>
    Physics,
    /// <summary>Routines resumed after a physics step.</summary>
    AfterStep,
    /// <summary>Frame hooks.</summary>
    Ticks,
    /// <summary>Routines resumed on the frame.</summary>
    Routines,
    /// <summary>Tweens, animators and late hooks.</summary>
    Animation,
    /// <summary>Particles, the bodies' drawn poses, what the cameras see, and the views' draw lists in a frame that takes no step.</summary>
    Drawing,
    /// <summary>Late begin hooks, end-of-frame routines, destruction and sound.</summary>
    End,
}

/// <summary>
/// What one frame spent its time on, for a tool that measures frames: the phases' ticks, the routine
/// and the spawn that took longest, and how many copies and bodies came into the world. It measures
/// nothing until <see cref="Timer"/> is set, and then costs a few clock reads a frame.
/// </summary>
public sealed class FrameProfile
{
    static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    readonly long[] phases = new long[PhaseCount];
    long mark;

    /// <summary>A clock to time on; none by default.</summary>
    public TimeProvider? Timer { get; set; }

    /// <summary>Ticks of <see cref="Timer"/> each phase took in the last frame.</summary>
    public ReadOnlySpan<long> Phases => phases;

    /// <summary>Templates copied into the world at the top level in the last frame (a copy inside another counts with it).</summary>
    public int Spawns { get; private set; }

    /// <summary>The template whose copy took longest in the last frame, and its ticks.</summary>
    public string? SlowestSpawn { get; private set; }

    public long SlowestSpawnTicks { get; private set; }

    /// <summary>The object whose routine took longest to resume in the last frame, and its ticks.</summary>
    public string? SlowestRoutine { get; private set; }

    public long SlowestRoutineTicks { get; private set; }

    /// <summary>Bodies that joined the simulation in the last frame.</summary>
    public int BodiesAdded { get; private set; }

    public bool IsOn => Timer is not null;

    internal void BeginFrame()
    {
        if (Timer is not { } t) return;
        Array.Clear(phases);
        Spawns = BodiesAdded = 0;
        SlowestSpawn = SlowestRoutine = null;
        SlowestSpawnTicks = SlowestRoutineTicks = 0;
        mark = t.GetTimestamp();
    }

    /// <summary>Counts the time since the last mark to <paramref name="phase"/>.</summary>
    internal void Mark(FramePhase phase)
    {
        if (Timer is not { } t) return;
        var now = t.GetTimestamp();
        phases[(int)phase] += now - mark;
        mark = now;
    }

    internal long Now() => Timer?.GetTimestamp() ?? 0;

    internal void Spawned(Template template, long started)
    {
        if (Timer is not { } t) return;
        Spawns++;
        var took = t.GetTimestamp() - started;
        if (took <= SlowestSpawnTicks) return;
        SlowestSpawnTicks = took;
        SlowestSpawn = template.Name;
    }

    internal void Resumed(Component host, long started)
    {
        if (Timer is not { } t) return;
        var took = t.GetTimestamp() - started;
        if (took <= SlowestRoutineTicks) return;
        SlowestRoutineTicks = took;
        SlowestRoutine = host.Object.Name;
    }

    internal void BodyAdded()
    {
        if (Timer is not null) BodiesAdded++;
    }
}
