/*
 * Puts stored progress back to its beginning by calling the managers that own it. Money,
 * catapults, upgrades, helmets, mails and shields go through the data controller, reached by one
 * property that yields null when it is not alive, so those resets then quietly do nothing. Loops
 * over enum values pass over -1 where they check for it. ResetAll runs the separate resets and
 * then clears the store; the offers have their own reset, which it does not call.
 */
using Brinehold.Engine;

namespace Logic;

// The resets of stored progress, one kind at a time or all of it.
public sealed partial class DebugCanvas
{
    /// <summary>
    /// The null-conditional calls below test only for null, so a controller that is destroyed but
    /// still referenced has to become null here.
    /// </summary>
    static NewDataController? Data => NewDataController.instance.IsAlive() ? NewDataController.instance : null;

    public void ResetMoney() => Data?.SpendAllMoney();

    public void ResetTutorial() => TutorialManager.Instance?.ResetTutorial();

    public void ResetCatapult(CatapultType type) => Data?.ResetCatapultUpgrades(type);

    public void ResetUpgrades(UpgradeType type) => Data?.ResetUpgradesSlot(type);

    public void ResetHelmets()
    {
        foreach (var type in Enum.GetValues<HelmetType>())
            if ((int)type != -1) Data?.ResetHelmetsUpgrades(type);
    }

    public void ResetMails()
    {
        if (Data is not { } data) return;
        foreach (var type in Enum.GetValues<MailType>())
        {
            if ((int)type == -1) continue;
            data.SetMailBoughtState(type, false);
            // Setting and saving are separate calls, so the cleared state is saved for each mail
            // in turn.
            data.SaveMailBoughtState(type);
        }
        // Cleared along with the bought states, or the equipped mail could be one the player no
        // longer owns.
        data.EquipedMail = MailType.None;
        data.SaveEquipedMail();
    }

    public void ResetShields()
    {
        foreach (var type in Enum.GetValues<ShieldTypes>())
            if ((int)type != -1) Data?.ResetShieldsUpgrades(type);
    }

    public void ResetSkills()
    {
        if (SkillsControl.instance is not { } skills || !skills.IsAlive()) return;
        foreach (var type in Enum.GetValues<SkillType>())
        {
            if ((int)type == -1) continue;
            skills.SetSkillUpgradeLevel(type, 0, SkillsControl.MaxUpgradeLevel);
            skills.SetSkillsCount(type, 0);
        }
        // Slots are emptied too, so none goes on holding a skill whose level and count are now 0.
        for (var slot = 0; slot < skills.skillIndexes.Length; slot++) skills.ClearSlot(slot);
    }

    /// <summary>Every reset in turn, the projectile slots emptied, and last every stored key deleted: the next launch is a first launch.</summary>
    public void ResetAll()
    {
        ResetMoney();
        ResetTutorial();
        foreach (var type in Enum.GetValues<CatapultType>()) ResetCatapult(type);
        foreach (var type in Enum.GetValues<UpgradeType>()) ResetUpgrades(type);
        ResetHelmets();
        ResetMails();
        ResetShields();
        ResetSkills();
        if (ProjectileControl.instance is { } projectiles && projectiles.IsAlive())
            for (var slot = 0; slot < projectiles.projectilesIndexes.Length; slot++) projectiles.ClearSlot(slot);
        // Must stay last: the resets above save as they go, and a save after the deletion would
        // put keys back.
        Runtime.Require.Store.DeleteAll();
    }

    public void ResetAllOffers()
    {
        // Without the offer settings the offers are skipped, but the statistics are reset all the
        // same.
        if (_usedOffers is not null)
            foreach (var offer in _usedOffers.AllOffers) offer.ResetOffer();
        ZEM.Offers.GameStatistics.Instance.ResetAll();
    }
}
