using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>A button as the kit made it: the control, its plate, and its words and icon when it has them.</summary>
public sealed record KitButton(UiButton Button, UiImage Face, UiText? Caption, UiImage? Icon)
{
    public SceneObject Object => Button.Object;

    public UiRect Rect => Face.Rect;

    public Transform Transform => Button.Transform;

    /// <summary>Leaves the click's sound to the button's handler, which plays its own.</summary>
    public KitButton SoundedByHandler()
    {
        if (Object.Get<ButtonFeel>() is { } feel) feel.Clicks = false;
        return this;
    }

    /// <summary>Whether it takes clicks; a button that does not shows its disabled plate.</summary>
    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }
}
