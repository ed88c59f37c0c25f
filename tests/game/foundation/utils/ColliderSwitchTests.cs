/*
 * Checks how Utilities switches colliders while leaving out those in a static ignore set, and how
 * destroyed colliders are purged from that set. The first test toggles one object tree with and
 * without an ignored member. The second reads the private set by reflection while a scene loads
 * and game time passes.
 */
using System.Reflection;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class ColliderSwitchTests
{
    /// <summary>The colliders set aside from switching; private, and read here to see destroyed ones go.</summary>
    internal static HashSet<Collider> Ignored() =>
        (HashSet<Collider>)typeof(Utilities).GetField("_ignoredByUtilites", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    [Fact]
    public void Switching_colliders_leaves_the_ignored_ones_and_inactive_children_alone()
    {
        Sandbox.Run(static game =>
        {
            // One collider for each case: ignored, plain, on an active child, on an inactive
            // child, and a cloth trigger beside them.
            var root = new SceneObject("root");
            var kept = root.Add<BoxCollider>();
            var own = root.Add<CircleCollider>();
            var child = new SceneObject("child", root.Transform).Add<BoxCollider>();
            var sleeping = new SceneObject("sleeping", root.Transform);
            var asleep = sleeping.Add<BoxCollider>();
            sleeping.SetOn(false);
            var cloth = root.Add<ClothTrigger>();

            Utilities.IgnoreByUtilites(kept, true);
            Utilities.ToggleColliders(root, false);
            // Only two stay on: kept, because it is ignored, and asleep, because its object is
            // off. The cloth trigger goes off with the colliders.
            Assert.Equal((true, false, false, true, false), (kept.Enabled, own.Enabled, child.Enabled, asleep.Enabled, cloth.Enabled));

            // Once out of the set, kept follows the switch like the others.
            Utilities.IgnoreByUtilites(kept, false);
            Utilities.ToggleColliders(root, true);
            Utilities.ToggleColliders(root, false);
            Assert.False(kept.Enabled);

            Utilities.ToggleColliders(root, true);
            // This call stops at the listed objects themselves, so the child's collider stays on,
            // where ToggleColliders would have reached it.
            Utilities.DisableCollidersFromObjects([root]);
            Assert.Equal((false, false, true), (kept.Enabled, own.Enabled, child.Enabled));
        });
    }

    [Fact]
    public void Destroyed_colliders_leave_the_ignore_set_on_a_scene_load_and_every_five_seconds()
    {
        Sandbox.Run(static game =>
        {
            var keeper = new SceneObject("keeper");
            // Lets live outlast the scene load below, while doomed goes with its scene.
            keeper.KeepAcrossScenes();
            var live = keeper.Add<BoxCollider>();
            var doomed = new SceneObject("doomed").Add<BoxCollider>();
            Utilities.IgnoreByUtilites(live, true);
            Utilities.IgnoreByUtilites(doomed, true);
            game.Load("Next", static () => { });
            Assert.Equal([live], Ignored());

            var later = new SceneObject("later").Add<BoxCollider>();
            Utilities.IgnoreByUtilites(later, true);
            game.Seconds(1f);
            later.Object.Destroy();
            game.Frames(1);
            // A little over one second has passed since the load, so no purge is due and the set
            // still holds the destroyed collider. The 4.1 seconds that follow carry the time past
            // five.
            Assert.Contains(later, Ignored());
            // The purge runs every five seconds of game time from the first use.
            game.Seconds(4.1f);
            Assert.Equal([live], Ignored());
        });
    }
}
