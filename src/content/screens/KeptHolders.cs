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
    /// <summary>A menu scene's holders, with the sound manager that plays the menus' music.</summary>
    public static void Place() => Place(GameAudio.Manager);

    /// <summary>The holders, with <paramref name="sound"/> as the scene's sound manager: the battle brings the one with its own music.</summary>
    public static void Place(Template<Logic.SoundMgr> sound)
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
        sound.Spawn();
        LoadingOverlay.Template.Spawn();
        Debug.DebugPanel.Place();
    }
}
