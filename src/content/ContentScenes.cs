using Brinehold.Content.Battle;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>The scenes content offers a host, and the one a start opens.</summary>
public static class ContentScenes
{
    /// <summary>The scene a start opens: the battle, at the level the level progress store holds.</summary>
    public const string First = BattleScene.Name;

    public static void Register(Scenes scenes)
    {
        // The game's start-up (touch manager, sorting layers, dispatcher) stands before any scene is built.
        Logic.GameStartup.Install();
        scenes.Register(BattleScene.Name, BattleScene.Build);
        scenes.Register(Ships.ShipTrials.Name, Ships.ShipTrials.Build);
        scenes.Register(Map.MapScene.Name, Map.MapScene.Build);
    }
}
