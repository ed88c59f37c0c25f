/*
 * Checks how Singleton finds, makes and keeps its instance, using a Registry component of its own.
 * Reading Registry.Instance uses one placed in the scene or, failing that, makes one in the Kept
 * scene. The tests load scenes in turn to see which instances outlive a load, telling placed ones
 * from made ones by object name.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class SingletonTests
{
    sealed class Registry : Singleton<Registry>
    {
        public static bool WokeAsTheInstance;

        /// <summary>
        /// Instance is read during the component's own wake, so the flag is true only if the lookup
        /// already resolves to this very component at that moment.
        /// </summary>
        protected override void OnWake() => WokeAsTheInstance = Instance == this;
    }

    static Registry Place(string name) => new SceneObject(name).Add<Registry>();

    [Fact]
    public void With_none_in_the_scene_one_is_made_on_an_object_named_after_the_type_and_kept()
    {
        Sandbox.Run(static game =>
        {
            var made = Registry.Instance;
            Assert.True(Registry.WokeAsTheInstance);
            Assert.Equal(typeof(Registry).ToString(), made.Object.Name);
            Assert.Same(game.Runtime.Scenes.Kept, made.Object.Scene);
            Assert.Same(made, Registry.Instance);

            // Loading a scene clears the active one but not Kept, so the made instance survives
            // and no second one appears.
            game.Load("Next", static () => { });
            Assert.Same(made, Registry.Instance);
            Assert.Single(game.Runtime.Scenes.Kept.FindAll<Registry>());
        });
    }

    [Fact]
    public void One_placed_in_the_scene_is_used_and_dies_with_its_scene()
    {
        Sandbox.Run(static game =>
        {
            game.Load("First", static () => Place("first"));
            var first = Registry.Instance;
            Assert.Equal("first", first.Name);
            Assert.Equal("First", first.Object.Scene!.Name);

            // The first registry goes with its scene, so Instance must drop the dead reference and
            // find the new one.
            game.Load("Second", static () => Place("second"));
            Assert.False(first.IsAlive());
            Assert.Equal("second", Registry.Instance.Name);

            // Once the cached one is gone the next use searches again, and makes one when none is left.
            Registry.Instance.Object.DestroyNow();
            Assert.Equal(typeof(Registry).ToString(), Registry.Instance.Name);
        });
    }

    [Fact]
    public void Two_in_the_scene_are_reported_and_one_of_them_is_used()
    {
        Sandbox.Run(static game =>
        {
            // Declared before the load because each Registry reads Instance as it wakes, so the
            // report may come that early.
            game.ExpectError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            game.Load("Crowded", static () =>
            {
                Place("one");
                Place("two");
            });
            // Either of the two is accepted; both stay alive, and no third is made in Kept.
            Assert.Contains(Registry.Instance.Name, new[] { "one", "two" });
            Assert.Equal(2, game.Runtime.Scenes.Active.FindAll<Registry>().Count);
            Assert.Empty(game.Runtime.Scenes.Kept.FindAll<Registry>());
        });
    }
}
