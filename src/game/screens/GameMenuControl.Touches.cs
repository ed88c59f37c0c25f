using Brinehold.Engine;

namespace Logic;

// A touch that begins on the battle's panels belongs to the interface: the battle's input ignores it.
public sealed partial class GameMenuControl
{
    /// <summary>Marks the touch that has just begun as the interface's.</summary>
    public void MouseDown() => InitController.ClaimTouchForInterface();

    public void MouseUp() => SetGuiPressed(false);

    static void SetGuiPressed(bool pressed) => InitController.SetInterfaceTouch(pressed);

    /// <summary>The store's rating page; the game counts as rated.</summary>
    public void RatingButtonPressed()
    {
        if (!InitController.instance.IsAlive()) return;
        InitController.instance.RateUsLink();
        InitController.instance.AppRated();
    }
}
