using Brinehold.Content.Battle;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Battle;

public sealed class DaylightTests : ContentFixture
{
    // The battle opened for a day shows that day's light and no other: the validators hand each day to
    // the first light whose last day it has not passed, and the last light takes all days beyond.
    [Theory]
    [InlineData(1, "morning")]
    [InlineData(20, "morning")]
    [InlineData(21, "noon")]
    [InlineData(55, "dusk")]
    [InlineData(56, "night")]
    [InlineData(71, "storm")]
    [InlineData(80, "storm")]
    [InlineData(120, "storm")]
    public void A_battle_shows_the_light_of_its_day(int day, string light)
    {
        PastTheTutorial();
        Runtime.Store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, day);
        Runtime.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, day);
        Load(BattleScene.Name);
        Frames(2);
        var lights = Runtime.Scenes.Active.FindObject("daylight")!.Children.Where(static o => o.Get<DaylightTint>() is not null).ToList();
        Assert.Equal(Daylight.Lights.Select(static l => l.Name), lights.Select(static o => o.Name));
        Assert.Equal([light], lights.Where(static o => o.IsOn).Select(static o => o.Name));

        // The night hides the sun and brings the moon; every other light keeps a sun in its sky.
        var backdrop = Runtime.Scenes.Active.FindObject("backdrop")!;
        Assert.Equal(light != "night" && light != "storm", backdrop.Transform.Find("sun")!.Object.IsOn);
        // A light with a sky of its own covers the backdrop's, which is then not drawn beneath it.
        Assert.Equal(light == "morning", backdrop.Transform.Find("sky")!.Object.Get<SpriteVisual>()!.Enabled);
    }
}
