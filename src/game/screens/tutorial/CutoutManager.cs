using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The battle's access point to the tutorial's highlight: it knows the item bar's buttons as the scene
/// lays them out and tells which of them are in play, cuts holes around buttons with its default
/// padding, takes the overlay down at a highlighted button's click, and places the click hand over
/// the end screen's buttons. The shop's products also aim their coin flights at the matching button.
/// One per battle scene, reached through <see cref="Instance"/>.
/// </summary>
public sealed class CutoutManager : Component
{
    public static CutoutManager? Instance { get; private set; }

    public UICutoutImage? cutoutImage;
    public TutorialHandMove? tutorialHand;
    /// <summary>The input blocker of the main menu's campaign screen.</summary>
    public SceneObject? disableInteractionsMap;
    public SceneObject? cachedSkillShopSlot;
    public SceneObject? freeSkillText;

    public IngameShopControls?[] _skills = [];
    public IngameShopControls? _defaultProjectile;
    public IngameShopControls?[] _projectiles = [];
    public IngameShieldControl? _shield;
    public IngameResinControl? _resin;

    /// <summary>Where the skill drag ends while no enemy is on the field.</summary>
    public Transform? skillDragEndPosition;

    public Vector2 defaultCircularPadding = new(0.01f, 0f);
    public Vector2 defaultCircularFraction = new(0.2f, 0.2f);

    /// <summary>The skill buttons that exist, are shown and hold charges, in bar order.</summary>
    public List<IngameShopControls> ActiveSkillControls => InPlay(_skills);

    /// <summary>The projectile buttons that exist, are shown and hold projectiles, in bar order.</summary>
    public List<IngameShopControls> ActiveProjectilesControls => InPlay(_projectiles);

    public IngameShieldControl? ActiveShieldControl => _shield.IsAlive() && _shield.Object.IsOnInTree ? _shield : null;

    public IngameResinControl? ActiveResinControl => _resin.IsAlive() && _resin.Object.IsOnInTree ? _resin : null;

    public IngameShopControls? ActiveDefaultProjectileControl =>
        _defaultProjectile.IsAlive() && _defaultProjectile.Object.IsOnInTree ? _defaultProjectile : null;

    public Vector2 CurrentSize => cutoutImage.IsAlive() ? cutoutImage.CurrentSize : Vector2.Zero;

    public Vector2 CurrentPosition => cutoutImage.IsAlive() ? cutoutImage.CurrentPosition : Vector2.Zero;

    protected override void OnWake()
    {
        Instance = this;
        if (TutorialManager.Instance is { } tutorial && tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.GoToNextLevel2)
            && tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.IfWeDie))
            Enabled = false;
    }

    protected override void OnBegin()
    {
        if (cutoutImage.IsAlive()) cutoutImage.HideAdditionalPosition();
        if (DRU_ScenesLoader.InGameScene && GameMenuControl.instance.IsAlive()
            && GameMenuControl.instance.tutorialClickHand?.Get<TutorialHandMove>() is { } click)
            tutorialHand = click;
    }

    protected override void OnRemove()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A hole round the button; its first click (only) calls back and the hole stays until taken down.</summary>
    public void Cutout(UiButton? button, Action? callback, bool animate, bool moveToTop)
    {
        if (!button.IsAlive()) return;
        void Once()
        {
            button.Clicked.Remove(Once);
            callback?.Invoke();
        }
        button.Clicked.Add(Once);
        Cutout(button.Transform, animate, moveToTop);
    }

    public void Cutout(Transform? transform, bool animate, bool moveToTop)
    {
        if (transform is null) return;
        Enabled = true;
        if (cutoutImage.IsAlive())
            cutoutImage.Show(transform, false, UICutoutImage.CutoutShape.Circular, defaultCircularPadding, defaultCircularFraction, animate, moveToTop);
    }

    public void Cutout(Vector2 position, Vector2 size, bool animate)
    {
        Enabled = true;
        if (cutoutImage.IsAlive())
            cutoutImage.Show(position, size, UICutoutImage.CutoutShape.Circular, defaultCircularPadding, defaultCircularFraction, animate);
    }

    public void Deactivate()
    {
        if (cutoutImage.IsAlive()) cutoutImage.Hide();
        Enabled = false;
    }

    public void HideHandAndCutout(UiButton? btn)
    {
        if (tutorialHand.IsAlive() && tutorialHand.Object.IsOn) tutorialHand.Object.SetOn(false);
        if (cutoutImage.IsAlive()) cutoutImage.Hide(btn);
    }

    /// <summary>A lasting listener: each click calls back, then the hand and the overlay go.</summary>
    public void AddListener(SceneObject? button, Action? callback)
    {
        if (button?.Get<UiButton>() is not { } b) return;
        b.Clicked.Add(() =>
        {
            callback?.Invoke();
            HideHandAndCutout(b);
        });
    }

    /// <summary>The click hand on top at <paramref name="position"/>, turned to point from <paramref name="direction"/>.</summary>
    public void SetHand(Vector3 position, RectFlipperByRelativePosition.PointingDirection direction)
    {
        if (!tutorialHand.IsAlive()) return;
        tutorialHand.Transform.MoveToLast();
        tutorialHand.HandClick(position);
        tutorialHand.Get<RectFlipperByRelativePosition>()?.Point(direction);
    }

    public void CutoutNextLevelButton() => CutoutEndButton(GameMenuControl.instance?.goToNextLevelButton, GameMenuControl.instance?.goToNextLevelButtonTutorial, false);

    public void CutoutReplayButton() => CutoutEndButton(GameMenuControl.instance?.replayButton, GameMenuControl.instance?.replayButtonTutorial, true);

    void CutoutEndButton(SceneObject? button, Transform? marker, bool createCopy)
    {
        if (!button.IsAlive()) return;
        Enabled = true;
        if (cutoutImage.IsAlive())
            cutoutImage.Show(button.Transform, createCopy, UICutoutImage.CutoutShape.Circular, defaultCircularPadding, defaultCircularFraction, true, true);
        AddListener(button, null);
        // The hand lives on the tutorial's panel, which an earlier lesson may have taken down.
        GameMenuControl.instance?.tutorialPanel?.SetOn(true);
        GameMenuControl.instance?.tutorialText?.Object.SetOn(false);
        GameMenuControl.instance?.tutorialHand?.SetOn(false);
        if (marker is not null) SetHand(marker.Position, RectFlipperByRelativePosition.PointingDirection.Default);
    }

    /// <summary>The shop's skill slot shows its "free" words in place of its price.</summary>
    public void EnableFreeText()
    {
        if (cachedSkillShopSlot?.Find("buy") is { } buy)
            foreach (var text in buy.GetAllInChildren<UiText>(includeInactive: true)) text.Object.SetOn(false);
        freeSkillText?.SetOn(true);
    }

    static List<IngameShopControls> InPlay(IngameShopControls?[] buttons)
    {
        var result = new List<IngameShopControls>();
        foreach (var button in buttons)
            if (button.IsAlive() && button.Object.IsOnInTree && button.Count > 0) result.Add(button);
        return result;
    }
}
