using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The level nodes of the open map.
public sealed partial class LevelManager
{
    MapLevel[] _mapLevels = [];
    MapFloatingObject[] _floatingObjects = [];

    /// <summary>Where the map's current level node stands; the map scroller reads it.</summary>
    public Vector3 currentLevelPosition;

    /// <summary>The map's current level node.</summary>
    public MapLevel? lastOpenLevel;

    /// <summary>The map's last node; the map scroller reads it.</summary>
    public MapLevel? lastLevel;

    /// <summary>
    /// Takes the map's nodes, in level order, and its other clickable objects: gives every node its state,
    /// stores the node count as the level count, makes the last open node the current level (in memory)
    /// and puts the map camera on it.
    /// </summary>
    public void Init(IEnumerable<MapLevel?> levels, IEnumerable<MapFloatingObject?> floatingObjects)
    {
        _mapLevels = [.. Alive(levels)];
        _floatingObjects = [.. Alive(floatingObjects)];
        foreach (var node in _mapLevels) node.Init();
        foreach (var item in _floatingObjects) item.Init();
        SaveLevelsCount(_mapLevels.Length);
        lastOpenLevel = GetLastOpenLevelObject();
        if (lastOpenLevel is not null)
        {
            currentLevelPosition = lastOpenLevel.Transform.Position;
            CurrentLevel = lastOpenLevel.level;
            lastOpenLevel.SetLastOpenLevel();
        }
        lastLevel = _mapLevels.Length > 0 ? _mapLevels[^1] : null;
        GoToCurrentLevel(true);
    }

    /// <summary>The node <see cref="LastUnlockedLevel"/> describes, or none away from the map.</summary>
    public MapLevel? GetLastOpenLevelObject() => LastOpenNode();

    /// <summary>Scrolls the map camera to the current level node's page, into the map and within its ends.</summary>
    public void GoToCurrentLevel(bool immediate)
    {
        if (!MapScroller.Instance.IsAlive()) return;
        var x = MapScroller.Instance.PageCentre(lastOpenLevel.IsAlive() ? lastOpenLevel.Transform.Position.X : currentLevelPosition.X);
        MapScroller.Instance.ScrollToPosition(new Vector3(x, Transform.Position.Y, -10f), enterMap: true, clamped: true, callback: null, immediate);
    }

    MapLevel? LastOpenNode()
    {
        for (var i = _mapLevels.Length - 1; i >= 0; i--)
            if (_mapLevels[i].IsAlive() && _mapLevels[i].levelState != MapLevel.LevelState.Locked) return _mapLevels[i];
        return null;
    }

    static List<T> Alive<T>(IEnumerable<T?> items) where T : Component
    {
        var kept = new List<T>();
        foreach (var item in items)
            if (item.IsAlive()) kept.Add(item);
        return kept;
    }
}
