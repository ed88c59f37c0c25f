using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// What hits the bird: a player's shot or arrow through its trigger, a player's bomb only by colliding;
// an enemy shot moves it off its layer for a moment and passes. Every contact is heard once.
public sealed partial class BirdBonusLogic
{
    const float IgnoreSeconds = 0.2f;
    const float BurstDrop = 0.5f;

    protected override void OnTriggerBegin(Collider other)
    {
        IgnoreFurther(other);
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.PROJECTILE))
        {
            if (o.Get<Projectile>() is not { } projectile) return;
            if (projectile.launchFrom == GameSides.AI) LetPass();
            else if (projectile.projectileType != ProjectileType.Bomb) KilledByPlayer(projectile.launchFrom, false);
            return;
        }
        if (!o.HasTag(Utilities.TAGS.E_ARROW) || (o.Get<ArrowLogic>() ?? o.GetInChildren<ArrowLogic>() ?? o.GetInParent<ArrowLogic>()) is not { } arrow) return;
        if (arrow.launchFrom == GameSides.AI) LetPass();
        else KilledByPlayer(arrow.launchFrom, false);
    }

    protected override void OnContactBegin(Contact contact)
    {
        IgnoreFurther(contact.OtherCollider);
        var o = contact.OtherObject;
        if (o.HasTag(Utilities.TAGS.PROJECTILE))
        {
            if (o.Get<Projectile>() is { launchFrom: not GameSides.AI, projectileType: ProjectileType.Bomb } bomb) KilledByPlayer(bomb.launchFrom, false);
            return;
        }
        if (o.HasTag(Utilities.TAGS.E_ARROW) && (o.Get<ArrowLogic>() ?? o.GetInParent<ArrowLogic>()) is not { launchFrom: GameSides.AI }) KilledByPlayer(GameSides.Player1, false);
    }

    void IUiClick.OnClick(UiPointer pointer) => OnClicked();

    /// <summary>A tap: a menu bird dies of it, a battle bird takes no notice.</summary>
    public void OnClicked()
    {
        if (!isMenuBird) return;
        clicked = true;
        KilledByPlayer(GameSides.Player1, true);
    }

    void IgnoreFurther(Collider other)
    {
        if (_collider2D is not null) _collider2D.IgnoreCollision(other);
    }

    void LetPass()
    {
        Object.Layer = Layers.Birds;
        isIgnoring = true;
        ignoringTime = IgnoreSeconds;
    }

    /// <summary>
    /// Kills the bird and pays: nothing for a bird not seen, a menu bird not tapped, or one that has paid.
    /// A battle bird pays its coins through the battle, which doubles them. <paramref name="side"/> is not read.
    /// </summary>
    public void KilledByPlayer(GameSides side, bool isMenu)
    {
        if (!IsSeen() || (isMenuBird && !clicked) || didGaveBonus) return;
        didGaveBonus = true;
        Object.Layer = Layers.Default;
        SoundMgr.instance?.CrowHit();
        var at = (particleSpawn ?? Transform).Position - new Vector3(0f, BurstDrop, 0f);
        if (hitPrefab is not null)
        {
            var burst = hitPrefab.SpawnComponent();
            burst.Transform.SetPose(at, 0f);
            if (isMenu) ToMenu(burst.Object);
        }
        if (!isMenu && GlobalLogic.instance.IsAlive()) GlobalLogic.instance.AddCoins(birdBonusCoins);
        if (StatisticsManager.instance.IsAlive()) StatisticsManager.instance.SaveCrowKillsCount();
        Object.Destroy();
    }

    bool IsSeen()
    {
        foreach (var sprite in GetAllInChildren<SpriteVisual>())
            if (sprite.IsVisible) return true;
        return false;
    }

    // The burst of a menu bird plays over the menu, in real time.
    static void ToMenu(SceneObject burst)
    {
        burst.Layer = Layers.Ui;
        foreach (var child in burst.Transform.Children) child.Object.Layer = Layers.Ui;
        foreach (var emitter in burst.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.SortingLayerName = Utilities.GetSortingLayer(Utilities.SortingLayers.UI);
            emitter.Order = MenuOrder;
            emitter.Unscaled = true;
        }
    }
}
