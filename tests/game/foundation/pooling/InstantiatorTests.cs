/*
 * Checks the components that create and remove objects as their authored fields say. Made supplies
 * a long-lived effect template and a configured EffectInstantiator whose spawns are counted
 * through its Instantiated event. The tests call Instantiate, step game time and read the copies
 * back as children of the parent they were given. DestroyObject is tested last, with and without a
 * delay.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Pooling;

public sealed class InstantiatorTests
{
    static class Made
    {
        /// <summary>
        /// The tests compare this with absolute counts and never reset it, so they depend on each
        /// sandbox run starting with its own zero.
        /// </summary>
        public static int Spawned;

        /// <summary>
        /// The 10 s delay outlasts the test's 1.55 s, so the copy is still there to be inspected.
        /// </summary>
        public static readonly Template<AEffect> Puff = new("puff", o => o.Add<DelayedDestroyEffect>(e => e._delay = 10f));

        public static EffectInstantiator Instantiator(float from, float to) => new SceneObject("spawner").Add<EffectInstantiator>(i =>
        {
            i._prefab = Puff;
            i._parent = new SceneObject("mast").Transform;
            i._parent.Position = new Vector3(10f, 0f, 0f);
            i._initialPosition = new Vector3(1f, 2f, 0f);
            i._initial2DRotation = 30f;
            i._initialScale = new Vector3(2f);
            i._delay = new RangedFloat(from, to);
            i.Instantiated.Add(() => Spawned++);
        });
    }

    /// <summary>
    /// Only 0.5 to 1.5 is a real range with a start above zero, so only it waits. Equal ends, or a
    /// start of zero, spawn at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 2f, true)]
    public void An_effect_instantiator_spawns_after_a_random_delay_only_for_a_real_range_above_zero(float from, float to, bool atOnce)
    {
        Sandbox.Run((from, to, atOnce), static (game, delay) =>
        {
            var spawner = Made.Instantiator(delay.from, delay.to);
            spawner.Instantiate();
            Assert.Equal(delay.atOnce ? 1 : 0, Made.Spawned);
            // Stops at 0.45 s, before the earliest possible spawn at 0.5 s. The second step
            // reaches 1.55 s, past the latest at 1.5 s, so the random pick cannot upset the
            // result.
            game.Seconds(0.45f);
            Assert.Equal(delay.atOnce ? 1 : 0, Made.Spawned);
            game.Seconds(1.1f);
            Assert.Equal(1, Made.Spawned);

            var copy = spawner._parent!.GetChild(0);
            // The authored position counts from the parent: the mast at (10, 0, 0) plus (1, 2, 0)
            // gives (11, 2, 0).
            Assert.Equal(new Vector3(11f, 2f, 0f), copy.Position);
            Assert.Equal(30f, copy.LocalAngle, 3);
            Assert.Equal(new Vector3(2f), copy.LocalScale);
            Assert.True(copy.Object.IsOnInTree);
        });
    }

    [Fact]
    public void An_instantiator_makes_unpooled_copies_placed_and_switched_as_authored()
    {
        Sandbox.Run(static game =>
        {
            var holder = new SceneObject("holder");
            holder.Transform.Position = new Vector3(0f, 5f, 0f);
            var maker = new SceneObject("maker").Add<Instantiator>(i =>
            {
                i._prefab = Made.Puff;
                i._parent = holder.Transform;
                i._initialPosition = new Vector3(3f, 0f, 0f);
                i._initial2DRotation = 90f;
                i._initialActivation = false;
            });
            maker.Instantiate();
            // The flag decides what the authored (3, 0, 0) means. The first copy took it as a
            // world position although its parent stands at y 5; the second takes it relative to
            // the parent and lands at (3, 5, 0).
            maker._localPosition = true;
            maker.Instantiate();
            var world = holder.Transform.GetChild(0);
            var local = holder.Transform.GetChild(1);
            Assert.Equal(new Vector3(3f, 0f, 0f), world.Position);
            Assert.Equal(new Vector3(3f, 5f, 0f), local.Position);
            Assert.Equal(90f, world.Angle, 3);
            Assert.False(world.Object.IsOn);
        });
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void A_destroy_object_removes_its_object_when_enabled_at_once_or_after_its_time(bool delayed, float time)
    {
        Sandbox.Run((delayed, time), static (game, how) =>
        {
            var doomed = new SceneObject("doomed");
            doomed.Add<DestroyObject>(d => { d.delayedDestroy = how.delayed; d.time = how.time; });
            // One frame tells the cases apart: without a delay the object is already gone, while
            // with 0.5 s it lives until the longer step below.
            game.Frames(1);
            Assert.Equal(how.delayed, doomed.IsAlive());
            game.Seconds(0.6f);
            Assert.False(doomed.IsAlive());
        });
    }
}
