using System.Runtime.ExceptionServices;

namespace Brinehold.Engine;

/// <summary>
/// A few threads that share a step's independent pieces of work with the thread that asks: each
/// takes the next item nobody has claimed until none is left, the asking thread among them. Every
/// item writes only its own result, which the caller then reads back in order, so the step comes
/// out the same whatever the split and however many threads there are. Between jobs the threads
/// spin a moment for the next one, then sleep until woken. The threads start with the first job
/// and end with <see cref="Dispose"/>. A job asked from inside a job is done by its caller alone.
/// </summary>
sealed class StepWorkers : IDisposable
{
    /// <summary>As many threads beside the caller's as the machine has cores to spare, up to three.</summary>
    public static int Spare => Math.Clamp(Environment.ProcessorCount - 1, 0, 3);

    // About how long a thread spins for the next job before it sleeps: a step's jobs come well
    // inside that while the game runs fast, and a thread asleep costs a wake-up of some microseconds.
    const int SpinRounds = 4000;

    readonly int threads;
    readonly SemaphoreSlim wake = new(0);
    Thread[]? started;
    volatile bool stopping;
    Action<int>? work;
    int count;
    int next;
    int done;
    int generation;
    // Set while the current job takes helpers; a helper counts itself inside before it reads the job.
    int open;
    int inside;
    int sleepers;
    int busy;
    Exception? fault;

    public StepWorkers(int threads) => this.threads = threads;

    /// <summary>Threads beside the caller's.</summary>
    public int Threads => threads;

    /// <summary>
    /// Runs <paramref name="item"/> for each of 0 to <paramref name="items"/> - 1, each once, on
    /// these threads and the caller's, and returns when all are done. An item's exception is
    /// thrown here once every item has finished.
    /// </summary>
    public void Run(int items, Action<int> item)
    {
        if (items <= 0) return;
        if (threads == 0 || items == 1 || stopping || Interlocked.CompareExchange(ref busy, 1, 0) != 0)
        {
            for (var i = 0; i < items; i++) item(i);
            return;
        }
        try
        {
            started ??= Start();
            work = item;
            count = items;
            next = 0;
            done = 0;
            fault = null;
            Volatile.Write(ref open, 1);
            Interlocked.Increment(ref generation);
            var asleep = Volatile.Read(ref sleepers);
            if (asleep > 0) wake.Release(asleep);
            Claim(item, items);
            var spin = new SpinWait();
            while (Volatile.Read(ref done) < items) spin.SpinOnce(-1);
            // Closed, and no helper still inside, before the job's fields may be used again.
            Interlocked.Exchange(ref open, 0);
            spin = new SpinWait();
            while (Volatile.Read(ref inside) > 0) spin.SpinOnce(-1);
            work = null;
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
            all[i] = new Thread(() => Serve(before)) { IsBackground = true, Name = "step worker " + (i + 1) };
            all[i].Start();
        }
        return all;
    }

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

    void Claim(Action<int> item, int items)
    {
        int i;
        while ((i = Interlocked.Increment(ref next) - 1) < items)
        {
            try
            {
                item(i);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref fault, e, null);
            }
            Interlocked.Increment(ref done);
        }
    }

    void Serve(int seen)
    {
        while (true)
        {
            var rounds = 0;
            while (Volatile.Read(ref generation) == seen)
            {
                if (rounds++ < SpinRounds)
                {
                    Thread.SpinWait(20);
                    continue;
                }
                Interlocked.Increment(ref sleepers);
                if (Volatile.Read(ref generation) == seen) wake.Wait();
                Interlocked.Decrement(ref sleepers);
                rounds = 0;
            }
            if (stopping) return;
            seen = Volatile.Read(ref generation);
            Interlocked.Increment(ref inside);
            if (Volatile.Read(ref open) == 1 && Volatile.Read(ref generation) == seen && work is { } item)
                Claim(item, count);
            Interlocked.Decrement(ref inside);
        }
    }
}
