using Brinehold.Engine;

namespace Logic;

/// <summary>Sets the analytics game mode when a screen's control or event calls it. Sends nothing.</summary>
public sealed class SceneObserverGameTypeSetter : Component
{
    public FirebaseEvents.PlayerGameMode _gameMode;

    public void SetCachedGameMode() => SetGameMode(_gameMode);

    public void SetGameMode(FirebaseEvents.PlayerGameMode mode) => GameSceneObserver.Instance.GameMode = mode;
}
