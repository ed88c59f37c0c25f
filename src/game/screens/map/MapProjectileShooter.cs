using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The map's pastime: a tap on a ship picture throws a shot from below the screen that flies to the
/// tapped point, shrinking and turning as it goes, and strikes there. One shot per cooldown of real time,
/// also while the game is paused.
/// </summary>
public sealed class MapProjectileShooter : Component
{
    public Template<MapProjectile>? _projectilePrefab;

    /// <summary>Seconds of real time between two shots.</summary>
    public float _coldown = 0.5f;

    /// <summary>How far left or right of the target the shot may start, as a share of the view's width.</summary>
    public float _maxStartAreaWidth = 0.4f;

    /// <summary>Seconds of the flight.</summary>
    public float _duration = 3f;

    public float _startScale = 7f;

    public float _endScale = 0.2f;

    public Curve _positionEase = new(ZEM.Utils.Curves.LinearIncreacing);

    public Curve _scaleEase = new(ZEM.Utils.Curves.LinearIncreacing);

    /// <summary>Half turns over the flight.</summary>
    public float _rotationAmount = 2f;

    public BoundEvent OnShoot { get; } = new();

    public bool _isOnCooldown;

    protected override void OnEnable() => MapShip.OnClickAnyShip += ShipClicked;

    protected override void OnDisable() => MapShip.OnClickAnyShip -= ShipClicked;

    void ShipClicked(MapShip ship, Vector2 point) => Shoot(point);

    public void Shoot(Vector2 worldPoint)
    {
        if (_isOnCooldown) return;
        _isOnCooldown = true;
        Utilities.InvokeDelayedUnscaled(this, () => _isOnCooldown = false, _coldown);
        if (Camera.Main is not { } camera || _projectilePrefab is null)
        {
            OnShoot.Raise();
            return;
        }
        var view = camera.GetBounds();
        var a = 2f * (view.Size.X / 2f) * _maxStartAreaWidth;
        var x0 = Rand.Range(Math.Clamp(worldPoint.X - a, view.Min.X, view.Max.X), Math.Clamp(worldPoint.X + a, view.Min.X, view.Max.X));
        var bottom = view.Min.Y;
        var top = view.Max.Y;
        var shot = _projectilePrefab.Spawn(new Vector3(x0, bottom, 0f));
        shot.Transform.LocalScale = new Vector3(_startScale, _startScale, 0f);
        shot.Init(new Vector2(worldPoint.X - x0, worldPoint.Y - bottom));

        // The middle of the arc: halfway along the curve from the top of the view over the target's x to the target.
        var p0 = new Vector2(x0, top);
        var p1 = new Vector2(worldPoint.X, top);
        var middle = 0.25f * p0 + 0.5f * p1 + 0.25f * worldPoint;
        Span<Vector3> path = [new(x0, top, 0f), new(middle, 0f), new(worldPoint, 0f)];
        var t = shot.Transform;
        t.PathTo(path, _duration, PathShape.Smooth).Eased(_positionEase);
        t.RotateBy(_rotationAmount * 180f, _duration).Eased(Ease.Linear);
        t.ScaleTo(_endScale, _duration).Eased(_scaleEase).OnDone(() =>
        {
            shot.TryHit();
            shot.Object.Destroy();
        });
        OnShoot.Raise();
    }
}
