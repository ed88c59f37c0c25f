using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

// The drag that places a drag-type skill: from its button out over the battlefield, with the skill
// area under the pointer, and fired on release. Pointer positions are world points.
public sealed partial class SkillsControl
{
    /// <summary>Squared world distance from the button beyond which a drag counts.</summary>
    public float minMouseDrag = 40f;
    public float dragDistance;
    public bool dragStarted, isDragging, isAreaActive;
    bool _isPointerDown;
    IUserInput? _input;
    IngameShopControls? _usedSkill;

    /// <summary>The button whose drag is in progress; none between drags.</summary>
    public IngameShopControls? DraggedButton => _usedSkill;

    void BuildInput() =>
        _input = new UniversalUserInput(false, false, InputState.UNSET | InputState.SWIPE | InputState.RELEACED, new WorldInputPositionProvider(), 0.01f);

    void OnSceneLoaded(Scene scene) => BuildInput();

    protected override void OnTick()
    {
        if (_isPointerDown) _input?.Proceed();
    }

    Vector2 Pointer => _input?.PointerPosition ?? Vector2.Zero;

    static SkillArea? Area => GameMenuControl.instance?.skillArea;

    static bool BattleEnding => GlobalLogic.instance is not { } battle || battle.isGameEnded || battle.willEndGame;

    public void OnPointerDown(IngameShopControls button)
    {
        _isPointerDown = true;
        _input?.Proceed();
    }

    public void OnPointerUp(IngameShopControls button)
    {
        _isPointerDown = false;
        _input?.Reset();
    }

    /// <summary>Starts dragging a drag-type skill; false for a tap-type skill or while another drag runs.</summary>
    public bool OnStartDrag(IngameShopControls button)
    {
        if (!IsDragSkill(button) || _usedSkill is not null) return false;
        _usedSkill = button;
        _input?.Proceed();
        isAreaActive = false;
        dragStarted = isDragging = true;
        Area?.SetPosition(Vector3.Zero);
        button.ShowDragIcon(Pointer.X, Pointer.Y);
        SoundMgr.instance?.ButtonPress();
        return true;
    }

    /// <summary>
    /// One drag step of the dragged button. A drag that was refused (no charges, a recharge) shakes its
    /// button and moves nothing: its steps neither show the area nor carry the icon, which its release
    /// would then leave standing. Once the battle is ending the drag is over and its button forgotten,
    /// so the next drag, after a revive, is not refused as a second one.
    /// </summary>
    public void OnDragging(IngameShopControls button)
    {
        if (!dragStarted || _usedSkill != button) return;
        if (BattleEnding)
        {
            dragStarted = isDragging = false;
            _usedSkill = null;
            return;
        }
        // The interface's drag step may come before this frame's poll; the step reads this frame's pointer.
        _input?.Proceed();
        var pointer = Pointer;
        var at = button.Transform.Position;
        dragDistance = Vector2.DistanceSquared(pointer, new Vector2(at.X, at.Y));
        var type = GetSkillType(button.slotIndex);
        var area = Area;
        if (dragDistance > minMouseDrag)
        {
            if (UsesArea(type) && area is not null)
            {
                area.ToggleArea(true);
                if (!isAreaActive) area.SetAreaWidth(GetUpgradeLevel(button.slotIndex), type);
                isAreaActive = true;
                area.SetPosition(new Vector3(pointer.X, 0f, 0f));
            }
        }
        else if (UsesArea(type) && area is not null)
        {
            area.ResetAreaSize();
            isAreaActive = false;
            area.ToggleArea(false);
        }
        button.DrawDragIcon(pointer.X, pointer.Y);
    }

    /// <summary>The release: beyond the button's reach the skill fires where the area stands; near it nothing fires.</summary>
    public void OnEndDrag(IngameShopControls button)
    {
        if (!dragStarted) return;
        _usedSkill = null;
        var area = Area;
        if (BattleEnding)
        {
            dragStarted = isDragging = false;
            ResetAreaAtEndOfFrame(area);
            area?.ToggleArea(false);
            return;
        }
        if (isDragging)
        {
            var type = GetSkillType(button.slotIndex);
            if (dragDistance > minMouseDrag)
            {
                ActiveSkill(button);
                ResetAreaAtEndOfFrame(area);
                if (UsesArea(type)) area?.ToggleArea(false);
            }
            else
            {
                ResetAreaAtEndOfFrame(area);
                area?.ToggleArea(false);
            }
            dragStarted = isDragging = false;
            isAreaActive = false;
            button.HideDragIcon();
        }
        _input?.Proceed();
    }

    void ResetAreaAtEndOfFrame(SkillArea? area)
    {
        if (area is not null) Utilities.InvokeWaitEndOfFrame(this, area.ResetAreaSize);
    }

    /// <summary>Ends any drag, as when the game pauses or the shop opens.</summary>
    public void DisableDraging()
    {
        dragStarted = isDragging = false;
        _usedSkill = null;
        _input?.Proceed();
    }
}
