using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// Sets the level map up on the root of its content: holds the loading overlay while the nodes take
/// their states and the camera goes to the current level, then lets it go one frame later. It runs before
/// the map scroller, whose set-up reads the map's last node. Ship pictures that start switched off come
/// on as they near the view.
/// </summary>
[RunOrder(-100)]
public sealed class LevelMapInitializator : Component
{
    /// <summary>World units the view is widened by on each side when waiting ships are looked for.</summary>
    public const float ShipWakeMargin = 5f;

    /// <summary>The nodes, by ascending level.</summary>
    public MapLevel[] _levels = [];

    /// <summary>Every ship picture, those switched off included; only shrinks.</summary>
    public List<MapShip> _ships = [];

    public Camera? _camera;

    protected override void OnWake()
    {
        LoadingScreen.AllowAutoDeactivation = false;
        // A battle left through its pause or end panels may still hold the pause: the map starts unpaused,
        // or no level could start from it.
        PauseStack.Restore();
        PauseStack.ForceUnpause();
        _camera = Camera.Main;
        var levels = GetAllInChildren<MapLevel>(includeInactive: true);
        levels.Sort(static (a, b) => a.level.CompareTo(b.level));
        _levels = [.. levels];
        _ships = GetAllInChildren<MapShip>(includeInactive: true);
    }

    protected override void OnBegin()
    {
        if (LevelManager.Instance.IsAlive()) LevelManager.Instance.Init(_levels, GetAllInChildren<MapFloatingObject>());
        else Log.Error("The level map found no level progress store; its nodes keep their built-in states.");
        Utilities.InvokeSkipOneFrame(this, static () => LoadingScreen.AllowAutoDeactivation = true);
    }

    protected override void OnTick()
    {
        if (_ships.Count == 0) return;
        var view = ViewWidened();
        for (var i = 0; i < _ships.Count; i++)
        {
            var ship = _ships[i];
            if (!ship.IsAlive() || ship.Object.IsOn)
            {
                _ships.RemoveAt(i--);
                continue;
            }
            if (view is { } v && ship.IsInitiated && ship.CachedBounds.To2D().Intersects(v))
            {
                ship.Object.SetOn(true);
                _ships.RemoveAt(i--);
            }
        }
    }

    Bounds? ViewWidened()
    {
        if (!_camera.IsAlive()) return null;
        var view = _camera.GetBounds();
        return new Bounds(view.Min - new System.Numerics.Vector2(ShipWakeMargin, 0f), view.Max + new System.Numerics.Vector2(ShipWakeMargin, 0f));
    }
}
