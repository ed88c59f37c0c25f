using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The small promotion sign: one of the maker's other games per run, chosen at random when the first
/// sign wakes (every sign of the run shows the same). A tap opens that game's store page and moves the
/// sign on to the next game of <see cref="_awailablePromo"/>.
/// </summary>
public sealed class PromoSmall : Component
{
    public enum PromoLinkSmall
    {
        Gorsewall2 = 0,
        TheFennock = 1,
        Marrowby = 2,
        TheQuillon = 3,
        Gorsewall = 4,
    }

    public static bool setPromo;
    public static PromoLinkSmall cachePromo;

    public PromoLinkSmall currentPromo;

    /// <summary>The pictures, by <see cref="PromoLinkSmall"/>.</summary>
    public Sprite?[] promoSprites = [];
    public UiButton? trigger;
    public UiImage? picture;
    public UiText? caption;
    public PromoLinkSmall[] _awailablePromo = [PromoLinkSmall.Gorsewall2, PromoLinkSmall.TheFennock, PromoLinkSmall.TheQuillon, PromoLinkSmall.Gorsewall];

    protected override void OnWake()
    {
        // Only games whose store page is set are offered; with none set the sign stays away.
        if (!Array.Exists(_awailablePromo, Offered))
        {
            Object.SetOn(false);
            return;
        }
        if (setPromo && Offered(cachePromo))
        {
            StartOnPromo(cachePromo);
            return;
        }
        setPromo = true;
        StartRandomPromo();
    }

    public void StartRandomPromo()
    {
        var game = Array.FindAll(_awailablePromo, Offered).Random();
        StartOnPromo(game);
        cachePromo = game;
    }

    public void StartOnPromo(PromoLinkSmall game)
    {
        currentPromo = game;
        Present(game);
        if (trigger is null) return;
        trigger.Clicked.RemoveAll();
        trigger.Clicked.Add(Click);
    }

    public void SetNextPromo()
    {
        var at = Array.IndexOf(_awailablePromo, currentPromo);
        var next = currentPromo;
        for (var step = 1; step <= _awailablePromo.Length; step++)
            if (Offered(next = _awailablePromo[(at + step) % _awailablePromo.Length])) break;
        currentPromo = next;
        cachePromo = next;
        Present(next);
    }

    public static string GetText(PromoLinkSmall game) => "Try <br> " + NameOf(game);

    static string NameOf(PromoLinkSmall game) => game switch
    {
        PromoLinkSmall.Gorsewall2 => PromotedGames.Gorsewall2,
        PromoLinkSmall.TheFennock => PromotedGames.Fennock,
        PromoLinkSmall.Marrowby => PromotedGames.Marrowby,
        PromoLinkSmall.TheQuillon => PromotedGames.Quillon,
        _ => PromotedGames.Gorsewall,
    };

    static bool Offered(PromoLinkSmall game) => Links.HasStorePage(NameOf(game));

    public static Action GetPromoLink(PromoLinkSmall game) => game switch
    {
        PromoLinkSmall.Gorsewall2 => Links.OpenGorsewall2_StoreLink,
        PromoLinkSmall.TheFennock => Links.OpenFennock_StoreLink,
        PromoLinkSmall.Marrowby => Links.OpenMarrowby_StoreLink,
        PromoLinkSmall.TheQuillon => Links.OpenQuillon_StoreLink,
        _ => Links.OpenGorsewall_StoreLink,
    };

    public static void SoundClick() => SoundMgr.instance?.ButtonPress();

    void Click()
    {
        SoundClick();
        GetPromoLink(currentPromo)();
        SetNextPromo();
    }

    void Present(PromoLinkSmall game)
    {
        if (picture is not null && (int)game < promoSprites.Length) picture.Sprite = promoSprites[(int)game];
        if (caption is not null) caption.Text = GetText(game);
    }

    internal static void Prepare()
    {
        setPromo = false;
        cachePromo = PromoLinkSmall.Gorsewall2;
    }
}
