using Brinehold.Engine;
using View;

namespace Logic;

// The word to the player when saving stops working during play: once a run, in the pop-up the start
// uses for damaged saved data, as soon as a screen with room for it stands and nothing else is open.
// The store keeps trying on every change either way.
public sealed partial class PopupMenuManager
{
    bool saveNoticeShown;

    /// <summary>The pop-up's title and text for why the store is not saving, or null when it saves (or another copy holds the folder, which the host tells).</summary>
    public static (string Title, string Text)? SaveNotice(KeyValueStore store) => store.Problem switch
    {
        // The start's word about a damaged save that could not be moved aside says this already.
        StoreProblem.Unwritable when store.HoldsDamagedMain => null,
        StoreProblem.Unwritable => ("Not saving", "The game cannot write its save file, so your progress is not being kept for now. " +
            "Play on: the game keeps trying and saves again as soon as it can write."),
        StoreProblem.DiskFull => ("Not saving", "The disk is full, so your progress is not being kept for now. " +
            "Play on: the game keeps trying and saves again as soon as there is room."),
        _ => null,
    };

    protected override void OnTick()
    {
        if (saveNoticeShown || Runtime.Current?.Store is not { } store || SaveNotice(store) is not var (title, text)) return;
        if (currentPopup.IsAlive() || HasOpenPopupMenu || (LoadingScreen.Instance.IsAlive() && LoadingScreen.Instance.IsShown)) return;
        if (FindPopUpParent() is not { } parent) return;
        OpenPopup(title, text, CloseCurrentPopup, parent: parent);
        if (!currentPopup.IsAlive()) return;
        saveNoticeShown = true;
        Log.Info($"Told the player: {text}");
    }
}
