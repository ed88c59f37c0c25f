using Brinehold.Content.Audio;
using Brinehold.Content.Battle;
using Brinehold.Content.Config;
using Brinehold.Content.Persistence;
using Brinehold.Content.Weapons;
using Brinehold.Engine;

namespace Brinehold.Content.Screens;

/// <summary>
/// What every scene that can be opened first places: the holders kept across scenes (the first copies
/// keep themselves and later copies step aside) and the scene's own sound manager.
/// </summary>
public static class KeptHolders
{
    public static void Place()
    {
        Balance.Keeper.Spawn();
        Waves.Assist.Keeper.Spawn();
        AppController.Template.Spawn();
        AppController.ScenesLoader.Spawn();
        Progress.Place();
        Services.OutsideServices.Place();
        SavedGameScreens.Place();
        Popups.Place();
        Economy.TimedRewards.Place();
        Economy.PrizeWheel.Place();
        Economy.VideoButtons.Place();
        Economy.OfferButtons.Place();
        new SceneObject("loadout icons").Add<Arsenal.IconGiver>();
        GameAudio.Manager.Spawn();
        LoadingOverlay.Template.Spawn();
        Debug.DebugPanel.Place();
    }
}
