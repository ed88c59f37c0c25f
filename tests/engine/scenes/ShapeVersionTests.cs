/*
 * Makes one change to a small forest per theory row and checks each object's shape version against
 * an independent walk of its tree. Walks and versions are recorded beforehand; after the change
 * and one frame, a version must differ exactly where the walk differs. Checking both ways catches
 * a change that goes unnoticed as well as a version that moves for nothing.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Scenes;

/// <summary>A tree's shape version grows exactly when a walk of the tree, switched-off objects too, would meet something else.</summary>
public sealed class ShapeVersionTests : EngineFixture
{
    sealed class Part : Component;

    sealed class Mark : Component;

    static readonly Template<Part> Crate = new("crate", root =>
    {
        new SceneObject("lid", root.Transform).Add<Part>();
        return root.Add<Part>();
    });

    public static TheoryData<string> Changes =>
    [
        "add a component", "destroy a component", "spawn a child", "spawn a template under", "destroy a child", "destroy a child now",
        "move a child within the tree", "move a child to another root", "unparent a child", "reorder siblings",
        "switch an object off", "disable a component", "move an object", "rename an object", "reorder the roots",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_shape_version_grows_for_the_trees_a_change_reshapes_and_no_others(string change)
    {
        // ship → deck → (mast, hold), hold → cargo; and a second root, shore.
        var ship = new SceneObject("ship");
        ship.Add<Part>();
        var deck = new SceneObject("deck", ship.Transform);
        var mast = new SceneObject("mast", deck.Transform);
        mast.Add<Part>();
        var hold = new SceneObject("hold", deck.Transform);
        var cargo = new SceneObject("cargo", hold.Transform);
        cargo.Add<Part>();
        cargo.Add<Mark>();
        var shore = new SceneObject("shore");
        // Switched off before the snapshot, so the rows that spawn or move something under mast
        // also cover changes beneath an inactive object.
        mast.SetOn(false);
        Frames(1);
        SceneObject[] all = [ship, deck, mast, hold, cargo, shore];
        var walks = all.Select(Walk).ToArray();
        var versions = all.Select(static o => o.ShapeVersion).ToArray();

        switch (change)
        {
            case "add a component": hold.Add<Mark>(); break;
            case "destroy a component": cargo.Get<Mark>()!.Destroy(); break;
            case "spawn a child": _ = new SceneObject("rope", mast.Transform); break;
            case "spawn a template under": Crate.Spawn(hold.Transform); break;
            case "destroy a child": cargo.Destroy(); break;
            case "destroy a child now": cargo.DestroyNow(); break;
            case "move a child within the tree": cargo.Transform.SetParent(mast.Transform); break;
            // Ship, deck and shore are reshaped, but hold and cargo keep their own trees, so their
            // versions must stand.
            case "move a child to another root": hold.Transform.SetParent(shore.Transform); break;
            case "unparent a child": hold.Transform.SetParent(null); break;
            case "reorder siblings": hold.Transform.MoveToFirst(); break;
            // Both switches leave the walk as it was, because it includes switched-off objects.
            case "switch an object off": deck.SetOn(false); mast.SetOn(true); break;
            case "disable a component": cargo.Get<Part>()!.Enabled = false; break;
            case "move an object": deck.Transform.Position = new Vector3(3f, 1f, 0f); break;
            case "rename an object": hold.Name = "bilge"; break;
            // Root order lies outside any single tree, so no version may change.
            default: shore.Transform.SiblingIndex = 0; break;
        }
        // Destroy takes effect at the end of a frame, so those rows need this one before
        // comparing.
        Frames(1);

        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].IsDestroyed) continue;
            var reshaped = !Walk(all[i]).SequenceEqual(walks[i]);
            Assert.True(reshaped == (all[i].ShapeVersion != versions[i]), $"{change}: {all[i].Name} {(reshaped ? "reshaped, its version stood" : "kept its shape, its version grew")}");
        }
    }

    // Depth first in sibling order, each object's own components before its children's, switched-off ones too.
    static List<object> Walk(SceneObject o)
    {
        List<object> met = [o, .. o.Components];
        foreach (var child in o.Transform.Children) met.AddRange(Walk(child.Object));
        // The count keeps nesting visible. Without it, a chain A, B, C and a parent A with
        // children B and C would both read A, B, C; with it they read A, B, C, 0, 1, 1 and A, B,
        // 0, C, 0, 2.
        met.Add(o.Transform.ChildCount);
        return met;
    }
}
