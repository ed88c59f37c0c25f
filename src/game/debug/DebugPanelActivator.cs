using Brinehold.Engine;

namespace Logic;

/// <summary>The root that carries the debug panel: with the debug switch off it removes itself before its first frame; otherwise it shows the panel and keeps it across scenes.</summary>
public sealed class DebugPanelActivator : Component
{
    public DebugCanvas? _debugPanel;

    protected override void OnBegin()
    {
        if (!GameBalance.IS_DEBUG_MODE)
        {
            Object.Destroy();
            return;
        }
        if (_debugPanel.IsAlive()) _debugPanel.Object.SetOn(true);
        Object.KeepAcrossScenes();
    }
}
