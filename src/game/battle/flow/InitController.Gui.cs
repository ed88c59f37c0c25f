using Brinehold.Engine;

namespace Logic;

// A touch that begins on an interface control belongs to the interface: battle input ignores it.
public sealed partial class InitController
{
    /// <summary>A touch began on a pop-up, menu background or control and has not been released.</summary>
    public bool guiPressed;

    /// <summary>The finger of that touch; -1 for none.</summary>
    public int guiPressedFingerId = -1;

    /// <summary>Marks the first touch that has just begun as the interface's.</summary>
    public static void ClaimTouchForInterface()
    {
        if (!instance.IsAlive()) return;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != FingerPhase.Down) continue;
            instance.guiPressedFingerId = touch.FingerId;
            break;
        }
        instance.guiPressed = true;
    }

    /// <summary>Sets whether the interface holds a touch; letting go forgets its finger.</summary>
    public static void SetInterfaceTouch(bool pressed)
    {
        if (!instance.IsAlive()) return;
        instance.guiPressed = pressed;
        if (!pressed) instance.guiPressedFingerId = -1;
    }
}
