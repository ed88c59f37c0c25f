using Brinehold.Content.Battle;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>The scenes content offers a host, and the one a start opens.</summary>
public static class ContentScenes
{
    /// <summary>The scene a start opens: for now the sampler, until the battle replaces it.</summary>
    public const string First = SamplerScene.Name;

    public static void Register(Scenes scenes)
    {
        // The game's start-up (touch manager, sorting layers, dispatcher) stands before any scene is built.
        Logic.GameStartup.Install();
        scenes.Register(SamplerScene.Name, _ => SamplerScene.Build(new SamplerSettings()));
        scenes.Register(BattleScene.Name, BattleScene.Build);
        scenes.Register(Ships.ShipTrials.Name, Ships.ShipTrials.Build);
    }
}
