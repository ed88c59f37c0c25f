using Brinehold.Engine;
using View;

namespace Logic;

// The shield and the tower resin.
public sealed partial class IngameShop
{
    public IngameShieldControl? _shieldControl;
    public IngameResinControl? _resinControl;
    public Template? shieldPrefab;
    public Template? resinPrefab;

    static InitController? Registry => InitController.instance.IsAlive() ? InitController.instance : null;

    void PrepareItems()
    {
        PrepareShield();
        PrepareTowerResin();
    }

    /// <summary>Shows the shield button and builds the shield on the catapult when one is equipped; hides the button otherwise.</summary>
    public void PrepareShield()
    {
        shieldPrefab = Registry?.GetShieldPrefab();
        if (shieldPrefab is not Template<PvEShield> shield)
        {
            _shieldControl?.Object.SetOn(false);
            return;
        }
        if (_shieldControl is not null)
        {
            _shieldControl.Object.SetOn(true);
            _shieldControl.InitSlot(Registry?.AskShieldIcon(), Registry?.GetShieldActive() ?? 0f, Registry?.GetShieldRecharge() ?? 0f);
        }
        if (GlobalLogic.instance?.playerCatapult is { } catapult && catapult.IsAlive()) catapult.InitShield(shield);
    }

    /// <summary>After a revive: the equipped shield again, on the new catapult.</summary>
    public void ReInitShield()
    {
        if (Registry?.GetShieldPrefab() is Template<PvEShield> shield && GlobalLogic.instance?.playerCatapult is { } catapult && catapult.IsAlive())
            catapult.InitShield(shield);
    }

    void PrepareTowerResin()
    {
        resinPrefab = Registry?.GetResinPrefab();
        if (resinPrefab is null)
        {
            _resinControl?.Object.SetOn(false);
            return;
        }
        _resinControl?.InitSlot(Registry?.AskResinIcon(), Registry?.GetResinActive() ?? 0f, Registry?.GetResinRecharge() ?? 0f);
    }

    /// <summary>The shield button's tap: the catapult's shield comes on.</summary>
    public void EnableShield()
    {
        if (_shieldControl is null || !_shieldControl.ShieldSlotCkick()) return;
        GlobalLogic.instance?.playerCatapult?.ActivateShield();
        TutorialManager.Instance?.CompleteTutorialStep(TutorialManager.TutorialSteps.UseShield);
    }

    public void DisableShield() => GlobalLogic.instance?.playerCatapult?.DeactivateShield();

    /// <summary>The resin button's tap: the tower pours resin on the climbers.</summary>
    public void EnableTowerResin()
    {
        if (_resinControl is null || !_resinControl.ResinSlotClick()) return;
        if (resinPrefab is not null && UpgradesControl.instance?.towerInGame is { } tower && tower.IsAlive()) tower.EnableResin(resinPrefab);
        SoundMgr.instance?.ButtonPress();
        TutorialManager.Instance?.CompleteTutorialStep(TutorialManager.TutorialSteps.UseResin);
    }
}
