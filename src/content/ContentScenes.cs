using Brinehold.Content.Battle;
using Brinehold.Content.Screens;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>The scenes content offers a host, and the one a start opens.</summary>
public static class ContentScenes
{
    /// <summary>The scene a start opens: the consent flow, which leads to the loading bar, then to the intro once and then to the main menu.</summary>
    public const string First = ConsentScene.Name;

    public static void Register(Scenes scenes)
    {
        // The game's start-up (touch manager, sorting layers, dispatcher) stands before any scene is built.
        Logic.GameStartup.Install();
        ConsentScreen.Register();
        scenes.Register(ConsentScene.Name, ConsentScene.Build);
        scenes.Register(InitScene.Name, InitScene.Build);
        scenes.Register(IntroScene.Name, IntroScene.Build);
        scenes.Register(MainScene.Name, MainScene.Build);
        scenes.Register(BattleScene.Name, BattleScene.Build);
        scenes.Register(Ships.ShipTrials.Name, Ships.ShipTrials.Build);
        scenes.Register(Ships.AirshipTrials.Name, Ships.AirshipTrials.Build);
        scenes.Register(Map.MapScene.Name, Map.MapScene.Build);
        scenes.Register(ShopScene.Name, ShopScene.Build);
    }
}
