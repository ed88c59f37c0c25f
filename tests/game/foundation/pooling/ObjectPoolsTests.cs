/*
 * Pins down the rules of the object pools: what a take hands out, what a return does, and what is
 * refused or ignored. Probe is a pooled component that switches itself on and off in its two hooks
 * and logs each call with its object's id, so the tests can count hook calls as well as compare
 * references. Waiting copies come out in last-in, first-out order. Pools are found by template, by
 * the template's specimen or by a copy already handed out, and a scene load empties them.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Pooling;

public sealed class ObjectPoolsTests
{
    /// <summary>A pooled kind that puts itself away as the game's kinds do, and notes each hook by its object.</summary>
    sealed class Probe : Component, IPoolable
    {
        /// <summary>
        /// Shared by all probes, so a test that cares only about later calls has to clear it first.
        /// </summary>
        public static readonly List<string> Hooks = [];
        public static readonly Template<Probe> Template = new("probe", o => o.Add<Probe>());

        public int Uses;

        public event Action? Got;
        public event Action? Returned;

        public void InitOnGotFromPool()
        {
            Object.SetOn(true);
            // Resetting on the way out of the pool makes a reused copy start like a new one,
            // whatever its last user left here.
            Uses = 0;
            Hooks.Add($"got {Object.Id}");
            Got?.Invoke();
        }

        public void DisposeOnReturnedToPool()
        {
            Object.SetOn(false);
            // Leaves the user's tree, so a waiting copy no longer hangs under an object that may
            // be moved, switched off or destroyed.
            Transform.SetParent(null);
            Hooks.Add($"returned {Object.Id}");
            Returned?.Invoke();
        }

        public void Releace() => ObjectPools.Return(this);
    }

    sealed class Plain : Component;

    [Fact]
    public void The_copy_given_back_last_is_taken_first_and_is_readied_like_a_new_one()
    {
        Sandbox.Run(static game =>
        {
            var a = ObjectPools.GetOrCreate(Probe.Template);
            var b = ObjectPools.GetOrCreate(Probe.Template);
            Assert.NotSame(a, b);
            var holder = new SceneObject("holder");
            b.Transform.SetParent(holder.Transform);
            b.Uses = 3;

            // Gives back a, then b through its own method, which ends in the same pool. The takes
            // below then yield b, a and, with the pool empty, a new copy.
            ObjectPools.Return(a);
            b.Releace();
            Assert.False(b.Object.IsOn);
            Assert.Null(b.Transform.Parent);
            var again = ObjectPools.GetOrCreate(Probe.Template);
            Assert.Same(b, again);
            Assert.True(again.Object.IsOnInTree);
            Assert.Equal(0, again.Uses);
            Assert.Same(a, ObjectPools.GetOrCreate(Probe.Template));
            Assert.NotSame(a, ObjectPools.GetOrCreate(Probe.Template));
        });
    }

    [Fact]
    public void A_copy_given_back_twice_is_put_away_once_and_stored_once()
    {
        Sandbox.Run(static game =>
        {
            var a = ObjectPools.GetOrCreate(Probe.Template);
            ObjectPools.Return(a);
            // Names the template this time, so both forms of Return must notice that the copy is
            // already waiting. Stored twice, it would be handed to two users at once, which the
            // two takes below rule out.
            ObjectPools.Return(a, Probe.Template);
            Assert.Single(Probe.Hooks, h => h == $"returned {a.Object.Id}");
            Assert.Same(a, ObjectPools.GetOrCreate(Probe.Template));
            Assert.NotSame(a, ObjectPools.GetOrCreate(Probe.Template));
        });
    }

    [Fact]
    public void A_handed_out_copy_or_the_specimen_stands_for_its_template()
    {
        Sandbox.Run(static game =>
        {
            var a = ObjectPools.GetOrCreate(Probe.Template);
            var b = ObjectPools.GetOrCreate(Probe.Template);
            ObjectPools.Return(b);
            // The copy a is only a key here: it leads to the pool of the template it was made
            // from, and b comes out.
            Assert.Same(b, ObjectPools.GetOrCreate(a));
            ObjectPools.Return(b);
            Assert.Same(b, ObjectPools.GetOrCreate(Probe.Template.Specimen));

            // The specimen is never put in a pool.
            ObjectPools.Return(Probe.Template.Specimen, Probe.Template);
            Assert.NotSame(Probe.Template.Specimen, ObjectPools.GetOrCreate(Probe.Template));
        });
    }

    [Fact]
    public void A_copy_destroyed_while_it_waited_is_skipped_and_the_one_handed_out_is_readied_once()
    {
        Sandbox.Run(static game =>
        {
            var a = ObjectPools.GetOrCreate(Probe.Template);
            var b = ObjectPools.GetOrCreate(Probe.Template);
            ObjectPools.Return(a);
            ObjectPools.Return(b);
            // Destroys the copy on top of the pool, the one the next take would have handed out.
            // The take has to pass over it and reach a.
            b.Object.DestroyNow();
            // Drops the entries from the setup, so that the list below holds only the calls made
            // by the next take.
            Probe.Hooks.Clear();

            Assert.Same(a, ObjectPools.GetOrCreate(Probe.Template));
            Assert.Equal([$"got {a.Object.Id}"], Probe.Hooks);
        });
    }

    [Fact]
    public void A_scene_load_empties_every_pool_and_forgets_every_copy()
    {
        Sandbox.Run(static game =>
        {
            var kept = ObjectPools.GetOrCreate(Probe.Template);
            // Both copies are marked to outlive the scene, so the load itself spares them. What
            // destroys the waiting one is then the emptying of the pools, and the one in use
            // survives.
            kept.Object.KeepAcrossScenes();
            var inUse = ObjectPools.GetOrCreate(Probe.Template);
            inUse.Object.KeepAcrossScenes();
            ObjectPools.Return(kept);

            game.Load("Next", () => { });
            game.Frames(1);
            Assert.False(kept.IsAlive());
            Assert.True(inUse.IsAlive());
            // The pools no longer know this copy, so the return does nothing: it stays switched on
            // and is not handed out afterwards.
            ObjectPools.Return(inUse);
            Assert.True(inUse.Object.IsOn);
            Assert.NotSame(inUse, ObjectPools.GetOrCreate(Probe.Template));
        });
    }

    [Fact]
    public void Missing_and_unsuitable_templates_are_refused_and_strangers_are_ignored()
    {
        Sandbox.Run(static game =>
        {
            Assert.Throws<ArgumentNullException>(() => ObjectPools.GetOrCreate((Template<Probe>)null!));
            Assert.Throws<ArgumentNullException>(() => new ObjectPool<Probe>(null!));
            // The cast picks the untyped overload, where the compiler can't see that the template
            // makes a Probe and not a Plain, so the mismatch shows only at run time.
            Assert.Throws<ArgumentException>(() => ObjectPools.GetOrCreate<Plain>((Template)Probe.Template));
            Assert.Throws<ArgumentException>(() => ObjectPools.GetOrCreate(new SceneObject("loose").Add<Plain>()));

            // Spawned directly from the template and not through a pool, so returning it must not
            // call its hook.
            var stranger = Probe.Template.Spawn();
            ObjectPools.Return(stranger);
            ObjectPools.Return(null);
            Assert.Empty(Probe.Hooks);
        });
    }
}
