using Brinehold.Engine;

namespace Logic;

/// <summary>A plain strip of reward icons, without amounts. No screen of the game shows one.</summary>
public sealed class UncountedRewardsUI : Component
{
    /// <summary>The icons are made under it; the strip's own rectangle when none.</summary>
    public UiRect? _root;
    public Template<UncountedRewardItemUI>? _itemPrefab;

    /// <summary>Replaces the icons by one per sprite, in order.</summary>
    public void SetRewards(IEnumerable<Sprite?> rewardsSprites)
    {
        var root = (_root ??= Get<UiRect>())?.Transform ?? Transform;
        foreach (var child in root.Object.Children.ToList()) child.DestroyNow();
        if (_itemPrefab is null) return;
        foreach (var sprite in rewardsSprites) _itemPrefab.Spawn(root).Sprite = sprite;
    }
}
