using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The main menu's promotion banner: at most once a run, for a returning player outside the tutorial,
/// a panel with a picture of one of the maker's other games and a button to its store page. It does not
/// open while the daily chests are due: their window opens over the menu then, and the banner, waiting
/// under it, would come up in the Campaign sign's place as it closed, under the player's next click. It
/// is considered again the next time the menu comes in. Gorsewall 2
/// shows three times, then Fennock once, then never; once the player follows it, never again. No
/// promoted game counts as installed here: this game asks no platform what is installed.
/// </summary>
public sealed class PromoBanner : Component
{
    public enum PromoBannerEnum
    {
        Gorsewall2 = 0,
        TheFennock = 1,
        Marrowby = 2,
    }

    const float GrowSeconds = 0.5f;

    /// <summary>The banner opened in this run.</summary>
    public static bool setPromoBanner;

    public PromoBannerEnum currentPromoBanner = PromoBannerEnum.Gorsewall2;
    public int countShowTimesGorsewall2;
    public int countShowTimesTheFennock;
    public int countShowTimesMarrowby;
    public int Gorsewall2_banner_maxShows = 3;
    public int TheTheFennock_banner_maxShows = 1;
    public int Marrowby_banner_maxShows = 1;
    public string promoBannerString = "promoBanner_showTimes_";
    public string promoBanner_Has_Clicked_String = "promoBanner_has_clicked";

    /// <summary>The pictures, by <see cref="PromoBannerEnum"/>.</summary>
    public Sprite?[] bannerSprites = [];
    public Transform? panelTransform;
    public UiButton? imageButton;
    public UiButton? installButton;
    public UiButton? closeButton;

    /// <summary>The title of the game shown, under its picture.</summary>
    public UiText? gameName;

    bool isOpen;
    Vector3 _cachedLocalScale = Vector3.One;

    static KeyValueStore Store => Runtime.Require.Store;

    string CounterKey(PromoBannerEnum game) => promoBannerString + game + "_";

    public bool IsPanelOpen() => isOpen;

    public void ShowPromoBanner()
    {
        if (setPromoBanner || Store.GetInt(promoBanner_Has_Clicked_String) == 1 || !MayShow() || DailyChestsDue) return;
        var gorsewall2 = IsGorsewall2Installed();
        var fennock = IsFennockInstalled();
        if (gorsewall2 && fennock) return;
        CheckShowCounts();
        if (fennock ? !gorsewall2 && countShowTimesGorsewall2 >= Gorsewall2_banner_maxShows : countShowTimesTheFennock >= TheTheFennock_banner_maxShows) return;
        var chosen = !gorsewall2 && countShowTimesGorsewall2 < Gorsewall2_banner_maxShows ? PromoBannerEnum.Gorsewall2 : PromoBannerEnum.TheFennock;
        // A game whose store page is not set is not offered: its Play would lead nowhere.
        if (!Links.HasStorePage(Title(chosen))) return;

        var panel = panelTransform ?? Transform;
        _cachedLocalScale = panel.LocalScale;
        panel.LocalScale = Vector3.Zero;
        Object.SetOn(true);
        currentPromoBanner = chosen;
        if (imageButton?.Get<UiImage>() is { } picture && (int)currentPromoBanner < bannerSprites.Length) picture.Sprite = bannerSprites[(int)currentPromoBanner];
        if (gameName is not null) gameName.Text = Title(currentPromoBanner);
        var counter = currentPromoBanner == PromoBannerEnum.Gorsewall2 ? countShowTimesGorsewall2 : countShowTimesTheFennock;
        Store.SetInt(CounterKey(currentPromoBanner), counter + 1);
        Tween.Sequence()
            .Then(Tween.Value(Vector3.Zero, _cachedLocalScale, GrowSeconds, s => panel.LocalScale = s).Eased(Ease.OutBack))
            .ThenCall(() =>
            {
                Follows(imageButton);
                Follows(installButton);
            })
            .OwnedBy(this);
        isOpen = true;
        setPromoBanner = true;
    }

    /// <summary>Shrinks the panel away; only while it is open.</summary>
    public void ClosePanel()
    {
        if (!isOpen) return;
        isOpen = false;
        SoundMgr.instance?.ButtonPress();
        var panel = panelTransform ?? Transform;
        Tween.Sequence()
            .Then(Tween.Value(panel.LocalScale, Vector3.Zero, GrowSeconds, s => panel.LocalScale = s).Eased(Ease.InBack))
            .ThenCall(() => Object.SetOn(false))
            .OwnedBy(this);
    }

    static string Title(PromoBannerEnum game) => game switch
    {
        PromoBannerEnum.Gorsewall2 => PromotedGames.Gorsewall2,
        PromoBannerEnum.TheFennock => PromotedGames.Fennock,
        _ => PromotedGames.Marrowby,
    };

    public void CheckShowCounts()
    {
        countShowTimesGorsewall2 = Store.GetInt(CounterKey(PromoBannerEnum.Gorsewall2));
        countShowTimesTheFennock = Store.GetInt(CounterKey(PromoBannerEnum.TheFennock));
    }

    public void SetNeverShowBannerAgain() => Store.SetInt(promoBanner_Has_Clicked_String, 1);

    /// <summary>Whether the game of that package is installed: never, on a system this game asks nothing of.</summary>
    public static bool IsAppInstalled(string bundleID) => false;

    public static bool IsGorsewall2Installed() => IsAppInstalled(PromotedGames.Gorsewall2Package);

    public static bool IsFennockInstalled() => IsAppInstalled(PromotedGames.FennockPackage);

    public static bool IsMarrowbyInstalled() => IsAppInstalled(PromotedGames.MarrowbyPackage);

    protected override void OnWake() => closeButton?.Clicked.Add(ClosePanel);

    static bool DailyChestsDue => DailyRewardsManager.instance.IsAlive() && DailyRewardsManager.instance.CanClaimReward();

    static bool MayShow()
    {
        var inTutorial = TutorialManager.Instance is { isInTutorial: true };
        var launches = InitController.instance.IsAlive() ? InitController.instance!.LaunchCount : 0;
        return !inTutorial && launches > 1;
    }

    void Follows(UiButton? button)
    {
        if (button is null) return;
        button.Clicked.RemoveAll();
        button.Clicked.Add(Follow);
    }

    void Follow()
    {
        switch (currentPromoBanner)
        {
            case PromoBannerEnum.Gorsewall2: Links.OpenGorsewall2_StoreLink(); break;
            case PromoBannerEnum.TheFennock: Links.OpenFennock_StoreLink(); break;
            case PromoBannerEnum.Marrowby: Links.OpenMarrowby_StoreLink(); break;
        }
        Object.SetOn(false);
        isOpen = false;
        Store.SetInt(promoBanner_Has_Clicked_String, 1);
    }

    internal static void Prepare() => setPromoBanner = false;
}
