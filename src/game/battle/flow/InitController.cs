using Brinehold.Engine;
using Model;

namespace Logic;

/// <summary>
/// The application-wide controller: one instance, kept across scene loads. It counts launches until
/// the game is rated, sets the battle camera up for the control hand, keeps the battle score, answers
/// the god-mode switch and is the front of the equipment registry (<see cref="UpgradeShopData"/>).
/// </summary>
public sealed partial class InitController : KeptComponent<InitController>
{
    public const string IsAppRatedKey = "IsAppRated";
    public const string LaunchCountKey = "LaunchCount";

    public static InitController? instance => Kept;

    /// <summary>The stickmen's base health; content sets it.</summary>
    public StickmansHpSettings? _stickmansHpSettings;

    /// <summary>The equipment registry on this object, taken when it wakes.</summary>
    public UpgradeShopData? upgradesData;

    bool _isAppRated;
    int _point;

    public StickmansHpSettings? StickmansHpSettings => _stickmansHpSettings;

    /// <summary>Shows the debug tools' frame-rate overlay.</summary>
    public bool ShowFps { get; set; }

    /// <summary>Launches counted while the game is not rated.</summary>
    public int LaunchCount { get; private set; }

    public bool IsAppRated => _isAppRated;

    static KeyValueStore Store => Runtime.Require.Store;

    protected override void OnKeptWake() => upgradesData = Get<UpgradeShopData>();

    // Screen sleep, frame rate and the tweens need nothing here: the host keeps the screen awake and
    // runs the game at 60 frames a second.
    protected override void OnBegin()
    {
        if (instance != this) return;
        if (Store.Has(IsAppRatedKey)) _isAppRated = Store.GetInt(IsAppRatedKey) == 1;
        else
        {
            _isAppRated = false;
            Store.SetInt(IsAppRatedKey, 0);
        }
        if (_isAppRated) return;
        LaunchCount = Store.GetInt(LaunchCountKey) + 1;
        Store.SetInt(LaunchCountKey, LaunchCount);
    }

    public void ResetPoint() => _point = 0;

    public void AddPoint() => _point++;

    public int GetPoint() => _point;

    public void AddScoreToLeaderboard() => Leaderboard.IncludeScoreInLeaderboard(_point);

    public void AppRated()
    {
        _isAppRated = true;
        Store.SetInt(IsAppRatedKey, 1);
    }

    /// <summary>Opens this game's rating page in the store.</summary>
    public void RateUsLink() => Links.OpenRateUs_MarketLink();

    public void ToggleFps() => ShowFps = !ShowFps;

    /// <summary>The balance's GOD_MODE is 1: the player's crew, catapult and tower take no damage.</summary>
    public bool IsInGodMode() => GameBalance.TryGetData(out var data) && data.GOD_MODE == 1;
}
