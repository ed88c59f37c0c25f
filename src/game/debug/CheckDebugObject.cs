using Brinehold.Engine;

namespace Logic;

/// <summary>Marks an object that exists only in debug builds: before its first frame it is switched on exactly when the debug switch is.</summary>
public sealed class CheckDebugObject : Component
{
    public bool _markToNotDestroyOnLoad;

    protected override void OnBegin()
    {
        Object.SetOn(GameBalance.IS_DEBUG_MODE);
        if (GameBalance.IS_DEBUG_MODE && _markToNotDestroyOnLoad) Object.KeepAcrossScenes();
    }
}
