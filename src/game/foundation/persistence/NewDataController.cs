using Brinehold.Engine;
using ZEM.Shop;

namespace Logic;

/// <summary>
/// The one store of the player's lasting state that every part reads: the coin balance, the equipped
/// catapult, helmet, shield and mail, the level of every catapult and tower upgrade, the bought
/// helmets, shields and mails, the settings and the tutorial flags. It keeps them in memory and under
/// fixed keys of the store, and fills and applies the item part of the cloud save. Kept across scene
/// loads; a later copy removes its whole object. Coins change in memory only: whoever changes the
/// balance stores it with <see cref="SaveMoney"/>.
/// </summary>
public sealed partial class NewDataController : KeptComponent<NewDataController>
{
    /// <summary>The number of mails; the mail table has one entry per <see cref="MailType"/> value but -1.</summary>
    public static readonly int MailsCount = Items<MailType>();

    /// <summary>The upgrade ceiling: stored upgrade levels run 0 (not bought) to 5.</summary>
    public const int MaxUpgradeLevel = 5;

    const string MoneyKey = "Money";
    const string CurrentCatapultKey = "CurrentCatapult";
    const string CurrentHelmetKey = "CurrentHelmet";
    const string CurrentMailKey = "CurrentMail";
    const string CurrentShieldKey = "CurrentShield";
    const string AimingHelpKey = "AimingHelp";
    const string ControlHandKey = "ControlHand";
    const string LocalNotificationsKey = "LocalNotifications";
    const string TutorialIntroKey = "Tutorial_Intro";
    const string TutorialLevelKey = "Tutorial_Level";
    const string TutorialMainKey = "Tutorial_Main";

    /// <summary>The shop catalogue; only each catapult's maximum level is taken from it here.</summary>
    public ShopProducts? _shop;

    public static NewDataController? instance => Kept;

    /// <summary>Set by the debug tools; never stored.</summary>
    public bool debug_mode;

    float _playerMoney;
    int _equipedCatapultType;

    /// <summary>The equipped <see cref="HelmetType"/>; -1 is none. The crew reads it directly.</summary>
    public int _equipedHelmetIndex = -1;

    int _equipedShieldIndex = -1;
    MailType _equipedMail = MailType.None;

    /// <summary>Raised by <see cref="SetAimingHelp"/> with the new value.</summary>
    public static event Action<AimingTipType>? AimingHelpChanged;

    AimingTipType _aimingHelp = AimingTipType.Dot;

    /// <summary>The control hand; the battle camera reads it directly.</summary>
    public ControlType _controlHand;

    LocalNotifications _localNotifications = LocalNotifications.On;
    GameMode _gameMode;

    static readonly string _catapultsSaveString = "catapult/";
    static readonly string _helmetsSaveString = "helmets_";
    static readonly string _mailsSaveString = "mails_";
    static readonly string _shieldsSaveString = "shield_";
    static readonly string _upgradesSaveString = "upgrade_";

    int[] _mailsPurchases = new int[MailsCount];

    /// <summary>Bought flags (0/1) per helmet, by <see cref="HelmetType"/> value. Never longer than the enum.</summary>
    public int[] _helmetsPurchases = new int[Items<HelmetType>()];

    /// <summary>Bought flags (0/1) per shield, by <see cref="ShieldTypes"/> value. Never longer than the enum.</summary>
    public int[] _shieldsPurchases = new int[Items<ShieldTypes>()];

    /// <summary>Level per catapult (0 = not owned), by <see cref="CatapultType"/> value. Never longer than the enum.</summary>
    public int[] _catapultsPurchases = new int[Items<CatapultType>()];

    /// <summary>Stored level 0..5 per tower upgrade, by <see cref="UpgradeType"/> value. Never longer than the enum.</summary>
    public int[] _upgradesPurchases = new int[Items<UpgradeType>()];

    /// <summary>The initial sizes of this store's projectile and skill cloud records: the loadout's index counts.</summary>
    public int _projectilesCount;

    public int _skillsCount;

    public delegate void MoneyChangedEventArgs(float oldValue, float newValue);

    /// <summary>Raised by every change of the balance through <see cref="AddMoney"/> and <see cref="SpendMoney"/>.</summary>
    public static event MoneyChangedEventArgs? OnMoneyChanged;

    // The item part of the cloud save, filled before every save and updated by every load.
    public CatapultSavedData catapultsData = new();
    public ProjectileSavedData projectilesData = new();
    public ShieldsSavedData shieldsData = new();
    public UpgradesSavedData upgradesData = new();
    public SkillsSavedData skillsData = new();
    public HelmetsSavedData helmetsData = new();
    public MailsSavedData mails = new();

    public ShopProducts? Shop => _shop;

    static KeyValueStore Store => Runtime.Require.Store;

    /// <summary>The items of an enum: its values from 0 on (-1 means none), which index the tables and their keys.</summary>
    static int Items<T>() where T : struct, Enum
    {
        var count = 0;
        foreach (var value in Enum.GetValues<T>())
            if (Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) >= 0) count++;
        return count;
    }

    protected override void OnKeptWake()
    {
        _mailsPurchases = new int[MailsCount];
        catapultsData = new CatapultSavedData(_catapultsPurchases.Length);
        projectilesData = new ProjectileSavedData(_projectilesCount);
        shieldsData = new ShieldsSavedData(_shieldsPurchases.Length);
        upgradesData = new UpgradesSavedData(_upgradesPurchases.Length);
        skillsData = new SkillsSavedData(_skillsCount);
        helmetsData = new HelmetsSavedData(_helmetsPurchases.Length);
        mails = new MailsSavedData();
        LoadData();
    }
}
