/*
 * Sets up the progress holders for the persistence tests and shows what the store holds for them.
 * Boot places the holders and hands back the data controller; Keys names the keys and Listing
 * prints those present, so a test can take a listing before and after an action and compare the
 * two. Listing sees only what Keys yields: a new stored value has to be added there, or changes to
 * it go unnoticed.
 */
using System.Globalization;
using System.Text;
using Brinehold.Content.Persistence;
using Logic;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Foundation.Persistence;

/// <summary>The progress holders as the first scene places them, and a listing of every key they keep.</summary>
static class ProgressRig
{
    /// <summary>Places the holders and runs one frame, so the loadout has loaded too.</summary>
    public static NewDataController Boot(Testing.Game game)
    {
        // The holders read the store as they start, so a test that needs particular stored values
        // must set them before calling Boot.
        Progress.Place();
        game.Frames(1);
        return NewDataController.instance!;
    }

    /// <summary>
    /// Written out with their closing underscore, which is part of the key.
    /// </summary>
    static readonly string[] Statistics =
    [
        "StatisticsSave_ShipKillsCount_", "StatisticsSave_PlayerDeathsCount_", "StatisticsSave_TowerDestroyedCount_",
        "StatisticsSave_CrowKillsCount_", "StatisticsSave_TotalShotsCount_", "StatisticsSave_TotalHitsCount_",
        "StatisticsSave_Accuracy_", "StatisticsSave_EarnedMoney_", "StatisticsSave_SpendedMoney_",
    ];

    /// <summary>Every key the progress is kept under, whether present or not.</summary>
    public static IEnumerable<string> Keys()
    {
        // Keys are produced one at a time as the caller asks for them, and absent ones are
        // included, so callers check Has themselves.
        string[] single =
        [
            "Money", "CurrentCatapult", "CurrentHelmet", "CurrentMail", "CurrentShield", "AimingHelp", "ControlHand",
            "LocalNotifications", "Tutorial_Intro", "Tutorial_Level", "Tutorial_Main", "LevelManagerLevelsCount",
            "ShipsMaxReachedLevel", "ShipsCurrentLevel",
        ];
        foreach (var key in single) yield return key;
        foreach (var key in Statistics) yield return key;
        for (var i = 0; i < 3; i++) yield return "catapult/" + i;
        for (var i = 0; i < 10; i++) yield return "helmets_" + i;
        for (var i = 0; i < 6; i++) yield return "shield_" + i;
        for (var i = 0; i < 3; i++) yield return "upgrade_" + i;
        for (var i = 0; i < 10; i++) yield return "mails_" + i;
        // Runs from 0 to 81 although the campaign ends at 80, so a mark written one past the end
        // appears in the listing.
        for (var n = 0; n <= 81; n++) yield return "ShipsLevel_" + n;
        for (var i = 0; i < 14; i++) yield return "projectile_" + i;
        for (var s = 0; s < 2; s++) yield return "weaponSlot_" + s;
        for (var t = 0; t < 9; t++) yield return "skill_" + t;
        for (var t = 0; t < 9; t++) yield return "skillUpgrade_" + t;
        for (var s = 0; s < 3; s++) yield return "skillSlot_" + s;
        // Shots are kept under the projectile's synonym name and not its enum name, so the key has
        // to be built with the same call.
        foreach (var kind in Enum.GetValues<ProjectileType>()) yield return "StatisticsSave_ProjectileShotsFired_" + kind.GetSynonymName() + "_";
        foreach (var step in Enum.GetValues<TutorialManager.TutorialSteps>()) yield return "Is_Tutorial_State_Passed_" + step;
        // Lock keys are made by the shop's own LockKeyOf from a category and an enum name, so a
        // change in their form carries over to this list.
        foreach (var name in Enum.GetNames<CatapultType>()) yield return ShopProduct.LockKeyOf("Catapult", name);
        foreach (var name in Enum.GetNames<ProjectileType>()) yield return ShopProduct.LockKeyOf("Weapon", name);
        foreach (var name in Enum.GetNames<SkillType>()) yield return ShopProduct.LockKeyOf("Skill", name);
        foreach (var name in Enum.GetNames<ShieldTypes>()) yield return ShopProduct.LockKeyOf("Shield", name);
        foreach (var name in Enum.GetNames<HelmetType>()) yield return ShopProduct.LockKeyOf("Helmet", name);
        foreach (var name in Enum.GetNames<MailType>()) yield return ShopProduct.LockKeyOf("Mail", name);
        foreach (var name in Enum.GetNames<UpgradeType>()) yield return ShopProduct.LockKeyOf("Upgrade", name);
    }

    /// <summary>Every present key with its kind and value, one per line: two equal listings mean nothing stored changed.</summary>
    public static string Listing(Testing.Game game)
    {
        var text = new StringBuilder();
        foreach (var key in Keys())
        {
            // Absent keys are left out, so a key being created or deleted changes the listing just
            // as a new value does.
            if (!game.Store.Has(key)) continue;
            // The kind is found by trying: a default that comes back unchanged means the key holds
            // no int, then no float, and what remains is read as text. A balance of 12.5 passes
            // over the int step and prints as "float 12.5". The invariant culture keeps the text
            // the same on every machine.
            var value = game.Store.GetInt(key, int.MinValue) is var i && i != int.MinValue ? "int " + i.ToString(CultureInfo.InvariantCulture)
                : game.Store.GetFloat(key, float.NaN) is var f && !float.IsNaN(f) ? "float " + f.ToString(CultureInfo.InvariantCulture)
                : "text " + game.Store.GetString(key);
            text.Append(key).Append(" = ").Append(value).Append('\n');
        }
        return text.ToString();
    }
}
