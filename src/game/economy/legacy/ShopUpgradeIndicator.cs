using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Hand-placed level pips: the dark pips are the images under the first child, the lit ones those under
/// the second, pip for pip. A slot shows as many dark pips as its maximum level and lights its level.
/// </summary>
public sealed class ShopUpgradeIndicator : Component
{
    public int maxUpgradeLevel;
    public UiImage[] inActiveUpgradeIndicators = [];
    public UiImage[] activeUpgradeIndicators = [];

    public void Init(int maxLevel)
    {
        inActiveUpgradeIndicators = Pips(0);
        activeUpgradeIndicators = Pips(1);
        maxUpgradeLevel = maxLevel;
        DeactivateAll();
        for (var i = 0; i < maxLevel && i < inActiveUpgradeIndicators.Length; i++) inActiveUpgradeIndicators[i].Object.SetOn(true);
    }

    public void DeactivateAll()
    {
        for (var i = 0; i < inActiveUpgradeIndicators.Length; i++)
        {
            inActiveUpgradeIndicators[i].Object.SetOn(false);
            if (i < activeUpgradeIndicators.Length) activeUpgradeIndicators[i].Object.SetOn(false);
        }
    }

    public void ActivateIndicator(int level)
    {
        for (var i = 0; i < level && i < activeUpgradeIndicators.Length; i++) activeUpgradeIndicators[i].Object.SetOn(true);
    }

    public void ActiveAll() => ActivateIndicator(maxUpgradeLevel);

    UiImage[] Pips(int child) =>
        Transform.ChildCount > child ? [.. Transform.GetChild(child).Object.GetAllInChildren<UiImage>(includeInactive: true).Where(i => i.Object != Transform.GetChild(child).Object)] : [];
}
