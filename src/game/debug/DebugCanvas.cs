using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The developer panel: grants and takes coins, opens and locks levels, starts a level or a free
/// battle, wins the running level, overrides the player's health, taps to destroy, switches the timed
/// rewards' cooldowns off, schedules test notifications, changes the time scale and the physics step,
/// shifts the camera and resets stored progress; it drives the debug overlays too. It exists only while
/// the balance data's debug switch is on, and nothing of it is stored: its settings start from their
/// defaults on every run. One panel per run, kept with its activator across scenes.
/// </summary>
public sealed partial class DebugCanvas : Component
{
    /// <summary>The panel of this run; none while the debug switch is off.</summary>
    public static DebugCanvas? Instance { get; private set; }

    DebugSettings? _debugSettings;

    /// <summary>The offers the offer reset walks.</summary>
    public ZEM.Offers.OffersInitializatorSettings? _usedOffers;

    /// <summary>What the cheat tap can hit: ship parts, air markers, enemy crew, hulls and ship cannons.</summary>
    public int _cheatClickMask = LayerMasks.Of(Layers.ShipParts, Layers.AirMarkers, Layers.EnemyCrew, Layers.Hulls, Layers.ShipCannons);

    /// <summary>The player's side for the health override: crew, catapult and tower.</summary>
    public int _playerLayer = LayerMasks.Of(Layers.Crew, Layers.Catapult, Layers.Tower);

    public Template<DebugPopUpText>? _popUpTextTemplate;
    public Template<DebugHealth>? _healthTemplate;
    public Transform? _popUpTextParent;

    /// <summary>Seconds ahead that test notifications are scheduled.</summary>
    public float _notificationsDelaySeconds = 5f;

    public Timer? _timer;
    public UiTextField? _cameraPosInputField;
    public UiSlider? _timeScale;
    public UiSlider? _fixedTimeStamp;
    public UiSlider? _maximumTimeStamp;

    UiCanvas? _canvas;
    IUserInput? _input;
    Vector3 _mainCameraStartPosition;
    Scenes? _scenes;
    bool _sceneTaken;

    /// <summary>The settings record; none before the panel wakes.</summary>
    public DebugSettings? Settings => _debugSettings;

    /// <summary>Forgets the panel of a game that has ended.</summary>
    internal static void Prepare() => Instance = null;

    protected override void OnWake()
    {
        if (!GameBalance.IS_DEBUG_MODE || Instance.IsAlive())
        {
            Object.Destroy();
            return;
        }
        Instance = this;
        _input = NewInput();
        _canvas = Object.Get<UiCanvas>() ?? Object.GetInParent<UiCanvas>(includeInactive: true)
            ?? throw new NullReferenceException("_canvas");
        _debugSettings = new DebugSettings();
        WireControls();
        OffersScenario.Instance.ScenarioExecute += OnScenarioExecute;
        ApplySettingsToControls();
        _scenes = Runtime.Require.Scenes;
        _scenes.ActiveChanged += OnActiveSceneChanged;
    }

    protected override void OnBegin()
    {
        if (NewDataController.instance.IsAlive()) NewDataController.instance.debug_mode = true;
        // A panel placed by the scene it opens in sees no change of scene until the next one: that
        // scene's camera, labels and passes start here.
        if (!_sceneTaken && _scenes is not null) OnActiveSceneChanged(_scenes.Active, _scenes.Active);
    }

    protected override void OnRemove()
    {
        if (Instance != this) return;
        Instance = null;
        if (_scenes is not null) _scenes.ActiveChanged -= OnActiveSceneChanged;
        OffersScenario.Instance.ScenarioExecute -= OnScenarioExecute;
        HookTimer(false);
        DeleteAllHealthUiText();
    }

    // A tap that starts over the interface still counts, fingers are followed apart, and positions are
    // world positions through the main camera of the moment the input was made.
    static UniversalUserInput NewInput() =>
        new(false, true, InputState.UNSET | InputState.RELEACED, null, 0.01f);
}
