using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// The pop-ups and the toast the pop-up manager opens, and the manager itself, kept for the whole run:
/// a question or message, the same with a video to unlock, a reward message over the coins it brings,
/// and the list of received goods that delivers them on its ok.
/// </summary>
public static class Popups
{
    static readonly Vector2 MessageSize = new(720f, 400f);
    static readonly Vector2 RewardSize = new(760f, 520f);
    /// <summary>Where the list of goods lies on the reward list's sheet: from just above the answers up to under its words.</summary>
    const float RewardsBottom = 10f, RewardsHeight = 262f;

    /// <summary>A question with no and yes, or a message with ok: the opener hides the answers it does not use.</summary>
    public static readonly Template<PopupMenu> Message = new("popup-message", static root =>
    {
        var parts = PopupFrame.Build(root, MessageSize);
        var (no, yes, ok) = PopupFrame.Answers(parts);
        return PopupFrame.Wire(parts, root.Add<PopupMenu>(), no, yes, ok);
    });

    /// <summary>A message whose ok closes it and whose gold video button, shown while a video is ready, unlocks the thing for a video.</summary>
    public static readonly Template<PopupMenu> UnlockWithVideo = new("popup-unlock-with-video", static root =>
    {
        var parts = PopupFrame.Build(root, MessageSize with { X = 780f });
        var ok = Kit.Button(parts.Answers.Transform, "OK", static () => { }, Role.Parchment, size: Theme.Size.SmallButton);
        var video = Kit.VideoButton(parts.Answers.Transform, "Unlock", static () => { }, new Vector2(260f, Theme.Size.SmallButton.Y));
        var popup = PopupFrame.Wire(parts, root.Add<PopupMenu>(), null, null, ok);
        popup.AdsButton = video.Button;
        return popup;
    });

    /// <summary>A reward message: the coins it brings shine on the sheet above the words, and the gold ok collects them.</summary>
    public static readonly Template<PopupMenu> Reward = new("popup-reward", static root =>
    {
        var parts = PopupFrame.Build(root, RewardSize, descriptionBottom: 0f);
        var body = parts.Panel.Body;
        var glow = Kit.Picture(body, "dialogs/reward-glow", new Vector2(300f));
        glow.HitTarget = false;
        glow.Rect.Place(Anchor.Top, glow.Rect.Size, new Vector2(0f, 20f));
        // Beneath the words too: its rays reach down past the coins onto the sheet the words are written on.
        glow.Transform.MoveToFirst();
        var coins = Kit.Picture(body, "dialogs/coins-big", new Vector2(200f));
        coins.Rect.Place(Anchor.Top, coins.Rect.Size, new Vector2(0f, -30f));
        parts.Description.Rect.Fill(0f, Theme.Size.SmallButton.Y - 20f, 0f, 230f);
        var ok = Kit.Button(parts.Answers.Transform, "Collect", static () => { }, Role.Gold, size: Theme.Size.Button);
        return PopupFrame.Wire(parts, root.Add<PopupMenu>(), null, null, ok);
    });

    /// <summary>The list of received goods: a row of icons with their amounts and names; ok delivers them.</summary>
    public static readonly Template<RewardedPopUp> Rewards = new("popup-rewards", static root =>
    {
        var parts = PopupFrame.Build(root, RewardSize);
        var body = parts.Panel.Body;
        // The words take two lines under the ribbon; the goods the whole sheet below them, down to the answers.
        parts.Description.Rect.Fill(0f, RewardsBottom + RewardsHeight + 10f, 0f, 30f);
        var list = Kit.Row(body, RewardRows.Gap, name: "rewards");
        list.UseChildScale = true;
        list.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(RewardSize.X - 140f, RewardsHeight), new Vector2(0f, RewardsBottom), Anchor.Bottom);
        var panel = list.Object.Add<RewardsPanelUI>(p =>
        {
            // A single good, or a few, grow to fill the sheet rather than sit small in its middle.
            p._growRows = true;
            p._itemPrefab = RewardRows.Plain;
            p._itemWithBackgroundPrefab = RewardRows.OnPlaque;
            p._defaultCoinsSprite = Runtime.Require.Art.Sprite(Theme.Art.Coin);
        });
        var ok = Kit.Button(parts.Answers.Transform, "Collect", static () => { }, Role.Gold, size: Theme.Size.Button);
        var popup = PopupFrame.Wire(parts, root.Add<RewardedPopUp>(), null, null, ok);
        popup._rewardsPanel = panel;
        return popup;
    });

    /// <summary>The rate-us question's title and words, the dialog's and the won day's box's alike.</summary>
    public const string RateUsTitle = "Enjoying Brinehold?";
    public const string RateUsQuestion = "A rating in the store helps the tower hold. Would you give us one?";

    /// <summary>The rate-us dialog: it slides down onto the screen; later on the left, rate on the right.</summary>
    public static readonly Template<PopupMenu> RateUs = new("popup-rate-us", static root =>
    {
        var parts = PopupFrame.Build(root, MessageSize);
        parts.Title.Text = RateUsTitle;
        parts.Description.Text = RateUsQuestion;
        var later = Kit.Button(parts.Answers.Transform, "Later", static () => { }, Role.Parchment, size: Theme.Size.SmallButton);
        var rate = Kit.Button(parts.Answers.Transform, "Rate", static () => { }, Role.Gold, size: Theme.Size.SmallButton);
        RateUsReport(rate, FirebaseEvents.RateUsButtonType.PopUpModalPanel);
        return PopupFrame.Wire(parts, root.Add<PopupMenu>(), later, rate, null);
    });

    /// <summary>A rate-us control reports each use of it, with its kind.</summary>
    public static void RateUsReport(KitButton rate, FirebaseEvents.RateUsButtonType kind)
    {
        var logger = rate.Object.Add<RateUsEventLogger>(l => l._buttonType = kind);
        rate.Button.Clicked.AddAuthored(logger.LogEvent);
    }

    /// <summary>The cream scroll that slides up in the battle with a short message.</summary>
    public static readonly Template<Toast> Toast = new("toast", static root =>
    {
        root.Layer = Layers.Ui;
        var rect = root.Add<UiRect>().Place(Anchor.Bottom, Theme.Size.Toast, new Vector2(0f, -50f), Anchor.Bottom);
        var words = Kit.Toast(root.Transform, "");
        return root.Add<Logic.Toast>(t => (t._rect, t._text, t.startEase, t.endEase) = (rect, words, Ease.OutBack, Ease.InCubic));
    });

    /// <summary>The manager, with every template it opens; kept for the whole run.</summary>
    public static readonly Template<PopupMenuManager> Manager = new("popup manager", static root => root.Add<PopupMenuManager>(static m =>
    {
        m.popupPrefab = Message;
        m.unlockWithAdsPopupPrefab = UnlockWithVideo;
        m.rewardPopupPrefab = Reward;
        m.rewardWithNumberPopupPrefab = Reward;
        m.rateUsPopupPrefab = RateUs;
        m.toastPrefab = Toast;
        m._popUps.SimplePopupPrefab = Message;
        m._popUps.RewardsPopupPrefab = Rewards;
    }));

    /// <summary>Places the manager in a scene that can come first; a later copy steps aside.</summary>
    public static void Place()
    {
        if (!PopupMenuManager.instance.IsAlive()) Manager.Spawn();
    }

    /// <summary>The battle's places for messages, over everything else on its canvas: pop-ups, and toasts at the bottom.</summary>
    public static void Messages(UiCanvas canvas, GameMenuControl menu)
    {
        menu.messagesPanel = Kit.Layer("toasts", canvas.Transform).Transform;
        menu.messagesParent = Kit.Layer("pop-ups", canvas.Transform).Transform;
    }
}
