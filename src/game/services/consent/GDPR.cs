using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The first scene's script: tells the player once when the saved progress could not be read, runs the
/// consent flow, then shows the loading bar and the logo and loads the init scene. The bar and the logo
/// stay hidden until the flow has finished.
/// </summary>
public sealed class GDPR : Component
{
    public Loader? progressBar;
    public SceneObject? logo;

    /// <summary>Where the word about damaged saved data opens: the scene's canvas.</summary>
    public Transform? messages;

    // The word about damaged saved data is said once a run, however often the scene opens.
    static bool storeNoticeShown;

    protected override void OnBegin()
    {
        if (!storeNoticeShown && StoreNotice(Runtime.Require.Store) is var (title, text) && PopupMenuManager.instance.IsAlive())
        {
            storeNoticeShown = true;
            Log.Info($"Told the player: {text}");
            PopupMenuManager.instance.OpenPopup(title, text, () =>
            {
                PopupMenuManager.instance.CloseCurrentPopup();
                StartConsentFlow();
            }, parent: messages);
            return;
        }
        StartConsentFlow();
    }

    /// <summary>The pop-up's title and text for what opening the store did about saved data it could not read, or null when all read.</summary>
    public static (string Title, string Text)? StoreNotice(KeyValueStore store) => store.Recovery switch
    {
        StoreRecovery.FromBackup => ("Save restored", "Your last save was damaged, so the one before it was restored." + Held(store)),
        StoreRecovery.Afresh => ("Save damaged", "Your saved progress was damaged and could not be restored, so the game starts afresh." +
            Kept(store) + Held(store)),
        _ => null,
    };

    // Every damaged file kept, set aside or left under its own name, and the folder they are in, so the player can find them.
    static string Kept(KeyValueStore store)
    {
        string[] kept = [.. store.KeptDamaged, .. store.LeftDamaged];
        return kept switch
        {
            [] => "",
            [var one] => $" The damaged copy was kept as {one} in {store.Folder}.",
            [.. var others, var last] => $" The damaged copies were kept as {string.Join(", ", others)} and {last} in {store.Folder}.",
        };
    }

    // A damaged file the store could not move aside holds its saving back, which the player must hear too.
    static string Held(KeyValueStore store) =>
        store.HoldsDamagedMain ? " It could not be moved aside, so the game does not save until it can be." : "";

    void StartConsentFlow() => RezOdav.RezOdavin.InitConsentFlowOnFirstLaunch(OnConsentFinished);

    void OnConsentFinished() => StartLoading();

    void StartLoading()
    {
        logo?.SetOn(true);
        if (progressBar is null) return;
        progressBar.Object.SetOn(true);
        progressBar.ForceLoad(false);
    }
}
