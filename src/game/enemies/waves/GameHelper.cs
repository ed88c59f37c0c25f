using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The difficulty assist, created on first use and kept for the whole run. It counts the consecutive
/// failures of the campaign level being played and, from its settings' threshold on, quietly helps:
/// every enemy weapon hits less often, fires more slowly and deals less extra damage, and kamikaze
/// boats sail at half speed. Weapons and ships register when they start and unregister when they go;
/// the assist keeps each changed weapon's earlier settings to put them back. The first campaign level
/// played after the assist was created is assisted on every attempt until it is passed or left.
/// Nothing is stored.
/// </summary>
public sealed partial class GameHelper
{
    static GameHelper? _instance;

    RandomizerConstraint _activationConstraint = RandomizerConstraint.NewOne;
    int _observedLevel;
    int _failureCount;
    bool _firstStartHandled;
    bool _firstLevelHandled = true;
    bool _isActive;
    GameHelperSettings? _settings;
    readonly List<IShooter> _registeredShooters = [];
    readonly Dictionary<IShooter, CachedShooterSettings> _cachedConstraints = [];
    readonly List<ShipMain> _registeredShips = [];
    readonly Dictionary<ShipMain, ShipMovementOverrideSettings?> _cachedMovementSettings = [];

    GameHelper()
    {
        EventManager.ZEMEvents.OnLevelStarts += OnLevelStarts;
        EventManager.ZEMEvents.OnLevelInterrupted += OnLevelInterrupted;
        EventManager.ZEMEvents.OnLevelCompleted += OnLevelCompleted;
    }

    public static GameHelper Instance => _instance ??= new GameHelper();

    /// <summary>Raised with the new state whenever the assist switches.</summary>
    public event Action<bool>? Activated;

    /// <summary>Raised when a failure of the observed level is counted.</summary>
    public event Action? FailureCountChanged;

    /// <summary>Raised with false when the first level after creation starts being assisted, with true at every reset.</summary>
    public event Action<bool>? FirstLevelHandled;

    public int FailureCount => _failureCount;

    /// <summary>False while the first level after creation is being assisted.</summary>
    public bool IsFirstLevelHandled => _firstLevelHandled;

    /// <summary>The weapons in play, in the order they registered.</summary>
    public IReadOnlyList<IShooter> Shooters => _registeredShooters;

    /// <summary>The ships in play, in the order they registered.</summary>
    public IReadOnlyList<ShipMain> Ships => _registeredShips;

    /// <summary>The thresholds and amounts; assigning them builds a fresh activation constraint, one success guaranteed over the window's level starts.</summary>
    public GameHelperSettings? Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            if (value is null) return;
            var n = value.RandomizerExperimentsCount;
            _activationConstraint = new RandomizerConstraint(1, n, 1f / n, null);
        }
    }

    /// <summary>Switching weakens or restores every registered weapon, in order, then raises <see cref="Activated"/>; ships are not touched.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (value == _isActive) return;
            _isActive = value;
            foreach (var shooter in _registeredShooters)
            {
                if (value) HelpWith(shooter);
                else RestoreHelp(shooter);
            }
            Activated?.Invoke(value);
        }
    }

    /// <summary>A kamikaze boat, the only kind the assist slows; nothing asks.</summary>
    public bool IsAffectedShip(ShipMain ship) => ship.shipCategory == ShipMain.ShipCategory.WaterKamikadze;

    static readonly GameHelperSettings BuiltIn = new();

    // The settings the rules read: the built-in values until the initializator assigns some.
    GameHelperSettings Current => _settings ?? BuiltIn;
}
