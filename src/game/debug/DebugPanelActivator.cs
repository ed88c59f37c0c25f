using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The root that carries the debug panel: with the debug switch off it removes itself before its first
/// frame; otherwise it shows the panel and keeps it across scenes. A copy placed by a later scene, when
/// the kept panel is there already, removes itself.
/// </summary>
public sealed class DebugPanelActivator : Component
{
    public DebugCanvas? _debugPanel;

    protected override void OnBegin()
    {
        // A later scene's copy steps aside for the panel already kept.
        if (!GameBalance.IS_DEBUG_MODE || (DebugCanvas.Instance.IsAlive() && DebugCanvas.Instance != _debugPanel))
        {
            Object.Destroy();
            return;
        }
        if (_debugPanel.IsAlive()) _debugPanel.Object.SetOn(true);
        Object.KeepAcrossScenes();
    }
}
