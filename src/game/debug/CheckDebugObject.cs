using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Marks an object that exists only in debug builds: without the debug switch it switches itself off
/// and removes itself as it wakes; with it, before its first frame it is switched on and, when marked
/// so, kept across scene loads.
/// </summary>
public sealed class CheckDebugObject : Component
{
    public bool _markToNotDestroyOnLoad;

    protected override void OnWake()
    {
        if (GameBalance.IS_DEBUG_MODE) return;
        Object.SetOn(false);
        Object.Destroy();
    }

    protected override void OnBegin()
    {
        Object.SetOn(GameBalance.IS_DEBUG_MODE);
        if (GameBalance.IS_DEBUG_MODE && _markToNotDestroyOnLoad) Object.KeepAcrossScenes();
    }
}
