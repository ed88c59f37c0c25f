using Brinehold.Engine;

namespace Logic;

/// <summary>The switch on a ship that lets its shooters fire once the ship comes into view.</summary>
public sealed class ShootAllower : Component
{
    /// <summary>Where the shooters are looked for; the scene's "Enemies" object, else the allower's own, when unset.</summary>
    public SceneObject? _root;
    public SceneObject?[] _additionalRoots = [];
    public bool _allowOnBecameVisible = true;
    /// <summary>Seconds between coming into view and the permission.</summary>
    public float _delay;

    IShooter[] _shooters = [];

    // Collected as the allower begins: while it wakes, the objects below it are not on yet.
    protected override void OnBegin()
    {
        _root ??= Runtime.Require.Scenes.Active.FindObject("Enemies") ?? Object;
        var shooters = new List<IShooter>();
        _root.GetAllInChildren(includeInactive: false, shooters);
        foreach (var extra in _additionalRoots)
            if (extra is not null) extra.GetAllInChildren(includeInactive: false, shooters);
        _shooters = [.. shooters];
    }

    protected override void OnShown()
    {
        if (_allowOnBecameVisible) AllowToShoot();
    }

    /// <summary>Lets every collected shooter fire after the delay; the list is not refreshed.</summary>
    public void AllowToShoot() => Utilities.InvokeDelayed(this, () => SetCanShoot(true), _delay);

    public void DisllowToShoot() => Utilities.InvokeDelayed(this, () => SetCanShoot(false), _delay);

    void SetCanShoot(bool value)
    {
        foreach (var shooter in _shooters)
            if (shooter is not Component c || c.IsAlive()) shooter.CanShoot = value;
    }
}
