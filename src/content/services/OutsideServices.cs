using Brinehold.Engine;
using Logic;
using Logic.Global;

namespace Brinehold.Content.Services;

/// <summary>
/// The game's outside services, all local: the rewarded-video facade over the local video service, the
/// reminders while the player is away, and the analytics start with its remote configuration. ads.json holds the video account's settings,
/// which ship empty, and the local service's timing.
/// </summary>
public static class OutsideServices
{
    public static readonly TextAsset AdsAsset = TextAsset.File("ads.json");

    /// <summary>The video facade; placed by every scene that can come first, a later copy steps aside.</summary>
    public static readonly Template<Start_Admob> Ads = new("Start_Admob", static root => root.Add<Start_Admob>(static facade =>
    {
        facade.settings = Json.Read<AdSdkSettings>(AdsAsset.Text);
        facade.sdk = new LocalVideoSdk(VideoInterludeScreen.Template, Json.Read<LocalVideoSettings>(AdsAsset.Text));
    }));

    /// <summary>
    /// The reminders while the player is away, with the window's defaults (8:00 to 20:00, big text),
    /// and the calls to come back on the days after the game was opened.
    /// </summary>
    public static readonly Template<GameNotificationManager> Notifications = new("GameNotificationManager", static root =>
    {
        var manager = root.Add<GameNotificationManager>();
        root.Add<PlayReminder>();
        return manager;
    });

    /// <summary>The analytics start and the remote configuration, for the start-up scene.</summary>
    public static readonly Template<AnalyticsInitializator> Analytics = new("Analytics", static root =>
    {
        root.Add<RemoteConfig>();
        return root.Add<AnalyticsInitializator>();
    });

    /// <summary>Reports the entrance to a screen of the given kind when the scene's first frame begins.</summary>
    public static void SceneEntrance(FirebaseEvents.SceneType type)
    {
        var o = new SceneObject("analytics scene type");
        var setter = o.Add<SceneObserverSceneTypeSetter>(s => s._scene = type);
        o.Add<GOLifeCycleTriggers>(t => t.OnStartEvent.AddAuthored(setter.SetCachedSceneType));
    }

    /// <summary>Places what a scene that can be the first needs of the outside services.</summary>
    public static void Place()
    {
        if (!Start_Admob.Instance.IsAlive()) Ads.Spawn();
        if (!GameNotificationManager.Instance.IsAlive()) Notifications.Spawn();
    }
}
