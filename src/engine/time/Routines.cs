namespace Brinehold.Engine;

/// <summary>
/// Runs routines: bodies that yield <see cref="Wait"/>s and resume on later frames, after physics
/// steps or at the end of the frame. Routines due together resume in the order they were started.
/// </summary>
public sealed class Routines
{
    readonly Clock clock;
    readonly FrameProfile? profile;
    readonly List<Routine> frame = [];
    readonly List<Routine> afterStep = [];
    readonly List<Routine> endOfFrame = [];
    List<Routine> due = [];
    long started;

    // A comparison rather than a comparer: sorting by a comparer wraps it in a new delegate every time.
    static readonly Comparison<Routine> byStart = static (a, b) => a.Order.CompareTo(b.Order);

    internal Routines(Clock clock, FrameProfile? profile = null)
    {
        this.clock = clock;
        this.profile = profile;
    }

    internal Routine? Start(Component host, IEnumerator<Wait?> body)
    {
        if (!host.IsAlive() || !host.Object.IsLive || !host.Object.IsOnInTree) return null;
        var routine = new Routine(host, body, ++started);
        (host.HostedRoutines ??= []).Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component host)
    {
        var hosted = host.HostedRoutines;
        if (hosted is null || hosted.Count == 0) return;
        foreach (var r in hosted.ToArray()) r.Stop();
        hosted.Clear();
    }

    internal void Forget(Routine routine) => routine.Host.HostedRoutines?.Remove(routine);

    void Advance(Routine r)
    {
        bool more;
        var started = profile?.Now() ?? 0;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{r.Host} routine");
            more = false;
        }
        profile?.Resumed(r.Host, started);
        if (!r.IsRunning) return; // stopped from inside its own step
        if (!more)
        {
            r.Finish();
            Forget(r);
            return;
        }
        var wait = r.Body.Current;
        r.Current = wait;
        r.Due = wait is WaitSeconds s ? (s.Scaled ? clock.Time : clock.RealTime) + s.Duration : 0f;
        r.QueuedFrame = clock.Frame;
        switch (wait)
        {
            case WaitPhase { Phase: RoutinePhase.AfterStep }:
                afterStep.Add(r);
                break;
            case WaitPhase { Phase: RoutinePhase.EndOfFrame }:
                endOfFrame.Add(r);
                break;
            default:
                frame.Add(r);
                break;
        }
    }

    bool IsDue(Routine r) => r.Current switch
    {
        null => r.QueuedFrame < clock.Frame,
        WaitPhase => r.QueuedFrame < clock.Frame,
        WaitSeconds s => r.QueuedFrame < clock.Frame && (s.Scaled ? clock.Time : clock.RealTime) >= r.Due - 1e-5f,
        _ => true,
    };

    internal void ResumeFrame() => Resume(frame, checkDue: true);

    internal void ResumeAfterStep() => Resume(afterStep, checkDue: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame, checkDue: false);

    void Resume(List<Routine> list, bool checkDue)
    {
        if (list.Count == 0) return;
        due.Clear();
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.IsRunning) continue;
            if (!checkDue || IsDue(r)) due.Add(r);
            else list[kept++] = r;
        }
        list.RemoveRange(kept, list.Count - kept);
        if (due.Count > 1) due.Sort(byStart);
        // A resumed routine may start others, which queues them on the lists above, never on this
        // batch. Only a resume inside a resume would want the batch list too: it gets a spare.
        var batch = due;
        due = spare ?? [];
        spare = null;
        try
        {
            for (var i = 0; i < batch.Count; i++)
            {
                var r = batch[i];
                if (r.IsRunning) Advance(r);
            }
        }
        finally
        {
            batch.Clear();
            spare = due;
            due = batch;
        }
    }

    List<Routine>? spare;
}
