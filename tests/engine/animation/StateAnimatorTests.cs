/*
 * Drives a StateAnimator frame by frame and checks the states, poses, events and warnings that
 * come of it. The tests describe a StateController and hand it to Build, which stands a crewman
 * with two children and an animator; they then change parameters or playback and run frames at 60
 * to the second. Crewman notes called clip events in heard, Recorder notes state changes in a
 * static list, and OnLog gathers warnings beside the errors the fixture gathers.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Animation;

public sealed class StateAnimatorTests : EngineFixture, IDisposable
{
    readonly List<string> heard = [];
    readonly List<string> warnings = [];

    public StateAnimatorTests() => Log.Written += OnLog;

    /// <summary>
    /// The class lists the interface again so that disposal through IDisposable lands here. The
    /// call inside resolves to the fixture's public Dispose, not back to this explicit member; it
    /// ends the runtime and fails the test on logged errors.
    /// </summary>
    void IDisposable.Dispose()
    {
        Log.Written -= OnLog;
        Dispose();
    }

    void OnLog(LogEntry e)
    {
        if (e.Level == LogLevel.Warning) warnings.Add(e.Message);
    }

    sealed class Crewman : Component, ISpriteHolder
    {
        public List<string>? Heard;
        public float Reach;
        public Sprite? Sprite { get; set; }

        /// <summary>
        /// Private and without a parameter, yet a clip event reaches it by name; Step is handed the
        /// event's number.
        /// </summary>
        void Release() => Heard!.Add($"release@{Runtime.Require.Clock.Frame}");

        public void Step(int foot) => Heard!.Add($"step{foot}@{Runtime.Require.Clock.Frame}");
    }

    sealed class Recorder : StateBehaviour
    {
        /// <summary>
        /// States take the behaviour by type, which leaves a test no instance to read, so the list
        /// is static. It outlives the animator and has to be cleared before a test builds one.
        /// </summary>
        public static readonly List<string> Calls = [];
        public override void OnEnter(StateAnimator animator) => Calls.Add($"enter {animator.CurrentState}");
        public override void OnExit(StateAnimator animator) => Calls.Add("exit");
    }

    (SceneObject Root, Crewman Crew, StateAnimator Animator) Build(StateController controller)
    {
        // Clips find the children by these names and the root by an empty path.
        var root = new SceneObject("crewman");
        new SceneObject("arm", root.Transform);
        new SceneObject("torch", root.Transform);
        var crew = root.Add<Crewman>(c => c.Heard = heard);
        var animator = root.Add<StateAnimator>(a => a.Controller = controller);
        return (root, crew, animator);
    }

    /// <summary>
    /// A clip without tracks or events: only its length and looping bear on the transitions.
    /// </summary>
    static Clip Still(string name, float length = 1f, bool looping = true) => new(name, length, looping);

    [Fact]
    public void Parameters_lead_through_transitions_with_exit_times_and_blends()
    {
        var controller = new StateController("deck")
            .Bool("run").Int("win").Float("speed")
            .State("idle", Still("idle"))
            .State("run", Still("run"))
            .State("cheer", Still("cheer", 0.5f, looping: false))
            .State("rest", Still("rest"))
            .Transition("idle", "run", t => t.When("run").WhenGreater("speed", 0.5f).Blend(0.25f))
            .Transition("run", "cheer", t => t.WhenEqual("win", 2))
            .Transition("cheer", "rest", t => t.ExitAt(1f));
        var (_, _, animator) = Build(controller);
        Frames(2);
        Assert.Equal("idle", animator.CurrentState);
        animator.PutBool("run", true);
        Frames(2);
        // Both conditions must hold: run is set, but speed is still 0, not above 0.5.
        Assert.Equal("idle", animator.CurrentState);
        animator.PutFloat("speed", 1f);
        // A quarter of a second's blend: idle still leads half way through it, run once it is over.
        Frames(8);
        Assert.Equal("idle", animator.CurrentState);
        // The blend of 0.25 s lasts 15 frames, so 8 fall short of its end and 16 are past it.
        Frames(8);
        Assert.Equal("run", animator.CurrentState);
        // The transition asks for exactly 2, so another non-zero value must leave the state alone.
        animator.PutInt("win", 1);
        Frames(3);
        Assert.Equal("run", animator.CurrentState);
        animator.PutInt("win", 2);
        Frames(1);
        Assert.Equal("cheer", animator.CurrentState);
        // The exit time counts in clip lengths: 1 x 0.5 s is 30 frames, so cheer holds through the
        // 29th and gives way on the 30th.
        Frames(29);
        Assert.Equal("cheer", animator.CurrentState);
        Frames(1);
        Assert.Equal("rest", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_is_taken_once_and_waits_until_a_transition_uses_it()
    {
        var controller = new StateController("flinch")
            .Trigger("hit").Trigger("go")
            .State("idle", Still("idle"), s => s.Behaviour<Recorder>())
            .State("flinch", Still("flinch", 0.25f, looping: false), s => s.Behaviour<Recorder>())
            .State("away", Still("away"))
            .FromAny("flinch", t => t.When("hit"))
            .Transition("flinch", "idle", t => t.ExitAt(1f))
            .Transition("flinch", "away", t => t.When("go"))
            .Transition("away", "idle", t => t.When("go"));
        Recorder.Calls.Clear();
        var (_, _, animator) = Build(controller);
        Frames(1);
        animator.PutTrigger("hit");
        Frames(1);
        Assert.Equal("flinch", animator.CurrentState);
        // Taken once: a hit still set would throw it back into the flinch from idle.
        Frames(20);
        Assert.Equal("idle", animator.CurrentState);
        // The old state's exit comes before the new state's enter, and CurrentState already names
        // the new state by then.
        Assert.Equal(["enter idle", "exit", "enter flinch", "exit", "enter idle"], Recorder.Calls);

        // Nothing from idle takes go: it waits through the flinch that hit brings, which it ends.
        animator.PutTrigger("go");
        Frames(10);
        Assert.Equal("idle", animator.CurrentState);
        animator.PutTrigger("hit");
        // One frame enters the flinch and the next leaves it by the waiting go, long before its
        // exit time at 15 frames.
        Frames(1);
        Frames(1);
        Assert.Equal("away", animator.CurrentState);
        // Taken there too: a go still set would lead straight on out of away.
        Frames(3);
        Assert.Equal("away", animator.CurrentState);
    }

    [Fact]
    public void Clip_events_call_named_methods_once_per_loop_on_their_frame()
    {
        var walk = new Clip("walk", 0.5f, looping: true)
            .Event(0f, "Step", 1)
            .Event(0.25f, "Step", 2)
            .Event(0.4f, "Release")
            .Event(0.4f, "Shout");
        var controller = new StateController("walker").State("walk", walk);
        var (_, _, animator) = Build(controller);
        // Read before any frame runs, so that the expected frame numbers count from here.
        var origin = Runtime.Clock.Frame;
        Frames(60);
        // The n-th frame from here plays the clip to n/60 s: 0.25 s is frame 15, 0.4 s frame 24,
        // the loop's start frame 30. The very start is heard on the first frame.
        string[] expected = [.. new[] { (1, "step1"), (15, "step2"), (24, "release"), (30, "step1"), (45, "step2"), (54, "release"), (60, "step1") }
            .Select(e => $"{e.Item2}@{origin + e.Item1}")];
        Assert.Equal(expected, heard);
        // No component has a Shout method. The event comes round twice in the two loops, but the
        // warning is given once.
        Assert.Single(warnings, w => w.Contains("Shout"));

        // Held by speed 0 nothing fires; played again from an earlier time, the events after it fire again.
        heard.Clear();
        animator.Speed = 0f;
        Frames(5);
        Assert.Empty(heard);
        animator.Speed = 1f;
        // The start is a fraction of the clip: 0.2 x 0.5 s is 0.1 s. Twenty frames then reach
        // about 0.43 s, past the events at 0.25 and 0.4 but short of the loop's start, so step1
        // stays out.
        animator.Play("walk", 0.2f);
        Frames(20);
        Assert.Equal(["step2", "release"], heard.Select(h => h[..h.IndexOf('@')]));
    }

    [Fact]
    public void Unknown_names_are_logged_once_and_change_nothing()
    {
        var controller = new StateController("plain").Bool("known").State("only", Still("only"));
        var (_, _, animator) = Build(controller);
        animator.PutBool("missing", true);
        animator.PutBool("missing", true);
        animator.PutFloat("known", 2f);
        animator.Play("nowhere");
        Assert.False(animator.ReadBool("missing"));
        Frames(2);
        Assert.Equal("only", animator.CurrentState);
        // One warning each for the missing parameter, the Bool written as a float and the unknown
        // state; the repeated write and the read of the missing name add none.
        Assert.Equal(3, warnings.Count);
        var second = Build(controller).Animator;
        second.PutTrigger("missing");
        // What has been warned of is not remembered per animator: a second one on the same
        // controller adds nothing, even through another kind of write.
        Assert.Equal(3, warnings.Count);
    }

    [Fact]
    public void Clips_pose_children_and_play_at_a_normalised_time_held_by_speed_0()
    {
        var lit = new Sprite("lit", new TexturePage(1, "p", 4, 4, null), 0, 0, 1, 1, Vector2.Zero, 1f);
        var aim = new Clip("aim", 1f)
            .Angle("arm", (0f, 0f), (1f, 90f))
            .Position("", (0f, Vector2.Zero), (1f, new Vector2(2f, 4f)))
            .Scale("arm", (0f, Vector2.One), (1f, new Vector2(3f, 1f)))
            .Active("torch", (0f, false), (0.5f, true))
            .Sprite("", (0f, null), (0.75f, lit))
            .Float<Crewman>("", static (c, v) => c.Reach = v, (0f, 1f), (1f, 3f));
        var controller = new StateController("aiming").State("aim", aim);
        var (root, crew, animator) = Build(controller);
        var arm = root.Find("arm")!.Transform;
        var torch = root.Find("torch")!;
        // With speed 0 the frames below pose the clip at the time given to Play without moving it
        // on.
        animator.Speed = 0f;
        animator.Play("aim", 0.5f);
        Frames(3);
        // Half way, numbers are blended: 90 gives 45, (2, 4) gives (1, 2), and 1 to 3 gives 2.
        // Active and sprite keys switch instead: the torch's key at 0.5 already counts, the
        // sprite's at 0.75 does not yet.
        Assert.Equal(45f, arm.LocalAngle, 3);
        Assert.Equal(new Vector3(1f, 2f, 0f), root.Transform.LocalPosition);
        Assert.Equal(2f, arm.LocalScale.X, 4);
        Assert.True(torch.IsOn);
        Assert.Null(crew.Sprite);
        Assert.Equal(2f, crew.Reach, 4);
        animator.Play("aim", 0.8f);
        Frames(1);
        Assert.Same(lit, crew.Sprite);
        Assert.Equal(72f, arm.LocalAngle, 3);
        // Going back before the key at 0.5 turns the torch off again, so the pose follows from the
        // time and not from keys passed on the way.
        animator.Play("aim", 0.1f);
        Frames(1);
        Assert.False(torch.IsOn);
    }

    [Fact]
    public void Unscaled_animators_run_at_time_scale_0_and_a_new_controller_starts_afresh()
    {
        var loop = new Clip("spin", 1f, looping: true).Angle("arm", (0f, 0f), (1f, 90f));
        var first = new StateController("first").Float("f", 5f).State("spin", loop);
        var second = new StateController("second").Float("f", 1f).State("rest", Still("rest")).State("spin", loop);
        var (scaledRoot, _, scaled) = Build(first);
        var (unscaledRoot, _, unscaled) = Build(first);
        unscaled.Unscaled = true;
        // Differs from both controllers' defaults, 5 and 1, so the value read after the swap shows
        // where it came from.
        scaled.PutFloat("f", 7f);
        Runtime.Clock.Scale = 0f;
        Frames(30);
        Assert.Equal(0f, scaledRoot.Find("arm")!.Transform.LocalAngle, 3);
        // Thirty frames are 0.5 s of unscaled time, half of the turn to 90 degrees.
        Assert.Equal(45f, unscaledRoot.Find("arm")!.Transform.LocalAngle, 1);
        scaled.Controller = second;
        // No frame has run since the swap: setting the controller is enough to bring in its
        // defaults.
        Assert.Equal(1f, scaled.ReadFloat("f"));
        Frames(1);
        // The second controller also has a spin state, but the animator starts in its first state,
        // rest, even with the time scale at 0.
        Assert.Equal("rest", scaled.CurrentState);
    }
}
