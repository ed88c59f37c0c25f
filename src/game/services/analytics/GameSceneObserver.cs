using Brinehold.Engine;

namespace Logic;

/// <summary>The analytics layer's record of what is being played, which many events carry. Made on first use and kept across scenes.</summary>
public sealed class GameSceneObserver : Component
{
    static GameSceneObserver? _instance;

    FirebaseEvents.PlayerGameMode _gameMode = FirebaseEvents.PlayerGameMode.Unknown;
    FirebaseEvents.SceneType _sceneType = FirebaseEvents.SceneType.Unknown;

    /// <summary>The observer; made on a new kept object named "GameSceneObserver" when there is none.</summary>
    public static GameSceneObserver Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                var holder = new SceneObject(nameof(GameSceneObserver));
                holder.KeepAcrossScenes();
                _instance = holder.Add<GameSceneObserver>();
            }
            return _instance;
        }
    }

    public FirebaseEvents.PlayerGameMode GameMode
    {
        get => _gameMode;
        set => _gameMode = value;
    }

    /// <summary>The screen being looked at; every setting reports a scene entrance, even of the same screen.</summary>
    public FirebaseEvents.SceneType SceneType
    {
        get => _sceneType;
        set
        {
            _sceneType = value;
            FirebaseEvents.Scenes.LogSceneEntrance();
        }
    }

    protected override void OnWake()
    {
        // A later observer removes only itself: the object it sits on may carry other things.
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = this;
        Object.KeepAcrossScenes();
    }
}
