/*
 * Checks when routines resume, in what order, and what ends them. Most tests start iterators that
 * write a label to a shared log at each step, advance the engine with Frames, then compare the log
 * with the exact order expected. The first step runs inside StartRoutine, so a log already holds
 * entries before any frame has passed. The last test keeps no log and counts allocated bytes
 * instead.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Time;

public sealed class RoutineTests : EngineFixture
{
    sealed class Host : Component;

    /// <summary>
    /// Logs a numbered label before each wait and an end label after the last. With steps at 1, "r"
    /// gives r0 at the start and rend once its single wait is over.
    /// </summary>
    static IEnumerator<Wait?> Record(List<string> log, string name, Wait? wait, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            log.Add($"{name}{i}");
            yield return wait;
        }
        log.Add($"{name}end");
    }

    /// <summary>Starts its routine from inside a tick, as game code does, and notes each tick and late tick.</summary>
    sealed class Starter : Component
    {
        public readonly List<string> Log = [];
        public Wait? Wait;
        public long Origin;

        /// <summary>
        /// Counts from Origin, so the first frame after the object is made reads as 1 however far
        /// the clock has already run.
        /// </summary>
        long Frame => Runtime.Require.Clock.Frame - Origin;

        protected internal override void OnTick()
        {
            Log.Add($"tick{Frame}");
            if (Frame == 2) StartRoutine(Record(Log, "r", Wait, 1));
        }

        protected internal override void OnLateTick() => Log.Add($"late{Frame}");
    }

    public static TheoryData<string, string[]> FirstSteps => new()
    {
        // Started in frame 2's tick, the first step runs inside the start; the wait decides the rest.
        { "zero delay", ["tick1", "late1", "tick2", "r0", "late2", "tick3", "rend", "late3"] },
        { "end of frame", ["tick1", "late1", "tick2", "r0", "late2", "rend", "tick3", "late3"] },
    };

    [Theory]
    [MemberData(nameof(FirstSteps))]
    public void First_step_runs_inside_start_and_a_zero_delay_fires_on_a_later_frame(string wait, string[] expected)
    {
        var starter = new SceneObject("h").Add<Starter>(s =>
        {
            // Set while the component is being added, before its first tick, since the labels and
            // the start in frame 2 both depend on it.
            s.Origin = Runtime.Clock.Frame;
            s.Wait = wait switch { "zero delay" => Wait.Seconds(0), _ => Wait.EndOfFrame };
        });
        Frames(3);
        Assert.Equal(expected, starter.Log);
    }

    [Fact]
    public void Scaled_waits_stall_at_time_scale_zero_while_real_waits_and_frames_go_on()
    {
        var host = new SceneObject("h").Add<Host>();
        var log = new List<string>();
        // Stopped before the routines start, so no scaled time passes for "s" or "p" during the
        // first 30 frames.
        Runtime.Clock.Scale = 0;
        host.StartRoutine(Record(log, "s", Wait.Seconds(0.1f), 1));
        host.StartRoutine(Record(log, "r", Wait.RealSeconds(0.1f), 1));
        host.StartRoutine(Record(log, "f", null, 1));
        host.StartRoutine(Record(log, "p", Wait.Step, 1));
        Frames(30);
        // The null wait ends on the next frame, ahead of the 0.1 s real wait, which takes about 6
        // frames at 60 a second. Neither send nor pend may appear, though half a second has gone
        // by.
        Assert.Equal(["s0", "r0", "f0", "p0", "fend", "rend"], log);
        Runtime.Clock.Scale = 1;
        Frames(10);
        Assert.Contains("send", log);
        Assert.Contains("pend", log);
    }

    [Fact]
    public void Routines_due_together_resume_in_start_order_and_end_when_the_host_is_deactivated()
    {
        var host = new SceneObject("h").Add<Host>();
        var log = new List<string>();
        var first = host.StartRoutine(Record(log, "a", Wait.Seconds(0.05f), 3));
        host.StartRoutine(Record(log, "b", Wait.Seconds(0.05f), 3));
        // A wait of 0.05 s is about 3 frames, so 4 frames hold one resume of each routine and not
        // a second.
        Frames(4);
        Assert.Equal(["a0", "b0", "a1", "b1"], log);
        host.Object.SetOn(false);
        Assert.False(first!.IsRunning);
        host.Object.SetOn(true);
        Frames(10);
        // Switching the host on again does not revive its routines: both had a third step and an
        // end left to log, yet the count stays at 4.
        Assert.Equal(4, log.Count);

        var ship = new SceneObject("ship");
        var gunner = new SceneObject("gunner", ship.Transform).Add<Host>();
        var aiming = gunner.StartRoutine(Record(log, "g", null, 100));
        // Switching off a parent ends routines on its children too, even when it comes back on
        // with no frame in between.
        ship.SetOn(false);
        ship.SetOn(true);
        Assert.False(aiming!.IsRunning);

        var off = new SceneObject("off").Add<Host>();
        off.Object.SetOn(false);
        // An inactive host refuses the start and gives null without running the first step, which
        // is why callers have to allow for a null routine.
        Assert.Null(off.StartRoutine(Record(log, "x", null, 1)));
    }

    public static TheoryData<string, string[], string[]> ChangesInABatch => new()
    {
        // what a (or b) does in its second step; the steps that frame; those in the next
        { "a starts d", ["a1", "d0", "b1", "c1"], ["a2", "b2", "c2", "d1"] },
        { "a stops c", ["a1", "b1"], ["a2", "b2"] },
        { "b stops a", ["a1", "b1", "c1"], ["b2", "c2"] },
        { "a stops itself", ["a1", "b1", "c1"], ["b2", "c2"] },
        { "a stops b and starts d", ["a1", "d0", "c1"], ["a2", "c2", "d1"] },
    };

    [Theory]
    [MemberData(nameof(ChangesInABatch))]
    public void A_batch_resumes_in_start_order_what_was_due_when_it_began(string change, string[] first, string[] next)
    {
        var host = new SceneObject("h").Add<Host>();
        var log = new List<string>();
        var routines = new Dictionary<string, Routine>();
        // The bodies capture this variable rather than its value, so it can be filled in after
        // they have started, once the routines it stops are in the dictionary.
        Action? act = null;
        IEnumerator<Wait?> Body(string name)
        {
            for (var i = 0; ; i++)
            {
                log.Add($"{name}{i}");
                // The first letter of the change names the routine that makes it: "b stops a" acts
                // in b's second step, after a has already logged a1.
                if (i == 1 && change.StartsWith(name)) act?.Invoke();
                yield return null;
            }
        }
        foreach (var name in new[] { "a", "b", "c" }) routines[name] = host.StartRoutine(Body(name))!;
        act = () =>
        {
            switch (change)
            {
                case "a starts d": host.StartRoutine(Body("d")); break;
                case "a stops c": routines["c"].Stop(); break;
                case "b stops a" or "a stops itself": routines["a"].Stop(); break;
                // Handles "a stops b and starts d". d0 is logged inside the start, b is skipped
                // although it was due, and c follows; d joins the end of the order and resumes on
                // the next frame.
                default: routines["b"].Stop(); host.StartRoutine(Body("d")); break;
            }
        };
        // Drops a0, b0 and c0, logged by the starts, so that the next frame's log opens with the
        // second steps.
        log.Clear();
        Frames(1);
        Assert.Equal(first, log);
        log.Clear();
        Frames(1);
        Assert.Equal(next, log);
    }

    /// <summary>
    /// Hands back the same wait object each time, so the iterator itself allocates nothing once it
    /// is running.
    /// </summary>
    static IEnumerator<Wait?> Forever(Wait? wait)
    {
        while (true) yield return wait;
    }

    [Fact]
    public void Routines_that_wait_together_every_step_and_every_frame_allocate_nothing()
    {
        var host = new SceneObject("h").Add<Host>();
        for (var i = 0; i < 3; i++)
        {
            host.StartRoutine(Forever(Wait.Step));
            host.StartRoutine(Forever(null));
            host.StartRoutine(Forever(Wait.EndOfFrame));
        }
        // Lets the first frames do their one-time allocating, such as growing lists, before the
        // count begins.
        Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
