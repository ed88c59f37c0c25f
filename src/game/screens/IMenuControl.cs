using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The scene controller of a scene that shows the player's catapult on the tower outside a battle:
/// the main menu and the shop scene. The shop's products and the upgrade builder find the current
/// scene's one (<see cref="Current"/>) and rebuild the catapult and its shield through it.
/// </summary>
public interface IMenuControl
{
    /// <summary>The scene's controller that woke last and is still alive; none in a battle.</summary>
    static IMenuControl? Current
    {
        get => current is Component c && c.IsAlive() ? current : null;
        set => current = value;
    }

    private static IMenuControl? current;

    SceneObject? Catapult { get; }

    GUIControl_MainMenu? SceneView { get; }

    void SpawnMenuCatapult();

    void ToggleCatapultLogic(bool isOn);

    void DisableShield();

    void ActivateMenuShield(bool enableAll);
}
