using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A leftover test button: it asks the advert facade's current provider for a rewarded video directly,
/// past the wrapper the game's own buttons go through, so no reward or close callback of the game runs.
/// </summary>
public sealed class test_delete : Component
{
    public void Click_ShowRew()
    {
        if (Start_Admob.Instance is { } facade && facade.IsAlive()) facade.CurentManager?.ShowRewardVideo();
    }
}
