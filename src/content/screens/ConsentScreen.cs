using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using Rezodav;
using RezOdav;
using RezOdav.TermPriv;
using RezOdav.UMP;

namespace Brinehold.Content.Screens;

/// <summary>
/// The consent pieces: the terms-and-privacy pop-up, the form that asks whether the game may keep its
/// local event log, the reader of the bundled pages and the on-screen notice. "consent.json" holds the
/// consent flow's settings. <see cref="Build"/> gives the menu its privacy screen.
/// </summary>
public static class ConsentScreen
{
    public static readonly TextAsset SettingsAsset = TextAsset.File("consent.json");

    static readonly Vector2 PopupSize = new(980f, 430f);
    // The form's question is three lines: its sheet holds them in the middle and, once an answer has
    // been given, that answer under them, with no empty parchment beneath before the first answer.
    static readonly Vector2 FormSize = new(980f, 370f);
    static readonly Vector2 PageSize = new(1280f, 860f);
    const float PageRibbonWidth = 720f;
    const float AnswerHeight = 50f;
    const string LocalOnly = "Brinehold plays entirely on this device: it makes no network call and sends nothing anywhere.";

    /// <summary>The pop-up of the first launch: what the game keeps, links to both pages, and Continue.</summary>
    public static readonly Template<TermsPrivacyPopup> TermsPrivacyPopup = new(HuxStrings.TermsPrivacyPopupResource, static root =>
    {
        var parts = PopupFrame.Build(root, PopupSize);
        parts.Root.Get<UiGroup>()!.Alpha = 1f;
        parts.Title.Text = "Terms and Privacy";
        parts.Description.Text = LocalOnly + " By playing you accept the terms of use; the privacy notice says what is kept on this device.";
        parts.Description.Rect.Fill(0f, Theme.Size.SmallButton.Y + 10f, 0f, 30f);
        var terms = Kit.Button(parts.Answers.Transform, "Terms", static () => { }, Role.Parchment, size: new Vector2(240f, Theme.Size.SmallButton.Y));
        var privacy = Kit.Button(parts.Answers.Transform, "Privacy", static () => { }, Role.Parchment, size: new Vector2(240f, Theme.Size.SmallButton.Y));
        var go = Kit.Button(parts.Answers.Transform, "Continue", static () => { }, Role.Green, size: new Vector2(280f, Theme.Size.SmallButton.Y));
        // The terms are taken with Continue alone: the back key leaves the pop-up as it is.
        Kit.HoldsEscape(root);
        return root.Add<TermsPrivacyPopup>(p => (p.continueButton, p.privacyButton, p.termsButton) = (go.Button, privacy.Button, terms.Button));
    });

    /// <summary>
    /// The consent form: keep the event log or not; either answer is stored and honoured at once. Opened
    /// again from the settings, it says above the buttons which answer stands now.
    /// </summary>
    public static readonly Template<ConsentForm> Form = new(HuxStrings.ConsentFormResource, static root =>
    {
        var parts = PopupFrame.Build(root, FormSize);
        parts.Root.Get<UiGroup>()!.Alpha = 1f;
        parts.Root.Get<UiCanvas>()!.Order = TermsPrivacyController.CanvasOrder;
        parts.Title.Text = "Your Choice";
        parts.Description.Text = "May Brinehold keep a log of game events (days played, shots, purchases with coins) in its data folder on this device? "
            + "It never leaves the device. You can change this later in Settings.";
        parts.Description.Rect.Fill(0f, 10f + AnswerHeight, 0f, 30f);
        var standing = Kit.Paragraph(parts.Panel.Body, "", Theme.Text.OnParchment.Colored(Palette.Blue), Vector2.One);
        standing.Rect.Place(Anchor.Bottom, new Vector2(FormSize.X - 120f, AnswerHeight), new Vector2(0f, 10f), Anchor.Bottom);
        standing.Object.Name = "answer now";
        standing.Object.Add<FollowsText>(f => f.Words = static () => AnswerNow());
        var refuse = Kit.Button(parts.Answers.Transform, "Don't Keep", static () => { }, Role.Red, size: new Vector2(300f, Theme.Size.SmallButton.Y));
        var keep = Kit.Button(parts.Answers.Transform, "Keep Log", static () => { }, Role.Green, size: new Vector2(300f, Theme.Size.SmallButton.Y));
        // The form waits for an answer: the back key neither gives one nor reaches the settings behind.
        Kit.HoldsEscape(root);
        return root.Add<ConsentForm>(f => (f.keepButton, f.refuseButton) = (keep.Button, refuse.Button));
    });

    /// <summary>A bundled page on a panel of its own over everything, closed by its round button.</summary>
    public static readonly Template<BundledPage> Page = new("bundled-page", static root =>
    {
        root.Layer = Layers.Ui;
        root.Add<UiRect>().Fill();
        root.Add<UiCanvas>(c => (c.OverrideSort, c.SortingLayer, c.Order) = (true, (int)Utilities.SortingLayers.UI, TermsPrivacyController.CanvasOrder));
        Kit.Veil(root.Transform);
        var panel = Kit.Panel(root.Transform, PageSize, "Page");
        // The ribbon is measured for its first words; a page's own title is longer, and must not shrink to fit.
        panel.Ribbon!.Rect.Size = panel.Ribbon.Rect.Size with { X = PageRibbonWidth };
        var body = Kit.Paragraph(panel.Body, "", Theme.Text.Small, Vector2.One, HorizontalAlign.Left);
        body.Rect.Fill(30f, 30f, 30f, 60f);
        var close = Kit.CloseButton(panel.Board.Transform, static () => { }).AnswersEscape();
        close.Button.Get<UiRect>()!.Place(Anchor.TopRight, Theme.Size.Close, new Vector2(20f, 20f), Anchor.Center);
        return root.Add<BundledPage>(p => (p.title, p.body, p.closeButton) = (panel.Title, body, close.Button));
    });

    /// <summary>
    /// The notice: the parchment scroll over everything, with one line on it, high on the screen under
    /// the battle's item bar and above the windows, or where a window's title or a caption stands there
    /// (the Statistics window's while it is shared), low on it under the window.
    /// </summary>
    public static readonly Template<Notice> Notice = new("notice", static root =>
    {
        root.Layer = Layers.Ui;
        root.Add<UiRect>().Fill();
        root.Add<UiCanvas>(c => (c.OverrideSort, c.SortingLayer, c.Order) = (true, (int)Utilities.SortingLayers.UI, TermsPrivacyController.CanvasOrder));
        var group = root.Add<UiGroup>(g => g.BlocksPointer = false);
        var band = Kit.Plate(root.Transform, "toast", new Vector2(1200f, 110f));
        float[] places = [165f, 960f];
        band.Rect.Place(Anchor.Top, band.Rect.Size, new Vector2(0f, -places[0]), Anchor.Center);
        band.HitTarget = false;
        var words = Kit.Paragraph(band.Transform, "", Theme.Text.Small, Vector2.One);
        words.Rect.Fill(30f, 10f, 30f, 10f);
        return root.Add<Logic.Notice>(n => (n.text, n.group, n.band, n.places) = (words, group, band.Rect, places));
    });

    /// <summary>Hands the consent flow its settings and templates, and the opener its reader and notice.</summary>
    public static void Register()
    {
        RezOdavResources.Put(HuxStrings.SettingsResource, Json.Read<RezOdavSettingsData>(SettingsAsset.Text));
        RezOdavResources.Put(HuxStrings.TermsPrivacyPopupResource, TermsPrivacyPopup);
        RezOdavResources.Put(HuxStrings.ConsentFormResource, Form);
        Links.Reader = Page;
        Logic.Notice.Template = Notice;
        RezOdavin.Init();
    }

    /// <summary>The menu's privacy screen on <paramref name="parent"/>: what the game keeps, the event-log choice again, and both pages.</summary>
    public static KitPanel Build(Transform parent)
    {
        var dialog = Kit.Dialog(parent, "privacy", new Vector2(900f, 620f), "Privacy");
        var words = Kit.Paragraph(dialog.Body, "", Theme.Text.OnParchment, Vector2.One);
        words.Rect.Fill(20f, 150f, 20f, 30f);
        // The answer may change while the screen is open (its Choices button): the words follow it.
        words.Object.Add<FollowsText>(f => f.Words = static () => LocalOnly + "\n\n" + LogState());
        var row = Kit.Row(dialog.Body, name: "privacy links");
        row.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(820f, Theme.Size.SmallButton.Y), new Vector2(0f, 30f), Anchor.Bottom);
        var choices = new SceneObject("privacy choices", dialog.Board.Transform).Add<GdprButton>();
        var pages = dialog.Object.Add<GDPR_MainMenu>();
        Kit.Button(row.Transform, "Choices", () => choices.OpenGDPR(), Role.Green, size: new Vector2(250f, Theme.Size.SmallButton.Y));
        Kit.Button(row.Transform, "Privacy", () => pages.OpenPrivacePolicy(), Role.Parchment, size: new Vector2(250f, Theme.Size.SmallButton.Y));
        Kit.Button(row.Transform, "Terms", static () => Links.OpenURL(RezOdavin.Settings?.termsOfServiceUrl ?? HuxStrings.DefaultTermsUrl), Role.Parchment, size: new Vector2(250f, Theme.Size.SmallButton.Y));
        return dialog;
    }

    // The form's word on the answer that stands; none before the first answer.
    static string AnswerNow() => EventLogConsent.Given() switch
    {
        true => "Your answer now: Keep Log",
        false => "Your answer now: Don't Keep",
        null => "",
    };

    static string LogState() => EventLogConsent.Given() switch
    {
        false => "You chose not to keep the event log: none is written.",
        _ => "The event log is kept in the game's data folder.",
    };

    /// <summary>Keeps a label's words what <see cref="Words"/> says now, from the moment it is made.</summary>
    sealed class FollowsText : Component
    {
        public Func<string>? Words { get; set; }

        protected override void OnWake() => Follow();

        protected override void OnLateTick() => Follow();

        void Follow()
        {
            if (Words is null || Get<UiText>() is not { } text) return;
            var now = Words();
            if (text.Text != now) text.Text = now;
        }
    }
}
