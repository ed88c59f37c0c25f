/*
 * Checks which water a WaterChanger reports as current, and that pressing a water key switches it
 * in debug mode alone. TwoWaters puts a second surface under the shipped changer, and the tests
 * compare GetCurrentWater with the on or off state of the entries in its waters array.
 */
using Brinehold.Content.Water;
using Logic;

namespace Brinehold.Game.Tests.Enemies.Water;

public sealed class WaterChangerTests
{
    // A second, poisoned water beside the shipped one; the keys Z, X and C choose between them.
    static WaterChanger TwoWaters()
    {
        var changer = WaterRig.Sea().Object.Parent!.Require<WaterChanger>();
        var poison = SeaWater.Surface(changer.Transform, new WaterTuning()).Object;
        // Order matters: the shipped water stays at index 0 and the poisoned one takes index 1,
        // the entry that X selects.
        changer.waters = [changer.waters[0], poison];
        return changer;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_water_keys_change_the_sea_only_in_debug_mode(bool debug, int chosen)
    {
        Sandbox.Run((debug, chosen), static (game, c) =>
        {
            GameBalance.IS_DEBUG_MODE = c.debug;
            var changer = TwoWaters();
            game.Frames(2);
            Assert.Same(changer.waters[0]!.Get<VornelWater2D>(), changer.GetCurrentWater());
            Assert.False(changer.waters[1]!.IsOn);
            game.PressKey(Key.X);
            Assert.Same(changer.waters[c.chosen]!.Get<VornelWater2D>(), changer.GetCurrentWater());
            Assert.True(changer.waters[c.chosen]!.IsOn);
            Assert.Equal(c.chosen == 0, changer.waters[0]!.IsOn);
        });
    }

    [Fact]
    public void Without_an_active_water_the_changer_says_so_and_gives_none()
    {
        Sandbox.Run(static game =>
        {
            var changer = new SceneObject("waters").Add<WaterChanger>();
            game.Frames(1);
            // The error is announced before the call that logs it, and the null result is checked
            // as well.
            game.ExpectError("Water is null or something else went terribly wrong");
            Assert.Null(changer.GetCurrentWater());
            game.Frames(1);
        });
    }
}
