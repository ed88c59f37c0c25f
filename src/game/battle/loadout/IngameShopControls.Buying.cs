using Brinehold.Engine;
using Logic;

namespace View;

// Selecting a projectile, the price panel and buying more.
public sealed partial class IngameShopControls
{
    /// <summary>Shots with a special projectile after which the projectile tutorial's second phase is scheduled.</summary>
    public const int TutorialShots = 5;

    /// <summary>
    /// Shows or hides the price panel. Shown, it hides itself and deselects the button after 3 s, and
    /// its buttons take input only when the price is within the player's whole coins.
    /// </summary>
    public void TogglePricePanel(bool isOn)
    {
        if (_ignorePricePanel || !_pricePanelTween.IsActive || _pricePanelTransform is null) return;
        _pricePanelTween.Pause();
        var panel = _pricePanelTransform.Object;
        var wasOn = panel.IsOn;
        if (wasOn != isOn) panel.SetOn(isOn);
        if (isOn)
        {
            StopPricePanelDisabler();
            _pricePanelDisabler = StartRoutine(HidePricePanelLater());
            var coins = NewDataController.instance.IsAlive() ? NewDataController.instance.PlayerMoney : 0;
            foreach (var selectable in _pricePanelInteractions) selectable.Interactable = buyValue <= coins;
            if (wasOn) _pricePanelTween.Play();
            else
            {
                _pricePanelTransform.LocalScale = System.Numerics.Vector3.Zero;
                _pricePanelTween.Restart();
            }
        }
        else
        {
            _pricePanelTransform.LocalScale = System.Numerics.Vector3.Zero;
            StopPricePanelDisabler();
        }
    }

    IEnumerator<Wait?> HidePricePanelLater()
    {
        yield return Wait.Seconds(PricePanelSeconds);
        _pricePanelDisabler = null;
        TogglePricePanel(false);
        isSelected = false;
    }

    void StopPricePanelDisabler()
    {
        if (_pricePanelDisabler is null) return;
        StopRoutine(_pricePanelDisabler);
        _pricePanelDisabler = null;
    }

    /// <summary>
    /// A tap of a projectile button: the first selects its slot; a second, while the price panel still
    /// shows, buys more and keeps the panel up for another 3 s.
    /// </summary>
    public void Clicked()
    {
        var battle = GlobalLogic.instance;
        if (!isSelected)
        {
            if (battle.IsAlive()) battle.ChangeProjectile(slotIndex);
            FeedProjectileTutorial();
            ActivateProjectileSlot(true, true);
            if (SoundMgr.instance.IsAlive()) SoundMgr.instance.ButtonPress();
            return;
        }
        // Only while the price panel shows: otherwise a tap on the selected button would spend coins unannounced.
        if (_pricePanelTransform is not null && !_pricePanelTransform.Object.IsOn) return;
        BuyProjectiles();
        if (battle.IsAlive()) battle.ChangeProjectile(slotIndex);
        ActivateProjectileSlot(false, true);
    }

    void BuyProjectiles()
    {
        if (slotIndex == -1 || !GlobalLogic.instance.IsAlive()) return;
        var sounds = SoundMgr.instance;
        if (!GlobalLogic.instance.BuyIngame(buyValue))
        {
            if (sounds.IsAlive()) sounds.NoCoinsSound(0.4f);
            return;
        }
        if (sounds.IsAlive()) sounds.PurchaseSound();
        if (ProjectileControl.instance.IsAlive()) RefreshCount(ProjectileControl.instance.BuyProjectileIngame(slotIndex));
        NewDataController.instance?.SaveMoney();
    }

    void FeedProjectileTutorial()
    {
        var tutorial = TutorialManager.Instance;
        if (!tutorial.IsAlive()) return;
        if (tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.UseProjectile))
        {
            EventManager.ZEMEvents.PlayerShoot -= CountShot;
            tutorial.CompleteTutorialStep(TutorialManager.TutorialSteps.UseProjectileSecondPhase);
            return;
        }
        tutorial.CompleteTutorialStep(TutorialManager.TutorialSteps.UseProjectile);
        EventManager.ZEMEvents.PlayerShoot -= CountShot;
        EventManager.ZEMEvents.PlayerShoot += CountShot;
        _shootsCount = 0;
    }

    void CountShot(CatapultLogic catapult, IProjectile[] projectiles)
    {
        var tutorial = TutorialManager.Instance;
        if (!tutorial.IsAlive() || tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.UseProjectileSecondPhase))
        {
            EventManager.ZEMEvents.PlayerShoot -= CountShot;
            return;
        }
        if (!GlobalLogic.instance.IsAlive() || GlobalLogic.instance._currentProjectileSlot == -1) return;
        if (++_shootsCount < TutorialShots) return;
        EventManager.ZEMEvents.PlayerShoot -= CountShot;
        tutorial.ScheduleTutorialStep(TutorialManager.TutorialSteps.UseProjectileSecondPhase);
    }
}
