/*
 * Checks which copy of a KeptComponent survives a scene change and what becomes of a later one.
 * The two kept types differ in the SpareRemovesObject override, so one test covers both ways of
 * dropping a spare. It loads a scene with a first copy of each, loads another with a spare of
 * each, and finally destroys the kept Keeper by hand.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class KeptComponentTests
{
    sealed class Keeper : KeptComponent<Keeper>
    {
        public static Keeper? Current => Kept;

        /// <summary>
        /// Static, so both Keeper copies count into the same fields: Wakes still at 1 after the
        /// second scene proves the spare got no OnKeptWake.
        /// </summary>
        public static int Wakes, Removals;

        protected override void OnKeptWake() => Wakes++;

        protected override void OnKeptRemove() => Removals++;
    }

    sealed class SelfOnly : KeptComponent<SelfOnly>
    {
        public static SelfOnly? Current => Kept;

        protected override bool SpareRemovesObject => false;
    }

    sealed class Other : Component;

    [Fact]
    public void The_first_copy_is_kept_across_scenes_and_a_later_copy_removes_its_object_or_only_itself()
    {
        Sandbox.Run(static game =>
        {
            SceneObject? spare = null, sharing = null;
            game.Load("First", () =>
            {
                new SceneObject("keeper").Add<Keeper>();
                new SceneObject("self only").Add<SelfOnly>();
            });
            game.Frames(1);
            var kept = Keeper.Current!;
            var keptSelfOnly = SelfOnly.Current!;
            Assert.Same(game.Runtime.Scenes.Kept, kept.Object.Scene);

            game.Load("Second", () =>
            {
                spare = new SceneObject("spare keeper");
                spare.Add<Keeper>();
                sharing = new SceneObject("sharing");
                // The neighbour component shows the difference between losing the whole object and
                // losing just the spare SelfOnly.
                sharing.Add<Other>();
                sharing.Add<SelfOnly>();
            });
            game.Frames(2);
            Assert.Same(kept, Keeper.Current);
            Assert.Same(keptSelfOnly, SelfOnly.Current);
            Assert.Equal(1, Keeper.Wakes);
            Assert.False(spare.IsAlive());
            Assert.True(sharing.IsAlive());
            Assert.True(sharing!.Get<Other>().IsAlive());
            Assert.Null(sharing.Get<SelfOnly>());
            // Only the kept copy's removal is told, and it leaves no kept copy behind.
            Assert.Equal(0, Keeper.Removals);

            kept.Object.Destroy();
            game.Frames(1);
            Assert.Equal(1, Keeper.Removals);
            Assert.Null(Keeper.Current);
        });
    }
}
