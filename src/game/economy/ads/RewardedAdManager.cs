using Brinehold.Engine;

namespace Logic;

/// <summary>A kept holder for video buttons that outlive their scene: the first instance stays, a later one removes its whole object.</summary>
public sealed class RewardedAdManager : Component
{
    public static RewardedAdManager? instance { get; private set; }

    internal static void Prepare() => instance = null;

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
