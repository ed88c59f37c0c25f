/*
 * Pins down when deferred calls run: by scaled time, unscaled time, frames or physics steps, on a
 * host component or through the main thread dispatcher. Calls.Record makes an action that logs its
 * name and the frame it ran in, and the tests start such actions, advance the game and compare the
 * log. The dispatcher tests queue from a second thread and join it before any frame runs, so what
 * the log holds at that point is certain. The log is static and is not cleared here, so a test
 * that compares it whole must start with it empty.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Timing;

public sealed class DeferredCallTests
{
    /// <summary>
    /// Has no behaviour of its own; it is only something for calls to be hosted on.
    /// </summary>
    sealed class Host : Component;

    sealed class Calls
    {
        public static readonly List<(string Name, long Frame)> Log = [];

        /// <summary>
        /// The frame is read when the action runs, not when it is recorded, so the log tells when
        /// the call came.
        /// </summary>
        public static Action Record(string name) => () => Log.Add((name, Runtime.Require.Clock.Frame));
    }

    [Fact]
    public void Starters_call_back_when_their_kind_says()
    {
        Sandbox.Run(static game =>
        {
            var host = new SceneObject("host").Add<Host>();
            Utilities.InvokeDelayed(host, Calls.Record("delayed-0"), 0f);
            Utilities.InvokeSkipFrames(host, Calls.Record("skip-0"), 0);
            Utilities.InvokeSkipFrames(host, Calls.Record("skip-3"), 3);
            Utilities.InvokeRepeatingAfterFixedUpdate(host, Calls.Record("after-step"));
            // Zero frames and the repeating physics call run inside the starting call.
            Assert.Equal(["skip-0", "after-step"], Calls.Log.Select(c => c.Name));
            // No frame has passed since the starting calls, so the frames expected below count
            // from the moment of starting.
            var start = game.Clock.Frame;

            game.Frames(4);
            // A delay of zero still waits for the next frame, unlike a skip of zero frames.
            Assert.Contains(("delayed-0", start + 1), Calls.Log);
            Assert.Contains(("skip-3", start + 3), Calls.Log);
            // One of these came from the starting call, so more than two means at least two
            // repeats during the four frames.
            Assert.True(Calls.Log.Count(c => c.Name == "after-step") > 2);
        });
    }

    [Fact]
    public void At_time_scale_zero_scaled_and_step_calls_wait_while_unscaled_and_frame_calls_go_on()
    {
        Sandbox.Run(static game =>
        {
            var host = new SceneObject("host").Add<Host>();
            // Set before the calls start, so no scaled time or physics step can slip in ahead of
            // the pause.
            game.Clock.Scale = 0f;
            Utilities.InvokeDelayed(host, Calls.Record("scaled"), 0.1f);
            Utilities.InvokeWaitForFixedUpdate(host, Calls.Record("step"));
            Utilities.InvokeDelayedUnscaled(host, Calls.Record("unscaled"), 0.1f);
            Utilities.InvokeSkipOneFrame(host, Calls.Record("frame"));
            Utilities.InvokeDelayedRepeatingUnscaled(host, Calls.Record("repeat"), 0f, 0f);
            game.Frames(12);
            Assert.DoesNotContain(Calls.Log, c => c.Name is "scaled" or "step");
            Assert.Contains(Calls.Log, c => c.Name == "unscaled");
            Assert.Contains(Calls.Log, c => c.Name == "frame");
            // With zero delay and zero interval the call runs once a frame, from the first frame
            // after it was started.
            Assert.Equal(12, Calls.Log.Count(c => c.Name == "repeat"));
        });
    }

    [Fact]
    public void A_missing_or_inactive_host_starts_nothing_and_stopping_ends_every_call_on_the_host()
    {
        Sandbox.Run(static game =>
        {
            var off = new SceneObject("off").Add<Host>();
            off.Object.SetOn(false);
            Assert.Null(Utilities.InvokeDelayed(off, Calls.Record("never"), 0f));
            // A skip of zero frames would normally run inside this call; without a host it must
            // not run even then.
            Assert.Null(Utilities.InvokeSkipFrames(null, Calls.Record("never"), 0));
            // Switching the host back on shows that the refused call was dropped, not held:
            // "never" stays out of the log below.
            off.Object.SetOn(true);

            var host = new SceneObject("host").Add<Host>();
            var other = host.Object.Add<Host>();
            Utilities.InvokeDelayedRepeating(host, Calls.Record("a"), 0f, 0f);
            // Started directly on the component rather than through a starter, to check that
            // StopRoutines ends such a routine too.
            host.StartRoutine(Utilities.SkipFramesBody(Calls.Record("b"), 2));
            Utilities.StopRoutines(host);
            // Started after the stop on a second component of the same object, so it still runs.
            Utilities.InvokeDelayed(other, Calls.Record("other"), 0f);
            game.Frames(5);
            Assert.Equal(["other"], Calls.Log.Select(c => c.Name));
            // Stopping with a null host throws, whereas starting with one just returns null.
            Assert.Throws<ArgumentNullException>(() => Utilities.StopRoutines(null!));
        });
    }

    [Fact]
    public void A_delayed_invoker_raises_through_the_starter_of_its_kind_on_itself_or_on_the_dispatcher()
    {
        Sandbox.Run(static game =>
        {
            DelayedInvoker Invoker(string name, DelayedInvoker.InvokeType type, bool onDispatcher)
            {
                // The 0.1 second delay is short against the half-second stretches run below, so a
                // call still absent after one is being held back, not late.
                var invoker = new SceneObject(name).Add<DelayedInvoker>(i => (i._type, i._delay, i._onDispather) = (type, 0.1f, onDispatcher));
                invoker.OnInvoke.Add(Calls.Record(name));
                return invoker;
            }

            Invoker("now", DelayedInvoker.InvokeType.delayed, false).InvokeImmediate();
            Assert.Equal(["now"], Calls.Log.Select(c => c.Name));

            // Hosted on itself the call goes with its object; on the dispatcher it outlives it.
            var own = Invoker("own", DelayedInvoker.InvokeType.delayed, false);
            var carried = Invoker("carried", DelayedInvoker.InvokeType.delayed, true);
            // Both calls are started while their objects are on; switching the objects off
            // afterwards is what separates the two kinds of host.
            own.InvokeDalayed();
            carried.InvokeDalayed();
            own.Object.SetOn(false);
            carried.Object.SetOn(false);

            // Paused, only the unscaled and frame kinds go on; a kind the editor does not know waits in game time.
            game.Clock.Scale = 0f;
            Invoker("unscaled", DelayedInvoker.InvokeType.delayed_unscaled, false).InvokeDalayed();
            Invoker("frame", DelayedInvoker.InvokeType.skip_oneFrame, false).InvokeDalayed();
            Invoker("unknown", (DelayedInvoker.InvokeType)9, false).InvokeDalayed();
            game.Seconds(0.5f);
            // Sorting removes the order of arrival, so this checks which calls came and that none
            // came twice.
            Assert.Equal(["frame", "now", "unscaled"], Calls.Log.Select(c => c.Name).Order());
            game.Clock.Scale = 1f;
            game.Seconds(0.5f);
            // With time running again the calls hosted on the dispatcher and of unknown kind
            // arrive. "own" never does, as its host was switched off.
            Assert.Equal(["carried", "frame", "now", "unknown", "unscaled"], Calls.Log.Select(c => c.Name).Order());
        });
    }

    [Fact]
    public void The_dispatcher_runs_queued_actions_in_order_on_the_next_pass_and_survives_scene_loads()
    {
        Sandbox.Run(static game =>
        {
            // Fetched on the main thread before the worker uses it, and kept to compare with the
            // instance after the scene load.
            var dispatcher = MainThreadDispatcher.Instance;
            Assert.True(MainThreadDispatcher.IsMainThread);
            var worker = new Thread(() =>
            {
                foreach (var name in new[] { "one", "two", "three" }) dispatcher.InvokeOrEnqueue(Calls.Record(name));
                // A null action is accepted and adds nothing to the log.
                dispatcher.InvokeOrEnqueue(null);
            });
            worker.Start();
            worker.Join();
            Assert.Empty(Calls.Log);
            // The load comes between queueing and the next pass, so the queue has to survive the
            // change of scene.
            game.Load("Next", () => { });
            game.Frames(1);
            Assert.Equal(["one", "two", "three"], Calls.Log.Select(c => c.Name));
            Assert.Same(dispatcher, MainThreadDispatcher.Instance);

            // A second dispatcher removes its own object as it wakes.
            var second = new SceneObject("second").Add<MainThreadDispatcher>();
            game.Frames(1);
            Assert.False(second.IsAlive());
            Assert.Same(dispatcher, MainThreadDispatcher.Instance);
        });
    }

    [Fact]
    public void A_game_made_on_another_thread_takes_the_one_that_runs_its_frames_as_the_dispatchers_main()
    {
        // The window's host makes the runtime and its first scene beside the window's opening, then runs the frames itself.
        Sandbox.Run(static () =>
        {
            var gameThread = Thread.CurrentThread;
            Runtime? made = null;
            var maker = new Thread(() =>
            {
                // GameThread names the thread that will run the frames, which is not the one
                // making the runtime.
                made = new Runtime(new RuntimeOptions { GameThread = gameThread });
                made.Scenes.Register("First", static () => MainThreadDispatcher.Instance.Enqueue(Calls.Record("queued")));
                made.Scenes.Load("First");
            });
            maker.Start();
            maker.Join();
            using var game = made!;
            // The dispatcher came into being on the maker thread, yet its main thread is the one
            // given in the options.
            Assert.True(MainThreadDispatcher.IsMainThread);
            // On the main thread the action runs inside this call, so it comes ahead of "queued",
            // which was enqueued earlier but waits for the frame's pass.
            MainThreadDispatcher.Instance.InvokeOrEnqueue(Calls.Record("at once"));
            game.Frame();
            Assert.Equal(["at once", "queued"], Calls.Log.Select(c => c.Name));
        });
    }
}
