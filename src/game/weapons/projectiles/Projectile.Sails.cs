using Brinehold.Engine;

namespace Logic;

// The sail detector riding on the projectile: only a shot of the player's brings sails down, and a
// shot that struck a ship or went back to its pool lets go of the cloth wrapped round it.
public abstract partial class Projectile
{
    /// <summary>Looked up among the children when the template leaves it unset.</summary>
    public SailDetector? _sailDetector;

    void CacheSailDetector()
    {
        _sailDetector ??= GetInChildren<SailDetector>(includeInactive: true);
        _sailDetector?.Init();
    }

    void ToggleSailDetector(bool isOn) => _sailDetector?.Object.SetOn(isOn);

    /// <summary>Cloth sails that wrapped this projectile let go of it.</summary>
    public void DisableCloths() => _sailDetector?.DisableClothParus();

    // A shot that struck a ship part stops dragging sail cloth a moment later.
    void DisableClothsAfterShipHit(Contact contact)
    {
        if (contact.OtherObject.Get<ShipScrap>() is null) return;
        Utilities.InvokeDelayed(this, DisableCloths, _clothDisableInterationDelay);
    }
}
