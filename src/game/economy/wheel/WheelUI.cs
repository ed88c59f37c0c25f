using Brinehold.Engine;
using View;
using ZEM.Shop;

namespace Logic;

/// <summary>
/// The prize wheel's screen: the wheel of sectors, the needle, the player's coins and the three spin
/// buttons (free, paid, video). A spin turns the wheel by a random amount in a random time; the
/// sector under the needle when it stops is the prize. After every spin the sectors draw new prizes
/// behind the wheel's out-and-in animation. While a spin cycle runs, no button acts and the menu
/// keeps the player on this screen.
/// </summary>
public sealed partial class WheelUI : Component
{
    public ShopProducts? _products;
    public GUIControl_MainMenu? guiControl;

    /// <summary>Turns per spin, drawn between these; at least five.</summary>
    public float minRotate = 5f;
    public float maxRotate = 7f;
    public float minDuration = 3f;
    public float maxDuration = 3f;

    /// <summary>The turning wheel (the sectors are its children).</summary>
    public Transform? wheel;
    public WheelNeedle? wheelNeedle;

    int direction = 1;
    public bool isRotating;
    public bool isSettingPrizes;
    public Ease ease = Ease.OutQuart;

    public UiButton? freeSpinButton;
    public UiGroup? _freeSpinInteractableController;
    public SceneObject? _freeSpinButtonHolder;
    public StateAnimator? _freeSpinButtonAnimator;
    public UiButton? paidSpinButton;
    public RewardedAd? adButton;
    public SceneObject? _adSpinButtonHolder;
    public UiText? freeSpinTimerText;
    public UiText? paidButtonText;
    public WheelPrize[] prizes = [];
    public Sprite?[] prizeSprites = [];

    /// <summary>What a skill sector shows while no skill is unlocked to offer; none hides its picture.</summary>
    public Sprite? noSkillSprite;
    public Color winBorderColor = Color.White;
    public Color looseBorderColor = Color.White;
    public UiText? myMoneyText;
    public IncrementValueAnimation? myMoneyCounter;
    public TweenEffectBase? wheelEntranceTween;
    public Transform? _skillRewardFlyingEffectTransform;

    /// <summary>Says what a skill sector paid while its charges fly; none shows nothing.</summary>
    public WheelSkillWin? _skillWinTag;

    List<int> skills = [];
    int timerInterval = 1;
    readonly List<WheelPrize> skillsPrizes = [];
    bool _isWheelInWholeSpinCycle;
    bool _wheelOutAndIn;
    bool _freeSpinLogged;
    bool _adSpinLogged;
    bool _freeSpinAvailable;

    public BoundEvent OnSpinStarts { get; } = new();
    public BoundEvent OnSpinEnds { get; } = new();

    /// <summary>The direction the last spin turned: -1 or +1.</summary>
    public int Direction => direction;

    bool SpinActivity => isRotating || isSettingPrizes || _isWheelInWholeSpinCycle;

    /// <summary>No spin runs: the menu may leave the screen.</summary>
    public bool CanSpin() => !SpinActivity;

    public Sprite? GetSkillSprite(int skillIndex) => SkillsControl.instance?.GetSpriteByIndex(skillIndex);

    /// <summary>The skill's name as the shop sells it.</summary>
    public string SkillName(SkillType skill) =>
        _products?.GetProducts<SkillProduct>().FirstOrDefault(p => p.Type == skill)?.DisplayName is { Length: > 0 } name ? name : skill.ToString();

    public Sprite? PrizeSprite(int size) => size >= 0 && size < prizeSprites.Length ? prizeSprites[size] : null;
}
