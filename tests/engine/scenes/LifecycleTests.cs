/*
 * Pins down when a component's hooks run, in what order, and how an object answers once it is
 * gone. A recording component writes each hook it receives to one static list, which the
 * constructor empties before a test. The tests act on objects, step frames through the fixture and
 * mostly compare the entire list, so an extra or misplaced hook fails as surely as a missing one.
 * Where only later hooks matter, the list is cleared again after the setup.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Scenes;

public sealed class LifecycleTests : EngineFixture
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Static so that recorders made inside a template's builder report to the same place as
        /// those a test adds itself; the order of entries across objects is what the tests compare.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string Label = "";
        /// <summary>
        /// Noted during the wake itself, because reading the parent after Spawn returns would not
        /// show whether it was attached before the hook ran.
        /// </summary>
        public bool ParentKnownAtWake;
        protected internal override void OnWake()
        {
            ParentKnownAtWake = Object.Parent is not null;
            Calls.Add($"{Label}:wake");
        }
        protected internal override void OnEnable() => Calls.Add($"{Label}:enable");
        protected internal override void OnBegin() => Calls.Add($"{Label}:begin");
        protected internal override void OnTick() => Calls.Add($"{Label}:tick");
        protected internal override void OnDisable() => Calls.Add($"{Label}:disable");
        protected internal override void OnRemove() => Calls.Add($"{Label}:remove");
    }

    /// <summary>
    /// Spawn hands back the component the builder returns, here the parent's recorder, so tests
    /// reach the child through the transform.
    /// </summary>
    static readonly Template<Recorder> Pair = new("Pair", root =>
    {
        var parent = root.Add<Recorder>(r => r.Label = "parent");
        new SceneObject("child", root.Transform).Add<Recorder>(r => r.Label = "child");
        return parent;
    });

    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so entries from one never
    /// reach the next.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void An_ended_runtimes_objects_read_as_destroyed_without_a_hook_called()
    {
        var loose = Pair.Spawn(new SceneObject("holder").Transform);
        var kept = new SceneObject("kept");
        kept.Add<Recorder>(r => r.Label = "kept");
        kept.KeepAcrossScenes();
        Frames(1);
        // Spawning and the first frame have filled the list; emptying it here makes the final
        // check speak for Dispose alone.
        Recorder.Calls.Clear();

        Runtime.Dispose();
        Assert.False(loose.IsAlive());
        Assert.False(loose.Object.Transform.Children[0].Object.IsAlive());
        Assert.False(kept.IsAlive());
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void Spawn_wakes_and_enables_inside_the_call_and_begins_later_parent_first()
    {
        var holder = new SceneObject("holder");
        var spawned = Pair.Spawn(holder.Transform);
        // Each component gets its wake and enable as a pair before the next one wakes. The labels
        // are already present, so the configuring lambda runs before the wake.
        Assert.Equal(["parent:wake", "parent:enable", "child:wake", "child:enable"], Recorder.Calls);
        Assert.True(spawned.ParentKnownAtWake);

        Recorder.Calls.Clear();
        holder.Add<Recorder>(r => r.Label = "added");
        Assert.Equal(["added:wake", "added:enable"], Recorder.Calls);

        Recorder.Calls.Clear();
        Frames(1);
        // Begins and ticks are separate passes: all three components begin before the first tick,
        // in the order they were enabled.
        Assert.Equal(["parent:begin", "child:begin", "added:begin", "parent:tick", "child:tick", "added:tick"], Recorder.Calls);
    }

    [Fact]
    public void Specimen_is_readable_but_never_woken()
    {
        var specimen = Pair.Specimen;
        Assert.Empty(Recorder.Calls);
        // The search counts the object it starts from: one recorder on the root and one on the
        // child make 2.
        Assert.Equal(2, specimen.Object.GetAllInChildren<Recorder>().Count);
        Assert.Null(specimen.Object.Scene);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_runs_disable_then_remove_parent_first()
    {
        var spawned = Pair.Spawn();
        Frames(1);
        Recorder.Calls.Clear();
        spawned.Object.Destroy();
        Assert.True(spawned.Object.IsAlive());
        Frames(1);
        // Destroy only marks the object, so both recorders still tick in that frame. The whole
        // tree is then disabled before anything in it is removed, rather than each object
        // finishing in turn.
        Assert.Equal(["parent:tick", "child:tick", "parent:disable", "child:disable", "parent:remove", "child:remove"], Recorder.Calls);
        Assert.False(spawned.Object.IsAlive());
        Assert.False(((Component)spawned).IsAlive());
        spawned.Object.SetOn(false); // stray calls are harmless
        spawned.Object.Destroy();
    }

    /// <summary>
    /// The timed rows bracket the 0.5 delay: after 29 frames nothing has been heard, after 31 the
    /// tree is gone. The rows with 0 frames show that the hooks ran inside the call itself.
    /// </summary>
    public static TheoryData<string, int, string[]> DestroyForms => new()
    {
        // form, frames run after the call, what the recorders heard by then
        { "timed", 29, [] },
        { "timed", 31, ["parent:disable", "child:disable", "parent:remove", "child:remove"] },
        { "now", 0, ["parent:disable", "child:disable", "parent:remove", "child:remove"] },
        { "component", 1, ["child:disable", "child:remove"] },
        { "unload", 0, ["parent:disable", "child:disable", "parent:remove", "child:remove"] },
    };

    [Theory]
    [MemberData(nameof(DestroyForms))]
    public void Destroy_has_timed_immediate_component_and_unload_forms(string form, int frames, string[] heard)
    {
        var spawned = Pair.Spawn();
        var child = spawned.Object.Transform.GetChild(0).Object.Require<Recorder>();
        Frames(1);
        Recorder.Calls.Clear();
        switch (form)
        {
            case "timed": spawned.Object.Destroy(0.5f); break;
            case "now": spawned.Object.DestroyNow(); break;
            case "component": child.Destroy(); break;
            default: Runtime.Scenes.Load("Test"); break;
        }
        Frames(frames);
        // Ticks depend on how many frames the row runs, so they are filtered out and only the
        // disable and remove order is compared.
        Assert.Equal(heard, Recorder.Calls.Where(c => !c.EndsWith(":tick") && !c.EndsWith(":begin")));
        var gone = heard.Length > 0;
        // A row that expects no hooks also expects its target to be alive still, so the timed row
        // at 29 frames checks for survival.
        Assert.Equal(gone, !(form == "component" ? child.IsAlive() : spawned.Object.IsAlive()));
        // Destroying a component takes neither its own object nor the parent with it.
        if (form == "component") Assert.True(spawned.Object.IsAlive() && child.Object.IsAlive());
    }

    public static TheoryData<string> StrayCalls => ["activate", "destroy", "destroy now", "add", "get", "move", "enable", "routine", "remove component"];

    [Theory]
    [MemberData(nameof(StrayCalls))]
    public void Stray_calls_on_a_destroyed_object_are_harmless(string call)
    {
        var spawned = Pair.Spawn();
        var old = spawned.Object;
        old.DestroyNow();
        // DestroyNow has just recorded its disables and removes; from here on, any entry at all
        // comes from the stray call.
        Recorder.Calls.Clear();
        switch (call)
        {
            case "activate": old.SetOn(false); old.SetOn(true); break;
            case "destroy": old.Destroy(0.1f); break;
            case "destroy now": old.DestroyNow(); break;
            // Add still returns a component rather than null, but one that is not alive and gets
            // no wake, whereas Get returns null.
            case "add": Assert.False(old.Add<Recorder>(r => r.Label = "late").IsAlive()); break;
            case "get": Assert.Null(old.Get<Recorder>()); break;
            case "move": old.Transform.Position = Vector3.One; old.Transform.SetParent(null); break;
            case "enable": spawned.Enabled = false; spawned.Enabled = true; break;
            // The routine would never finish by itself, and it records nothing, so the null result
            // is what shows it was not started.
            case "routine": Assert.Null(spawned.StartRoutine(Ticks())); break;
            default: spawned.Destroy(); break;
        }
        Frames(2);
        Assert.Empty(Recorder.Calls);
        Assert.False(old.IsAlive());

        static IEnumerator<Wait?> Ticks() { while (true) yield return null; }
    }

    sealed class SwitchesOffAtWake : Component
    {
        protected internal override void OnWake() => Object.SetOn(false);
    }

    [Fact]
    public void A_wake_that_switches_its_object_off_keeps_the_children_asleep()
    {
        var template = new Template<Recorder>("off", root =>
        {
            // Added before the child exists, so its wake comes first and the child is already off
            // in the tree when its own turn would come.
            root.Add<SwitchesOffAtWake>();
            return new SceneObject("child", root.Transform).Add<Recorder>(r => r.Label = "child");
        });
        var child = template.Spawn();
        Assert.Empty(Recorder.Calls);
        Assert.False(child.Object.IsOnInTree);
        // The parent's wake is not repeated. Were it run again, it would switch the object off
        // once more and the child would stay asleep.
        child.Object.Parent!.SetOn(true);
        Assert.Equal(["child:wake", "child:enable"], Recorder.Calls);
    }

    [Fact]
    public void Inactive_objects_do_not_wake_and_disabled_components_do_not_begin()
    {
        var o = new SceneObject("off");
        o.SetOn(false);
        var r = o.Add<Recorder>(x => x.Label = "r");
        Frames(1);
        Assert.Empty(Recorder.Calls);
        // Disabled while the object is still off, so switching the object on gives the component
        // its wake but neither enable nor begin. Those wait until it is enabled itself.
        r.Enabled = false;
        o.SetOn(true);
        Assert.Equal(["r:wake"], Recorder.Calls);
        Frames(1);
        Assert.Equal(["r:wake"], Recorder.Calls);
        r.Enabled = true;
        Frames(1);
        Assert.Equal(["r:wake", "r:enable", "r:begin", "r:tick"], Recorder.Calls);
    }

    [Fact]
    public void A_component_begins_once_however_often_it_is_switched_before_and_never_when_destroyed_first()
    {
        var twice = new SceneObject("twice").Add<Recorder>(x => x.Label = "twice");
        var late = new SceneObject("late").Add<Recorder>(x => x.Label = "late");
        var gone = new SceneObject("gone").Add<Recorder>(x => x.Label = "gone");
        // All three components are enabled but have not begun, as no frame has run yet. Switching
        // one off and on must not queue a second begin, and destroying one must cancel the begin
        // it was due.
        twice.Enabled = false;
        twice.Enabled = true;
        twice.Object.SetOn(false);
        twice.Object.SetOn(true);
        late.Object.SetOn(false);
        gone.Object.DestroyNow();
        Recorder.Calls.Clear();
        Frames(1);
        late.Object.SetOn(true);
        Frames(1);
        // The first frame gives twice its only begin and a tick. Late is enabled at once by SetOn,
        // then begins in the second frame ahead of both ticks.
        Assert.Equal(["twice:begin", "twice:tick", "late:enable", "late:begin", "twice:tick", "late:tick"], Recorder.Calls);
    }

    sealed class Thrower : Component
    {
        public int Ticks;
        protected internal override void OnTick()
        {
            // Counted before the throw, so a failed call shows up too: 2 ticks and 2 errors over
            // two frames mean the component stays enabled after throwing.
            Ticks++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_ends_only_that_call()
    {
        ExpectErrors = true;
        var thrower = new SceneObject("t").Add<Thrower>();
        var other = new SceneObject("o").Add<Recorder>(x => x.Label = "o");
        Frames(2);
        Assert.Equal(2, thrower.Ticks);
        Assert.Equal(2, Errors.Count);
        Assert.Contains("o:tick", Recorder.Calls);
    }

    [Fact]
    public void A_scene_whose_builder_stops_part_way_stays_empty_wakes_nothing_and_says_so()
    {
        ExpectErrors = true;
        var told = new List<(string, string)>();
        Runtime.Scenes.BuildFailed += (name, e) => told.Add((name, e.Message));
        Runtime.Scenes.Register("Broken", () =>
        {
            // This object exists when the builder throws, so the test covers discarding a
            // half-built scene and not merely an empty one.
            new SceneObject("made").Add<Recorder>(r => r.Label = "made");
            throw new ArtException("There is no drawing 'wheel' in the art.");
        });
        Runtime.Scenes.Load("Broken");
        Frames(2);
        // The failed scene still becomes the active one, under its own name but without roots.
        Assert.Equal("Broken", Runtime.Scenes.Active.Name);
        Assert.Empty(Runtime.Scenes.Active.Roots);
        Assert.Empty(Recorder.Calls);
        Assert.Equal([("Broken", "There is no drawing 'wheel' in the art.")], told);
        Assert.Contains(Errors, e => e.Message.StartsWith("building scene Broken", StringComparison.Ordinal));
    }
}
