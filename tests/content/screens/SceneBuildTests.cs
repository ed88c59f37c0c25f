/*
 * Loads scenes through the ContentFixture helpers, lets game time run and then checks what stands
 * in the active scene. One test goes through the scenes by name and asks that the loaded one is
 * still active; the others open the menu and look at a padlock's place and at the moored ship. For
 * the menu, PastTheTutorial has to come before Load.
 */
using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Screens;

/// <summary>Each scene of the road builds and runs its first seconds without a warning or an error.</summary>
public sealed class SceneBuildTests : ContentFixture
{
    [Theory]
    [InlineData(Content.Screens.ConsentScene.Name)]
    [InlineData(Content.Screens.InitScene.Name)]
    [InlineData(Content.Screens.IntroScene.Name)]
    [InlineData(Content.Screens.MainScene.Name)]
    [InlineData(Content.Battle.BattleScene.Name)]
    [InlineData(Content.Screens.ShopScene.Name)]
    public void The_scene_builds_and_runs_cleanly(string scene)
    {
        // The menu opens as itself once the first battle's lesson is past; before that it goes on to the battle.
        if (scene == Content.Screens.MainScene.Name) PastTheTutorial();
        Load(scene);
        Seconds(1.5f);
        // A scene that hands over to another within the 1.5 seconds fails here, since the active
        // name is no longer the one loaded.
        Assert.Equal(scene, Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void The_free_gifts_padlock_stands_clear_of_the_tag_under_it()
    {
        PastTheTutorial();
        Load(Content.Screens.MainScene.Name);
        Seconds(0.5f);
        var gate = Find<MaxUnlockedLevelValidation>();
        Assert.False(gate.Validate());
        // Single also fails the test when no image under the gate, or more than one, has a sprite
        // name ending in "lock".
        var padlock = gate.Object.GetAllInChildren<UiImage>().Single(i => i.Sprite?.Name.EndsWith("lock", StringComparison.Ordinal) == true);
        var tag = Find<View.GUIControl_MainMenu>().freeGiftTimerText!.Transform.Parent!.Object.Get<UiRect>()!;
        Assert.False(padlock.Rect.WorldBounds.Intersects(tag.WorldBounds), $"padlock {padlock.Rect.WorldBounds}, tag {tag.WorldBounds}");
    }

    [Fact]
    public void The_menus_ship_rides_afloat_where_it_lies_and_looses_nothing()
    {
        PastTheTutorial();
        Load(Content.Screens.MainScene.Name);
        var ship = Find<ShipMain>();
        Seconds(1f);
        var moored = ship.Transform.Position2;
        Seconds(10f);
        // Only the two end positions are compared, so a sway of up to one unit passes while a ship
        // sailing off does not.
        Assert.InRange(Vector2.Distance(moored, ship.Transform.Position2), 0f, 1f);
        Assert.False(ship.isDrowned);
        Assert.DoesNotContain(Runtime.Scenes.Active.FindAll<ArrowControllerD>(), a => a.Velocity != Vector2.Zero);
        Assert.All(ship.Object.GetAllInChildren<IShooter>(includeInactive: true), s => Assert.False(s.CanShoot));
    }
}
