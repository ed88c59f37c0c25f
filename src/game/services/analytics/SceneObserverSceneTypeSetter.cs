using Brinehold.Engine;

namespace Logic;

/// <summary>Sets the analytics scene type, and so reports a scene entrance, when a screen's control or event calls it.</summary>
public sealed class SceneObserverSceneTypeSetter : Component
{
    public FirebaseEvents.SceneType _scene;

    public void SetCachedSceneType() => SetSceneType(_scene);

    public void SetSceneType(FirebaseEvents.SceneType type) => GameSceneObserver.Instance.SceneType = type;
}
