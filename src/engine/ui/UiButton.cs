namespace Brinehold.Engine;

/// <summary>A control that raises <see cref="Clicked"/> when pressed and released over it while interactable.</summary>
public sealed class UiButton : UiSelectable, IUiClick
{
    public BoundEvent Clicked { get; } = new();

    public void OnClick(UiPointer pointer)
    {
        if (IsEnabledAndOn && IsInteractable) Clicked.Raise();
    }

    /// <summary>Clicks the button as a pointer would, for the back key and for drivers.</summary>
    public void Click()
    {
        if (IsEnabledAndOn && IsInteractable) Clicked.Raise();
    }
}
