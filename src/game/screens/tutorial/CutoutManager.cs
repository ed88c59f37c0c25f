using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The battle's access point to the tutorial's highlight: it knows the item bar's buttons as the scene
/// lays them out and tells which of them are in play. The shop's products also aim their coin flights
/// at the matching button. One per battle scene, reached through <see cref="Instance"/>.
/// </summary>
public sealed class CutoutManager : Component
{
    public static CutoutManager? Instance { get; private set; }

    public IngameShopControls?[] _skills = [];
    public IngameShopControls? _defaultProjectile;
    public IngameShopControls?[] _projectiles = [];
    public IngameShieldControl? _shield;
    public IngameResinControl? _resin;

    /// <summary>The skill buttons that exist, are shown and hold charges, in bar order.</summary>
    public List<IngameShopControls> ActiveSkillControls => InPlay(_skills);

    /// <summary>The projectile buttons that exist, are shown and hold projectiles, in bar order.</summary>
    public List<IngameShopControls> ActiveProjectilesControls => InPlay(_projectiles);

    public IngameShieldControl? ActiveShieldControl => _shield.IsAlive() && _shield.Object.IsOnInTree ? _shield : null;

    public IngameResinControl? ActiveResinControl => _resin.IsAlive() && _resin.Object.IsOnInTree ? _resin : null;

    public IngameShopControls? ActiveDefaultProjectileControl =>
        _defaultProjectile.IsAlive() && _defaultProjectile.Object.IsOnInTree ? _defaultProjectile : null;

    protected override void OnWake() => Instance = this;

    protected override void OnRemove()
    {
        if (Instance == this) Instance = null;
    }

    static List<IngameShopControls> InPlay(IngameShopControls?[] buttons)
    {
        var result = new List<IngameShopControls>();
        foreach (var button in buttons)
            if (button.IsAlive() && button.Object.IsOnInTree && button.Count > 0) result.Add(button);
        return result;
    }
}
