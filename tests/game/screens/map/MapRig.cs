using Brinehold.Content.Map;
using Brinehold.Content.Persistence;
using Logic;

namespace Brinehold.Game.Tests.Screens.Map;

/// <summary>The shipped map scene over a store set to a given progress, with stand-ins for the scenes it leaves for.</summary>
static class MapRig
{
    /// <summary>Levels 1 .. <paramref name="passedUpTo"/> marked passed (none for 0), then the map opened and its first frame run.</summary>
    public static LevelMapInitializator Open(Testing.Game game, params int[] passed)
    {
        game.Runtime.Scenes.Register("GameScene", static () => { });
        game.Runtime.Scenes.Register("MainScene", static () => { });
        game.Load("Start", static () => Progress.Place());
        foreach (var level in passed) LevelManager.SetPassedLevel(level, true);
        game.Runtime.Scenes.Register(MapScene.Name, MapScene.Build);
        game.Runtime.Scenes.Load(MapScene.Name);
        game.Frames(2);
        return game.Runtime.Scenes.Active.Find<LevelMapInitializator>()!;
    }

    public static MapLevel Day(LevelMapInitializator map, int day) => map._levels[day - 1];

    public static MapScroller Scroller => MapScroller.Instance!;
}
