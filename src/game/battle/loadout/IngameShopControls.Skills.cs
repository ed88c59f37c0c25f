using System.Globalization;
using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace View;

// A skill button: its count and price, the tap that fires a tap-type skill or opens the price panel,
// the drag that places a drag-type skill, and the recharge that every skill use starts on all three.
public sealed partial class IngameShopControls
{
    static SkillsControl? Skills => SkillsControl.instance.IsAlive() ? SkillsControl.instance : null;

    static bool SkillsRefused =>
        GlobalLogic.instance is not { } battle || battle.isGameEnded || GameMenuControl.instance?.isCountDownTimerRunning == true;

    /// <summary>Fills a skill button: the count, "x1" (what a purchase brings) at 0; a button of kind <see cref="SkillType.None"/> hides itself.</summary>
    public void InitializeSkill(SkillType type, Sprite? sprite, float recharge, float count, float cost)
    {
        _count = count;
        if (type != SkillType.None)
        {
            SkillType = type;
            Show(sprite, recharge, cost);
            ShowSkillCount(count);
            if (count > -1f) TogglePricePanel(false);
        }
        Object.SetOn(type != SkillType.None);
    }

    public void RefreshSkillsCount(float count)
    {
        ShowSkillCount(count);
        SetCost(buyValue);
    }

    void ShowSkillCount(float count)
    {
        _count = count;
        unlimitedIcon?.Object.SetOn(false);
        showPurchasePack?.Invoke(count == 0f);
        if (countText is not null) countText.Text = count == 0f ? "x1" : Whole(count);
    }

    protected override void OnEnable()
    {
        if (buttonType == InGameButtonType.Skill && Skills is { } skills) skills.SkillUsed += OnSkillUsed;
        SkillsControl.TutorialSkillIconDisabledReqiested += HideDragIcon;
    }

    protected override void OnDisable()
    {
        if (Skills is { } skills) skills.SkillUsed -= OnSkillUsed;
        SkillsControl.TutorialSkillIconDisabledReqiested -= HideDragIcon;
    }

    // Every skill button recharges for the time of the one that fired.
    void OnSkillUsed(IngameShopControls fired)
    {
        if (Skills is { } skills && slotIndex >= 0 && slotIndex < skills.skillIndexes.Length) RefreshSkillsCount(skills.GetSkillCount(slotIndex));
        StartSkillRecharge(fired.rechargeTime);
    }

    /// <summary>The highlight fills from 0 to 1 over the time; a recharge already running keeps going.</summary>
    public void StartSkillRecharge(float time)
    {
        if (isSkillRecharging) return;
        isSkillRecharging = true;
        if (!RunFill(0f, 1f, time, () => isSkillRecharging = false)) isSkillRecharging = false;
    }

    /// <summary>Selects this skill button, deselecting the other skill buttons, and shows its price panel.</summary>
    public void ActivatePricePanel()
    {
        if (IngameShop.instance is { } bar)
            for (var i = 3; i < bar._controls.Length; i++)
                if (bar._controls[i] is { } other && other != this && other.buttonType == InGameButtonType.Skill)
                {
                    other.isSelected = false;
                    other.TogglePricePanel(false);
                }
        isSelected = true;
        TogglePricePanel(true);
    }

    bool CannotFire(SkillsControl skills) =>
        skills.GetSkillCount(slotIndex) <= 0 || isSkillRecharging || GlobalLogic.instance?.playerCatapult is not { } catapult || !catapult.IsAlive();

    /// <summary>A tap of a skill button: fires a tap-type skill, or opens the price panel; a second tap while selected buys a charge.</summary>
    public void ClickOnSkill()
    {
        if (buttonType != InGameButtonType.Skill || SkillsRefused || Skills is not { } skills) return;
        if (!isSelected)
        {
            SoundMgr.instance?.ButtonPress();
            if (skills.CanShowPricePanel(this)) ActivatePricePanel();
            else if (CannotFire(skills)) ShakeControl();
            else skills.OnClick(this);
        }
        else if (Area is not { } area || !area.Object.IsOn)
        {
            if (_canBuy && BuySkillCharge() && skills.NeedToDeselectAfterBuy(this)) DeactivatePricePanel();
        }
        if (Area is { } shown)
        {
            Utilities.InvokeWaitEndOfFrame(this, shown.ResetAreaSize);
            if (shown.Object.IsOn) shown.ToggleArea(false);
        }
    }

    static SkillArea? Area => GameMenuControl.instance?.skillArea;

    /// <summary>One charge for coins; the price panel stays up another 3 s. False when the coins fall short.</summary>
    public bool BuySkillCharge()
    {
        var sounds = SoundMgr.instance;
        if (GlobalLogic.instance is not { } battle || Skills is not { } skills || !battle.BuyIngame(buyValue))
        {
            sounds?.NoCoinsSound(0.4f);
            return false;
        }
        sounds?.PurchaseSound();
        RefreshSkillsCount(skills.BuySkillIngame(slotIndex));
        NewDataController.instance?.SaveMoney();
        TogglePricePanel(true);
        return true;
    }

    public void StartSkillDrag()
    {
        if (SkillsRefused || Skills is not { } skills) return;
        IngameShop.instance?.ToggleSkills(false, buttonImage);
        _canBuy = false;
        var catapult = GlobalLogic.instance?.playerCatapult;
        if (CannotFire(skills) || catapult!.playerSide != GameSides.Player1 || !skills.OnStartDrag(this)) ShakeControl();
    }

    public void OnSkillDragging() => Skills?.OnDragging(this);

    public void EndSkillDrag()
    {
        Skills?.OnEndDrag(this);
        IngameShop.instance?.ToggleSkills(true, null);
        _canBuy = true;
    }

    public void MouseDown() => Skills?.OnPointerDown(this);

    public void MouseUp() => Skills?.OnPointerUp(this);

    /// <summary>The drag icon shown at the world point. It lies where content put it, over every slot of the bar.</summary>
    public void ShowDragIcon(float x, float y)
    {
        if (_dragIcon is null) return;
        // The bar's skill slots may share one drag icon: it shows the dragged skill.
        if (projectileImage?.Sprite is { } icon) _dragIcon.Sprite = icon;
        _dragIcon.Object.SetOn(true);
        DrawDragIcon(x, y);
    }

    public void DrawDragIcon(float x, float y)
    {
        if (_dragIcon is null) return;
        var t = _dragIcon.Transform;
        var local = t.Parent?.PointToLocal(new Vector3(x, y, 0f)) ?? new Vector3(x, y, 0f);
        if (_dragIcon.Object.Get<UiRect>() is { } r) r.Offset += new Vector2(local.X - t.LocalPosition.X, local.Y - t.LocalPosition.Y);
        t.LocalPosition = local with { Z = t.LocalPosition.Z };
    }

    public void HideDragIcon() => _dragIcon?.Object.SetOn(false);
}
