using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

/// <summary>
/// What a player owns and wears when a battle starts, written into the store under the keys the
/// game's own stores read when they wake: the player data store, the projectile loadout and the
/// level progress. A fresh store is the starting player; an outfit only adds to it.
/// </summary>
sealed class Outfit
{
    /// <summary>Stored level per catapult ("catapult/" + type); 0 is not owned, and the first one starts at 1.</summary>
    public int[] Catapults = [1, 0, 0];

    public CatapultType Catapult = CatapultType.SimpleCatapult;

    /// <summary>Stored level 0..5 per tower upgrade ("upgrade_" + type).</summary>
    public int[] Upgrades = new int[3];

    public List<ShieldTypes> Shields = [];
    public ShieldTypes Shield = ShieldTypes.None;
    public List<HelmetType> Helmets = [];
    public HelmetType Helmet = HelmetType.Unknown;
    public List<MailType> Mails = [];
    public MailType Mail = MailType.None;

    /// <summary>Shots owned beyond the endless default stone, by kind.</summary>
    public Dictionary<ProjectileType, int> Projectiles = [];

    /// <summary>The kinds in the item bar's two projectile slots, best first.</summary>
    public List<ProjectileType> Slots = [];

    public float Coins;

    /// <summary>The outfit with <paramref name="ammo"/> in the slots, plenty of each; no kinds leave it as it is.</summary>
    public Outfit Carrying(IReadOnlyList<ProjectileType> ammo)
    {
        if (ammo.Count == 0) return this;
        Slots = [.. ammo.Take(2)];
        foreach (var kind in Slots) Projectiles[kind] = Gear.PlentyOfShots;
        return this;
    }

    /// <summary>The outfit with <paramref name="catapult"/> owned and brought; none leaves it as it is.</summary>
    public Outfit Bringing(CatapultType? catapult)
    {
        if (catapult is not { } type) return this;
        Catapult = type;
        Catapults[(int)type] = Math.Max(1, Catapults[(int)type]);
        return this;
    }

    /// <summary>The outfit without its skills when <paramref name="none"/>; otherwise as it is.</summary>
    public Outfit WithoutSkills(bool none)
    {
        if (!none) return this;
        Skills.Clear();
        SkillLevels.Clear();
        SkillSlots.Clear();
        return this;
    }

    /// <summary>The outfit with <paramref name="shield"/> owned and worn; none leaves it as it is.</summary>
    public Outfit Wearing(ShieldTypes? shield)
    {
        if (shield is not { } kind || kind == ShieldTypes.None) return this;
        if (!Shields.Contains(kind)) Shields.Add(kind);
        Shield = kind;
        return this;
    }

    /// <summary>
    /// The outfit with <paramref name="skills"/> (at most three) in the skill slots, plenty of charges
    /// of each at their top level; none leaves the gear's.
    /// </summary>
    public Outfit Slotting(IReadOnlyList<SkillType> skills, int charges, int topLevel)
    {
        if (skills.Count == 0) return this;
        SkillSlots = [.. skills.Take(3)];
        foreach (var kind in SkillSlots)
        {
            Skills[kind] = charges;
            SkillLevels[kind] = topLevel;
        }
        return this;
    }

    /// <summary>Charges owned and upgrade level (0..5) by skill, and the kinds in the item bar's three skill slots.</summary>
    public Dictionary<SkillType, int> Skills = [];
    public Dictionary<SkillType, int> SkillLevels = [];
    public List<SkillType> SkillSlots = [];

    /// <summary>
    /// Writes the outfit and the level to play. <paramref name="kinds"/> is the loadout's index order
    /// (assets/data/loadout.json), which the projectile keys are numbered by.
    /// </summary>
    public void WriteTo(KeyValueStore store, IReadOnlyList<ProjectileType> kinds, int level, ControlType hand)
    {
        store.SetFloat("Money", Coins);
        for (var i = 0; i < Catapults.Length; i++) store.SetInt("catapult/" + i, Catapults[i]);
        store.SetInt("CurrentCatapult", (int)Catapult);
        for (var i = 0; i < Upgrades.Length; i++) store.SetInt("upgrade_" + i, Upgrades[i]);
        foreach (var s in Shields) store.SetInt("shield_" + (int)s, 1);
        store.SetInt("CurrentShield", (int)Shield);
        foreach (var h in Helmets) store.SetInt("helmets_" + (int)h, 1);
        store.SetInt("CurrentHelmet", (int)Helmet);
        foreach (var m in Mails) store.SetInt("mails_" + (int)m, 1);
        store.SetInt("CurrentMail", (int)Mail);
        foreach (var (kind, count) in Projectiles)
            if (IndexOf(kinds, kind) is var index and >= 0) store.SetInt("projectile_" + index, count);
        for (var slot = 0; slot < 2; slot++)
            store.SetInt("weaponSlot_" + slot, slot < Slots.Count ? IndexOf(kinds, Slots[slot]) : -1);

        foreach (var (kind, count) in Skills) store.SetInt("skill_" + (int)kind, count);
        foreach (var (kind, upgrade) in SkillLevels) store.SetInt("skillUpgrade_" + (int)kind, upgrade);
        for (var slot = 0; slot < 3; slot++) store.SetInt("skillSlot_" + slot, slot < SkillSlots.Count ? (int)SkillSlots[slot] : -1);

        store.SetInt("ControlHand", (int)hand);
        // The playtest plays battles, not the guided first steps.
        store.SetInt("Tutorial_Intro", 1);
        store.SetInt("Tutorial_Level", 1);
        store.SetInt("Tutorial_Main", 1);

        // Every level below the one played is passed, so it is open, and it is the current one.
        for (var n = 0; n < level; n++) store.SetInt(LevelManager.PASSED_LEVEL_PREF_KEY_PREFIX + n, 1);
        store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, level);
        store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, level);
    }

    /// <summary>One line saying what is brought: the catapult and its level, the tower's upgrades, what is worn, the slotted shots and skills, and the coins kept.</summary>
    public string Describe()
    {
        var worn = new[] { Helmet == HelmetType.Unknown ? null : Helmet.ToString(), Mail == MailType.None ? null : Mail.ToString(), Shield == ShieldTypes.None ? null : Shield.ToString() };
        var shots = Slots.Select(k => $"{k} {Projectiles.GetValueOrDefault(k)}");
        var skills = SkillSlots.Select(k => $"{k} {Skills.GetValueOrDefault(k)}@{SkillLevels.GetValueOrDefault(k)}");
        return $"{Catapult} {Catapults[(int)Catapult]}; tower {Upgrades[(int)UpgradeType.Tower]}, spikes {Upgrades[(int)UpgradeType.Spikes]}, mines {Upgrades[(int)UpgradeType.Watermine]}; "
            + $"wears {string.Join(", ", worn.Where(w => w is not null).DefaultIfEmpty("nothing"))}; shots {string.Join(", ", shots.DefaultIfEmpty("stone"))}; "
            + $"skills {string.Join(", ", skills.DefaultIfEmpty("none"))}; {MathF.Round(Coins)} coins kept";
    }

    static int IndexOf(IReadOnlyList<ProjectileType> kinds, ProjectileType kind)
    {
        for (var i = 0; i < kinds.Count; i++)
            if (kinds[i] == kind) return i;
        return -1;
    }
}
