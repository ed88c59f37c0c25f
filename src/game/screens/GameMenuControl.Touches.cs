using Brinehold.Engine;

namespace Logic;

// A touch that begins on the battle's panels belongs to the interface: the battle's input ignores it.
public sealed partial class GameMenuControl
{
    /// <summary>Marks the touch that has just begun as the interface's.</summary>
    public void MouseDown()
    {
        if (!InitController.instance.IsAlive()) return;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != FingerPhase.Down) continue;
            InitController.instance.guiPressedFingerId = touch.FingerId;
            break;
        }
        InitController.instance.guiPressed = true;
    }

    public void MouseUp() => SetGuiPressed(false);

    static void SetGuiPressed(bool pressed)
    {
        if (!InitController.instance.IsAlive()) return;
        InitController.instance.guiPressed = pressed;
        if (!pressed) InitController.instance.guiPressedFingerId = -1;
    }

    /// <summary>The store's rating page; the game counts as rated.</summary>
    public void RatingButtonPressed()
    {
        if (!InitController.instance.IsAlive()) return;
        InitController.instance.RateUsLink();
        InitController.instance.AppRated();
    }
}
