/*
 * Checks how StepWorkers shares jobs between its worker threads and the thread that calls Run, and
 * how BeginBeside and EndBeside bracket a job that runs next to the caller's own work. Items
 * record their runs or thread ids in arrays and sets that are asserted on after Run or EndBeside
 * has returned. Where threads must be inside a job together, a Barrier makes them wait for one
 * another, with a ten second limit so that a missing thread fails an assertion instead of hanging
 * the test.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class StepWorkersTests
{
    /// <summary>
    /// The counts cover no items, fewer items than the four threads (three workers and the caller),
    /// an uneven 7 and a long job. Fifty jobs on the same workers also show that nothing carries
    /// over from one job to the next.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(5000)]
    public void Every_item_runs_once_whatever_the_split(int items)
    {
        using var workers = new StepWorkers(3);
        for (var job = 0; job < 50; job++)
        {
            var runs = new int[items];
            workers.Run(items, i => Interlocked.Increment(ref runs[i]));
            Assert.All(runs, r => Assert.Equal(1, r));
        }
    }

    [Fact]
    public void Each_place_is_one_thread_at_a_time_and_the_caller_is_place_0()
    {
        using var workers = new StepWorkers(3);
        var caller = Environment.CurrentManagedThreadId;
        for (var job = 0; job < 50; job++)
        {
            var runs = new int[500];
            // The thread seen at each place, and whether an item ran there while another was still inside.
            var owners = new int[workers.Threads + 1];
            // One slot per worker and one for the caller. Both arrays are new for each job, so a
            // place needs to keep its thread only within a job.
            var inside = new int[workers.Threads + 1];
            var overlapped = false;
            var wrongThread = false;
            workers.Run(runs.Length, (i, place) =>
            {
                if (Interlocked.Increment(ref inside[place]) != 1) overlapped = true;
                var me = Environment.CurrentManagedThreadId;
                // The exchange returns 0 to the first thread at a place, which claims it, and the
                // owner's id after that. Managed thread ids are never 0, so 0 can stand for
                // unclaimed. The check below also fails if the caller turns up at a place other
                // than 0, or a worker at place 0.
                var seen = Interlocked.CompareExchange(ref owners[place], me, 0);
                if ((seen != 0 && seen != me) || (place == 0) != (me == caller)) wrongThread = true;
                Interlocked.Increment(ref runs[i]);
                Interlocked.Decrement(ref inside[place]);
            });
            Assert.All(runs, r => Assert.Equal(1, r));
            Assert.False(overlapped);
            Assert.False(wrongThread);
        }
    }

    [Fact]
    public void The_items_are_shared_with_the_workers()
    {
        using var workers = new StepWorkers(1);
        // Each item waits for the other: both finish only if a worker takes one while the caller holds the other.
        using var meeting = new Barrier(2);
        var met = new bool[2];
        // SignalAndWait returns false when the time runs out, so a caller that did both items by
        // itself would leave false in met.
        workers.Run(2, i => met[i] = meeting.SignalAndWait(TimeSpan.FromSeconds(10)));
        Assert.Equal([true, true], met);
    }

    [Fact]
    public void A_fault_is_thrown_once_every_item_has_finished_and_the_workers_go_on()
    {
        using var workers = new StepWorkers(3);
        var finished = 0;
        // Item 17 throws and the other 199 must still be counted by the time Run throws.
        // Assert.Throws wants the exact type, so a fault wrapped in an AggregateException would
        // fail here.
        var fault = Assert.Throws<InvalidOperationException>(() => workers.Run(200, i =>
        {
            if (i == 17) throw new InvalidOperationException("item 17");
            Interlocked.Increment(ref finished);
        }));
        Assert.Equal("item 17", fault.Message);
        Assert.Equal(199, finished);

        // A job asked from inside a job is done by its caller; the next job runs as ever.
        var inner = new int[10 * 4];
        // Each pair of i and j has its own slot: i = 2 and j = 3 give 11, and the last pair, 9 and
        // 3, gives 39. A lost or repeated inner item therefore shows as a count other than 1.
        workers.Run(10, i => workers.Run(4, j => Interlocked.Increment(ref inner[i * 4 + j])));
        Assert.All(inner, r => Assert.Equal(1, r));
    }

    [Fact]
    public void Rested_threads_are_all_woken_by_the_next_job_and_the_next_job_beside()
    {
        using var workers = new StepWorkers(3);
        for (var round = 0; round < 20; round++)
        {
            // Rest comes before both kinds of job in every round, so Run and BeginBeside each have
            // to start from rested threads.
            workers.Rest();
            // Each item waits for all the others: the job ends only if every thread takes one.
            using var everyone = new Barrier(workers.Threads + 1);
            var met = new bool[workers.Threads + 1];
            workers.Run(met.Length, i => met[i] = everyone.SignalAndWait(TimeSpan.FromSeconds(10)));
            Assert.All(met, Assert.True);

            workers.Rest();
            using var meeting = new Barrier(2);
            var besideMet = false;
            workers.BeginBeside(() => besideMet = meeting.SignalAndWait(TimeSpan.FromSeconds(10)));
            Assert.True(meeting.SignalAndWait(TimeSpan.FromSeconds(10)));
            // besideMet is written after the barrier lets both sides go, so it may be read only
            // once EndBeside has waited for the job.
            workers.EndBeside();
            Assert.True(besideMet);
        }
    }

    [Fact]
    public void After_disposal_the_caller_does_every_item_alone()
    {
        // Disposed by hand halfway through, after one job has used the workers, so that the second
        // Run meets an instance already disposed.
        var workers = new StepWorkers(2);
        workers.Run(100, static _ => { });
        workers.Dispose();
        var caller = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        workers.Run(100, _ => { lock (threads) threads.Add(Environment.CurrentManagedThreadId); });
        Assert.Equal([caller], threads);
    }

    [Fact]
    public void A_job_beside_runs_on_a_worker_while_the_caller_works_and_has_ended_when_waited_for()
    {
        // With two workers, the job beside holds one and leaves the other to share the caller's
        // job.
        using var workers = new StepWorkers(2);
        var caller = Environment.CurrentManagedThreadId;
        for (var round = 0; round < 20; round++)
        {
            // The job and the caller each wait for the other: both pass only if they run at once.
            using var meeting = new Barrier(2);
            var jobThread = 0;
            var done = false;
            var asked = new HashSet<int>();
            workers.BeginBeside(() =>
            {
                jobThread = Environment.CurrentManagedThreadId;
                meeting.SignalAndWait(TimeSpan.FromSeconds(10));
                // A job asked from the job beside is its own thread's to do.
                workers.Run(50, _ => { lock (asked) asked.Add(Environment.CurrentManagedThreadId); });
                // The barrier has already released the caller, so this pause makes an EndBeside
                // that returned too early likely to find done still false.
                Thread.Sleep(1);
                done = true;
            });
            // A job the caller asks meanwhile is shared by the threads the job beside leaves, each item done once.
            var inner = new HashSet<int>();
            var runs = new int[200];
            workers.Run(runs.Length, i =>
            {
                Interlocked.Increment(ref runs[i]);
                lock (inner) inner.Add(Environment.CurrentManagedThreadId);
            });
            // The caller arrives only after its own Run has finished. Until then the job beside is
            // held at the barrier, which is why its thread must not appear in inner.
            Assert.True(meeting.SignalAndWait(TimeSpan.FromSeconds(10)));
            workers.EndBeside();
            Assert.True(done);
            Assert.NotEqual(caller, jobThread);
            Assert.All(runs, r => Assert.Equal(1, r));
            Assert.DoesNotContain(jobThread, inner);
            Assert.Equal([jobThread], asked);
        }
    }

    [Fact]
    public void With_no_thread_to_spare_the_job_beside_runs_at_once_and_its_fault_comes_at_the_wait()
    {
        // With no workers BeginBeside has to run the job on the caller before it returns, so ranOn
        // is checked ahead of EndBeside.
        using var workers = new StepWorkers(0);
        var caller = Environment.CurrentManagedThreadId;
        var ranOn = 0;
        workers.BeginBeside(() => ranOn = Environment.CurrentManagedThreadId);
        Assert.Equal(caller, ranOn);
        workers.EndBeside();

        // The job throws inside BeginBeside here, yet the call must return normally and leave the
        // fault for EndBeside to throw.
        workers.BeginBeside(() => throw new InvalidOperationException("beside"));
        Assert.Equal("beside", Assert.Throws<InvalidOperationException>(workers.EndBeside).Message);
        // Told once: the next wait has nothing to throw.
        workers.BeginBeside(static () => { });
        workers.EndBeside();

        using var spare = new StepWorkers(2);
        spare.BeginBeside(() => throw new InvalidOperationException("on a worker"));
        Assert.Equal("on a worker", Assert.Throws<InvalidOperationException>(spare.EndBeside).Message);
        // After a fault on a worker, the same instance must still run every item of an ordinary
        // job once.
        var runs = new int[100];
        spare.Run(runs.Length, i => Interlocked.Increment(ref runs[i]));
        Assert.All(runs, r => Assert.Equal(1, r));
    }
}
