using System.Numerics;
using Brinehold.Content.Screens;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using RewardItem = Logic.RewardsPanelUI.RewardItem;

namespace Brinehold.Playtest;

/// <summary>
/// The pop-ups and the toast, a page for each pop-up, filled as the game fills them and drawn once their
/// opening has played and their amounts have counted up. The last page is the reward list seen
/// through the mirrored camera of right-hand play.
/// </summary>
static class PopupSheet
{
    public const int Pages = 7;

    /// <summary>Frames before a page is drawn: the opening (0.25 s) and the count-up with its punch (about 1 s).</summary>
    public const int SettleFrames = 75;

    static readonly string[] Names = ["question", "message", "unlock", "reward", "rate-us", "rewards", "rewards-right-hand"];

    public static string SceneName(int page) => $"Popups {page + 1}";

    public static string FileName(int page) => $"popups-{page + 1}-{Names[page]}.png";

    public static void BuildScene(int page)
    {
        var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.Background = Palette.Deep; });
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var mirrored = page == Pages - 1;
        // Right-hand play turns the battle camera about y; the canvas flips itself back.
        if (mirrored) camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var canvas = Kit.Canvas("screen", 10, camera);
        var screen = Kit.Layer("screen", canvas.Transform);
        Backdrop(screen.Transform, mirrored);
        Fill(page, screen.Transform, camera);
    }

    /// <summary>Something to cover: a wallet at the top left, the words of the page's name, and for the first page a toast.</summary>
    static void Backdrop(Transform screen, bool mirrored)
    {
        var wallet = Kit.Wallet(screen);
        wallet.Get<UiRect>()!.Place(Anchor.TopLeft, Theme.Size.CoinCounter, new Vector2(40f, -40f), Anchor.TopLeft);
        var note = Kit.Label(screen, mirrored ? "pop-ups, right hand (mirrored camera)" : "pop-ups", Theme.Text.Small.Colored(Palette.Mist));
        note.Rect.Place(Anchor.TopRight, note.Rect.Size, new Vector2(-40f, -40f), Anchor.TopRight);
    }

    static void Fill(int page, Transform screen, Camera camera)
    {
        switch (page)
        {
            case 0:
                Popups.Message.Spawn(screen).Init("Leave the day?", "The ships you sank keep their coins, but the day starts over.", static () => { }, static () => { });
                // The toast is drawn over the pop-up's veil here, to be seen in full; in the battle it lies under pop-ups.
                var toasts = Kit.Canvas("toasts", PopupMenu.SortingOrder + 1, camera);
                var toast = Popups.Toast.Spawn(Kit.Layer("toasts", toasts.Transform).Transform);
                toast.SetMessage("Not enough coins");
                // Held where it rests once it has slid in.
                Tween.StopAllOf(toast);
                toast._rect!.Offset = new Vector2(0f, 10f);
                break;
            case 1:
                Popups.Message.Spawn(screen).Init("No video", "The video could not be shown. Try again in a moment.", static () => { });
                break;
            case 2:
                var unlock = Popups.UnlockWithVideo.Spawn(screen);
                unlock.Init("Endless sea", "Reach day 10, or watch a video to open the endless sea now.", static () => { });
                break;
            case 3:
                Popups.Reward.Spawn(screen).Init(Strings.REWARD_TITLE, Strings.DOUBLE_COINS, static () => { });
                break;
            case 4:
                // Its words are its own; the manager only slides it in.
                Popups.RateUs.Spawn(screen).SetCanvas();
                break;
            default:
                var rewards = Popups.Rewards.Spawn(screen);
                rewards.SetTitle("Gift").SetDescription("Here is what the gift holds.");
                rewards.SetRewards(Goods());
                break;
        }
    }

    static RewardItem[] Goods()
    {
        var art = Runtime.Require.Art;
        RewardItem Item(string sprite, int count, string name, bool counted = true, bool plaque = false) =>
            new() { icon = new SpritePresenter(art.Sprite(sprite)), count = count, isCounted = counted, name = name, useBackground = plaque };
        return
        [
            new() { count = 250, isCounted = true, pickDefaultSprite = true, name = "Coins", useBackground = true },
            Item("items/bomb", 5, "Bombs"),
            Item("items/rain-of-arrows", 2, "Arrow rain"),
            Item("items/shield-sphere-absorbing", 0, "Sphere shield", counted: false),
        ];
    }
}
