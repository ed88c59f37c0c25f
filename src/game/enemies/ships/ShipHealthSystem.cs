using Brinehold.Engine;

namespace Logic;

/// <summary>The ship's modules, and the health its parts take from the ship's balance record.</summary>
public sealed class ShipHealthSystem : Component
{
    public ShipModule[] shipModules = [];
    public ShipMain? shipMain;

    public ShipModule? GetModule(ShipModule.DrownShipSide side)
    {
        foreach (var module in shipModules)
            if (module.IsAlive() && module.downSide == side) return module;
        return null;
    }

    public float GetPartHealth(ScrapPartType partType) => shipMain.IsAlive() ? shipMain.shipProperties.GetPartHealth(partType) : 0f;

    /// <summary>Breaks every module, in order; the kamikaze boat calls it after its bomb went off.</summary>
    public void DestroyShip()
    {
        foreach (var module in shipModules)
            if (module.IsAlive()) module.DestroyAllModuleParts();
    }

    protected override void OnAttached() => shipMain ??= Get<ShipMain>();
}
