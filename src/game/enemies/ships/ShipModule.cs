using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One side of a ship's hull: a group of parts that every hit on them passes through. It decides
/// whether a hit damages one part, the dependent parts behind it or the whole module, and when the
/// module is lost it sinks the ship from its side.
/// </summary>
public sealed partial class ShipModule : Component
{
    public enum DrownShipSide
    {
        None = 0,
        Left = 1,
        Center = 2,
        Right = 3,
    }

    // Damage that breaks any part outright.
    const float Overwhelming = 100000f;

    public ShipMain? shipMain;
    public DrownShipSide downSide;
    /// <summary>Modules broken with this one.</summary>
    public ShipModule[] dependentModules = [];
    /// <summary>The parts, in a fixed order; a part's id is its index here.</summary>
    public List<ShipScrap> scrapParts = [];
    public BoundEvent<ShipModule> OnModuleDestroyed { get; } = new();
    /// <summary>A destroyed module of this kind ends the ship.</summary>
    public bool _isCriticalModule = true;
    public bool moduleDestroyed;
    public int partsCount;
    bool _allModulePartsDestroyed;
    int _destroyedPartsCount;
    // Each part counts once towards the module's loss, however often its death is reported.
    readonly HashSet<ShipScrap> _countedParts = [];

    protected override void OnWake()
    {
        shipMain ??= GetInParent<ShipMain>(true);
        partsCount = scrapParts.Count;
        for (var i = 0; i < scrapParts.Count; i++)
        {
            var part = scrapParts[i];
            if (!part.IsAlive()) continue;
            part.partId = i;
            part.healthModule = this;
            part.OnDeath += PartDeathHandler;
        }
    }

    protected override void OnRemove()
    {
        foreach (var part in scrapParts)
            if (part is not null) part.OnDeath -= PartDeathHandler;
    }

    public bool ContainsPart(ShipScrap? part) => part is not null && scrapParts.Contains(part);

    public ShipScrap? GetPart(ShipScrap part) =>
        ContainsPart(part) && part.partId >= 0 && part.partId < scrapParts.Count ? scrapParts[part.partId] : null;

    public static bool ForceNeededForDestruction(float force, float minPowerNeeded) => force > minPowerNeeded;

    /// <summary>The module's present critical parts in list order, or none when it has none.</summary>
    public List<ShipScrap>? GetCriticalParts()
    {
        List<ShipScrap>? critical = null;
        foreach (var part in scrapParts)
            if (part.IsAlive() && part.scrapPartType == ScrapPartType.Critical) (critical ??= []).Add(part);
        return critical;
    }

    void PartDeathHandler(IHealth health)
    {
        // A part whose object goes away unbroken (the scene is left) is not lost in battle.
        if (health is not ShipScrap { IsBrokenOff: true } part || IsLeaving || !_countedParts.Add(part)) return;
        _destroyedPartsCount++;
        if (_destroyedPartsCount >= scrapParts.Count) SetModuleDestroyed();
    }

    bool IsLeaving => IsDestroyed || shipMain is { IsBeingRemoved: true };

    /// <summary>Marks the module lost and breaks it; a critical part calls this when it breaks.</summary>
    public void SetModuleDestroyed()
    {
        if (IsLeaving) return;
        moduleDestroyed = true;
        // On an airship a lost side only turns the balloon: the hull hangs from the other side.
        if (shipMain is { isFlyingShip: true } && downSide != DrownShipSide.None) RotateBallonModule();
        else if (shipMain is { isDrowned: false }) DestroyAllModuleParts();
        OnModuleDestroyed.Raise(this);
    }

    /// <summary>Breaks the whole module, once.</summary>
    public void DestroyAllModuleParts()
    {
        if (_allModulePartsDestroyed || IsLeaving) return;
        _allModulePartsDestroyed = true;
        DamageAll(this);
        DestroyDependentModules();
        DrownBoat();
    }

    public void DestroyDependentModules()
    {
        if (!moduleDestroyed || dependentModules.Length == 0) return;
        foreach (var module in dependentModules)
        {
            if (!module.IsAlive() || module.moduleDestroyed) return;
            DamageAll(module);
        }
    }

    static void DamageAll(ShipModule module)
    {
        var count = Math.Min(module.partsCount, module.scrapParts.Count);
        for (var i = 0; i < count; i++)
            if (module.scrapParts[i] is { } part && part.IsAlive()) part.DealDamage(Overwhelming, module);
    }
}
