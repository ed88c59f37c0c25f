using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace View;

// A touch that begins on the menu's interface belongs to it: the catapult ignores that touch.
public sealed partial class GUIControl_MainMenu
{
    /// <summary>Marks the first touch that has just begun as the interface's.</summary>
    public void MouseDown() => InitController.ClaimTouchForInterface();

    public void MouseUp() => InitController.SetInterfaceTouch(false);

    /// <summary>Puts the element back on its anchors' x.</summary>
    public static void ResetRT_PositionX(UiRect rect) => rect.Offset = new Vector2(0f, rect.Offset.Y);
}
