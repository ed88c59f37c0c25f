using Brinehold.Engine;

namespace Logic;

/// <summary>Tells its owner when a press begins and ends on its element (beside a button, the button's press too).</summary>
public sealed class InterfaceTouchRelay : Component, IUiPointerDown, IUiPointerUp
{
    public BoundEvent OnDown { get; } = new();
    public BoundEvent OnUp { get; } = new();

    public void OnPointerDown(UiPointer pointer) => OnDown.Raise();

    public void OnPointerUp(UiPointer pointer) => OnUp.Raise();
}
