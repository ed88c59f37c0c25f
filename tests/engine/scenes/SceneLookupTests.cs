/*
 * Checks that a tag search walks the active scene depth first, skips switched-off objects and
 * follows a tag as it is changed or cleared.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Scenes;

public sealed class SceneLookupTests : EngineFixture
{
    [Fact]
    public void Tags_are_found_depth_first_among_active_objects_only()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root.Transform) { Tag = "Ship" };
        var first = new SceneObject("first", root.Transform) { Tag = "Ship" };
        var nested = new SceneObject("nested", first.Transform) { Tag = "Ship" };
        // Hidden comes before first among the siblings, so it would be the match if switched-off
        // objects counted.
        hidden.SetOn(false);

        Assert.Same(first, Runtime.Scenes.Active.FindWithTag("Ship"));
        nested.Tag = "Tower";
        Assert.Same(nested, Runtime.Scenes.Active.FindWithTag("Tower"));
        nested.Tag = "";
        Assert.Null(Runtime.Scenes.Active.FindWithTag("Tower"));
    }

}
