using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The application-wide controller: one instance, kept across scene loads. It keeps the battle score,
/// which every scene change and level start resets.
/// </summary>
public sealed class InitController : Component
{
    public static InitController? instance;

    int _point;

    public void ResetPoint() => _point = 0;

    public int GetPoint() => _point;

    protected override void OnWake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }
}
