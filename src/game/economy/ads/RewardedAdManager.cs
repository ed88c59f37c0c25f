using Brinehold.Engine;

namespace Logic;

/// <summary>A kept holder for video buttons that outlive their scene: the first instance stays, a later one removes its whole object.</summary>
public sealed class RewardedAdManager : KeptComponent<RewardedAdManager>
{
    public static RewardedAdManager? instance => Kept;

    internal static void Prepare() => ForgetKept();
}
