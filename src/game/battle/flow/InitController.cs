using Brinehold.Engine;
using Model;

namespace Logic;

/// <summary>
/// The application-wide controller: one instance, kept across scene loads. It keeps the battle score,
/// which every scene change and level start resets.
/// </summary>
public sealed class InitController : Component
{
    public static InitController? instance;

    int _point;

    /// <summary>The equipment registry on this object, taken when the controller wakes.</summary>
    public UpgradeShopData? upgradesData;

    /// <summary>The damage row of a projectile kind's name, or "Arrow"; none when the table lacks it.</summary>
    public UpgradeShopData.OneProjectileDamageData? GetProjectileDamageData(string projectileName) =>
        upgradesData?.GetProjectileDamageData(projectileName);

    public void ResetPoint() => _point = 0;

    public int GetPoint() => _point;

    protected override void OnWake()
    {
        upgradesData = Get<UpgradeShopData>();
        if (instance.IsAlive() && instance != this)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }
}
