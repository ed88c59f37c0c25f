using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>The screens of the main menu. Its buttons act only while no screen change animates and the shop camera stands still.</summary>
public sealed class GUIControl_MainMenu : Component
{
    /// <summary>Set by the shop camera's zoom while it moves.</summary>
    public bool isCameraMoving;
    public MenuAnimation? menuAnimation;

    public bool IsInAnimation() => menuAnimation.IsAlive() && menuAnimation.IsInAnimation();

    public bool IsCameraMoving() => isCameraMoving;
}
