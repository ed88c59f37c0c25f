using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>
/// A few threads that share a step's independent pieces of work with the thread that asks: each
/// takes the next item nobody has claimed until none is left, the asking thread among them. Every
/// item writes only its own result, which the caller then reads back in order, so the step comes
/// out the same whatever the split and however many threads there are. Between jobs the threads
/// spin a moment for the next one, then sleep until woken; told to rest (<see cref="Rest"/>), they
/// sleep at once. The threads start with the first job and end with <see cref="Dispose"/>. A job
/// asked from inside a job is done by its caller alone. One thread may also take a single job
/// beside the caller's own work (<see cref="BeginBeside"/>); the caller's jobs meanwhile are shared
/// among the others.
/// </summary>
sealed class StepWorkers : IDisposable
{
    /// <summary>
    /// Threads beside the caller's: as many as the machine has cores to spare, up to three, or half
    /// its cores where that is more, up to seven. The trigger pass and the cameras' look at the live
    /// visuals share out well past three threads beside the caller's (with seven, a big battle's
    /// trigger pass took some 40 % less time than with three), while on a machine of eight cores or
    /// more the window's driver, the sound and the collector keep cores of their own.
    /// </summary>
    public static int Spare => Math.Min(Math.Max(Math.Min(Environment.ProcessorCount - 1, 3), Environment.ProcessorCount / 2), 7);

    // About how long a thread spins for the next job before it sleeps: a step's jobs come well
    // inside that while the game runs fast, and a thread asleep costs a wake-up of some microseconds.
    const int SpinRounds = 4000;
    // Every this many rounds a spinning thread offers its core to any thread waiting for one. On a
    // machine with more threads at work than cores, as when several games run at once, threads that
    // spun without offering it kept the games' own threads waiting (ten games at once on fifteen cores
    // took three times as long as with the offer); on an idle machine the offer costs nothing measurable.
    const int YieldEvery = 16;

    readonly int threads;
    readonly SemaphoreSlim wake = new(0);
    Thread[]? started;
    volatile bool stopping;
    Action<int>? work;
    Action<int, int>? placedWork;
    int count;
    // The claims and the count of items done each have a line of their own, apart from the
    // generation the idle threads spin on: a claim or a finish then takes no line from a spinner.
    Padded next;
    Padded done;
    int generation;
    // Set while the current job takes helpers; a helper counts itself inside before it reads the job.
    int open;
    int inside;
    int sleepers;
    int busy;
    // Set by a rest, cleared by the next job: the idle threads go to sleep without spinning.
    int resting;
    Exception? fault;
    // The job beside the caller's own work: told (Waiting) until a thread takes it, or the caller
    // at its wait, and Ended once done. It has its own fields, so a job of the caller's may open
    // and close meanwhile; the thread doing it joins such a job only once it is done.
    const int Idle = 0, Waiting = 1, Taken = 2, Ended = 3;
    Action? besideJob;
    int besideState;
    // The thread doing the job beside: a job it asks is its own to do.
    int besideThread;
    Exception? besideFault;
    readonly Lock starting = new();

    public StepWorkers(int threads) => this.threads = threads;

    /// <summary>A counter alone on its cache line, whichever way the fields around it fall.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 128)]
    struct Padded
    {
        [FieldOffset(64)] public int Value;
    }

    /// <summary>Threads beside the caller's.</summary>
    public int Threads => threads;

    /// <summary>
    /// Runs <paramref name="item"/> for each of 0 to <paramref name="items"/> - 1, each once, on
    /// these threads and the caller's, and returns when all are done. An item's exception is
    /// thrown here once every item has finished.
    /// </summary>
    public void Run(int items, Action<int> item) => Run(items, item, null);

    /// <summary>
    /// As <see cref="Run(int, Action{int})"/>, and tells each item the place of the thread that runs
    /// it, 0 (the caller's) to <see cref="Threads"/>: items on one thread run one after another, so
    /// they may share that thread's scratch and counts. Asked from inside a job, every item runs on
    /// the caller's thread as place 0.
    /// </summary>
    public void Run(int items, Action<int, int> item) => Run(items, null, item);

    void Run(int items, Action<int>? item, Action<int, int>? placed)
    {
        if (items <= 0) return;
        if (threads == 0 || items == 1 || Environment.CurrentManagedThreadId == Volatile.Read(ref besideThread) || !TryOpen(items, item, placed))
        {
            for (var i = 0; i < items; i++)
                if (placed is not null) placed(i, 0);
                else item!(i);
            return;
        }
        Finish(item, placed, items);
    }

    /// <summary>
    /// Starts <paramref name="job"/> on one of the threads beside the caller's and returns at once,
    /// for the caller to do work of its own meanwhile, its jobs among them; <see cref="EndBeside"/>
    /// then waits for it. With no thread to spare, or a job beside already running, it is done here
    /// and now instead. Its exception is thrown by <see cref="EndBeside"/>.
    /// </summary>
    public void BeginBeside(Action job)
    {
        if (threads > 0 && !stopping && Volatile.Read(ref besideState) == Idle)
        {
            EnsureStarted();
            Volatile.Write(ref resting, 0);
            besideJob = job;
            // A full fence, as a job's opening: a thread about to sleep either sees the job or is counted asleep here.
            Interlocked.Exchange(ref besideState, Waiting);
            if (Volatile.Read(ref sleepers) > 0) wake.Release(1);
            return;
        }
        RunBeside(job);
    }

    /// <summary>Waits for the job <see cref="BeginBeside"/> started, doing it here if no thread has taken it yet.</summary>
    public void EndBeside()
    {
        try
        {
            var state = Interlocked.CompareExchange(ref besideState, Idle, Waiting);
            if (state == Waiting) RunBeside(besideJob!);
            else if (state != Idle)
            {
                var spin = new SpinWait();
                while (Volatile.Read(ref besideState) != Ended) spin.SpinOnce(-1);
                Volatile.Write(ref besideState, Idle);
            }
            if (besideFault is { } f)
            {
                besideFault = null;
                ExceptionDispatchInfo.Capture(f).Throw();
            }
        }
        finally
        {
            besideJob = null;
        }
    }

    void RunBeside(Action job)
    {
        try
        {
            job();
        }
        catch (Exception e)
        {
            besideFault = e;
        }
    }

    // On a thread beside the caller's: the job beside, if no other thread or the caller took it.
    void TakeBeside()
    {
        if (Interlocked.CompareExchange(ref besideState, Taken, Waiting) != Waiting) return;
        Volatile.Write(ref besideThread, Environment.CurrentManagedThreadId);
        RunBeside(besideJob!);
        Volatile.Write(ref besideThread, 0);
        // The fault is written before the caller may read it.
        Volatile.Write(ref besideState, Ended);
    }

    // The threads start with the first job, whichever asks first: the caller, or a job beside it.
    void EnsureStarted()
    {
        lock (starting) started ??= Start();
    }

    // Tells the threads of a job of <paramref name="items"/>; false, telling nothing, while one runs.
    bool TryOpen(int items, Action<int>? item, Action<int, int>? placed)
    {
        if (stopping || Interlocked.CompareExchange(ref busy, 1, 0) != 0) return false;
        try
        {
            EnsureStarted();
        }
        catch
        {
            Volatile.Write(ref busy, 0);
            throw;
        }
        Volatile.Write(ref resting, 0);
        work = item;
        placedWork = placed;
        count = items;
        next.Value = 0;
        done.Value = 0;
        fault = null;
        Volatile.Write(ref open, 1);
        Interlocked.Increment(ref generation);
        var asleep = Volatile.Read(ref sleepers);
        if (asleep > 0) wake.Release(asleep);
        return true;
    }

    // The caller claims what is left of the job, waits for the rest and closes it.
    void Finish(Action<int>? item, Action<int, int>? placed, int items)
    {
        try
        {
            Claim(item, placed, items, 0);
            var spin = new SpinWait();
            while (Volatile.Read(ref done.Value) < items) spin.SpinOnce(-1);
            // Closed, and no helper still inside, before the job's fields may be used again.
            Interlocked.Exchange(ref open, 0);
            spin = new SpinWait();
            while (Volatile.Read(ref inside) > 0) spin.SpinOnce(-1);
            work = null;
            placedWork = null;
            if (fault is { } f) ExceptionDispatchInfo.Capture(f).Throw();
        }
        finally
        {
            Volatile.Write(ref busy, 0);
        }
    }

    Thread[] Start()
    {
        var all = new Thread[threads];
        // Started before the first job is told, they wait for the job after this generation.
        var before = Volatile.Read(ref generation);
        for (var i = 0; i < threads; i++)
        {
            var place = i + 1;
            all[i] = new Thread(() => Serve(before, place)) { IsBackground = true, Name = "step worker " + (i + 1) };
            all[i].Start();
        }
        return all;
    }

    /// <summary>
    /// The caller has no job for a while: the idle threads go to sleep now rather than spin for one,
    /// and leave their cores to other work. The window rests them once its frames are run, while it
    /// draws: spinning there, seven of them took a fifth of the pictures the software drawing made
    /// in a second. The next job or job beside wakes them as ever.
    /// </summary>
    public void Rest() => Volatile.Write(ref resting, 1);

    /// <summary>Ends the threads and waits for them: a game closed leaves none of its code running.</summary>
    public void Dispose()
    {
        if (stopping) return;
        stopping = true;
        if (started is null) return;
        Interlocked.Increment(ref generation);
        wake.Release(threads);
        foreach (var t in started) t.Join();
    }

    // The items this thread finished are counted once, when no item is left to claim.
    void Claim(Action<int>? item, Action<int, int>? placed, int items, int place)
    {
        int i;
        var finished = 0;
        while ((i = Interlocked.Increment(ref next.Value) - 1) < items)
        {
            try
            {
                if (placed is not null) placed(i, place);
                else item!(i);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref fault, e, null);
            }
            finished++;
        }
        if (finished > 0) Interlocked.Add(ref done.Value, finished);
    }

    void Serve(int seen, int place)
    {
        while (true)
        {
            var rounds = 0;
            while (Volatile.Read(ref generation) == seen && Volatile.Read(ref besideState) != Waiting)
            {
                if (rounds++ < SpinRounds && Volatile.Read(ref resting) == 0)
                {
                    if (rounds % YieldEvery == 0) Thread.Yield();
                    else Thread.SpinWait(20);
                    continue;
                }
                Interlocked.Increment(ref sleepers);
                if (Volatile.Read(ref generation) == seen && Volatile.Read(ref besideState) != Waiting) wake.Wait();
                Interlocked.Decrement(ref sleepers);
                rounds = 0;
            }
            if (stopping) return;
            // The job beside first, told before any job the caller opens while it runs: such a job
            // is joined after it, if still open.
            if (Volatile.Read(ref besideState) == Waiting)
            {
                TakeBeside();
                continue;
            }
            seen = Volatile.Read(ref generation);
            Interlocked.Increment(ref inside);
            if (Volatile.Read(ref open) == 1 && Volatile.Read(ref generation) == seen)
            {
                var (item, placed) = (work, placedWork);
                if (item is not null || placed is not null) Claim(item, placed, count, place);
            }
            Interlocked.Decrement(ref inside);
        }
    }
}
