using Brinehold.Engine;

namespace View;

/// <summary>
/// Hands a skill button's pointer events to its <see cref="IngameShopControls"/>: press and release,
/// the tap, and the drag that carries a skill onto the battlefield. It takes the tap as well as the
/// drag, so a drag begun on the button keeps the press it began with.
/// </summary>
public sealed class SkillButtonPointer : Component, IUiPointerDown, IUiPointerUp, IUiClick, IUiDragStart, IUiDrag, IUiDragEnd
{
    public IngameShopControls? controls;

    protected override void OnWake() => controls ??= Get<IngameShopControls>();

    public void OnPointerDown(UiPointer pointer) => controls?.MouseDown();

    public void OnPointerUp(UiPointer pointer) => controls?.MouseUp();

    public void OnClick(UiPointer pointer) => controls?.ClickOnSkill();

    public void OnDragStart(UiPointer pointer) => controls?.StartSkillDrag();

    public void OnDrag(UiPointer pointer) => controls?.OnSkillDragging();

    public void OnDragEnd(UiPointer pointer) => controls?.EndSkillDrag();
}
