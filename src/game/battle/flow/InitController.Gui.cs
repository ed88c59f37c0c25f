namespace Logic;

// A touch that begins on an interface control belongs to the interface: battle input ignores it.
public sealed partial class InitController
{
    /// <summary>A touch began on a pop-up, menu background or control and has not been released.</summary>
    public bool guiPressed;

    /// <summary>The finger of that touch; -1 for none.</summary>
    public int guiPressedFingerId = -1;
}
