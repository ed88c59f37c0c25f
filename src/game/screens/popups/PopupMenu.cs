using System.Numerics;
using Brinehold.Engine;
using ZEM.AdThreadSafe;

namespace Logic;

/// <summary>
/// A modal pop-up: title, description and up to four buttons (yes, no, ok, watch a video), each
/// optional. The manager opens, tracks and closes it; the fluent setters let a caller fill a typed one.
/// </summary>
public partial class PopupMenu : Component
{
    /// <summary>Canvas order of every pop-up: above every screen.</summary>
    public const int SortingOrder = 10000;

    const float RateUsSlideSeconds = 0.2f;

    public FlipUIElement? _panel;
    /// <summary>The backdrop behind the panel: it covers the whole screen however small the pop-up is opened.</summary>
    public Transform? veil;
    public UiText? titleText;
    public UiText? descriptionText;
    public UiButton? yesButton;
    public UiButton? noButton;
    public UiButton? okButton;
    public UiButton? AdsButton;

    /// <summary>Raised by <see cref="Close"/> before the manager lets the pop-up go.</summary>
    public event Action? OnClosing;

    protected override void OnWake()
    {
        if (Get<UiRect>() is { } rect) rect.Offset = Vector2.Zero;
    }

    /// <summary>The yes-and-no form: the ok button is hidden, yes and no call only the given actions.</summary>
    public void Init(string? titleText, string? descriptionText, Action? yesCallabck, Action? noCallabck)
    {
        WriteTexts(titleText, descriptionText);
        Show(okButton, false);
        Replace(yesButton, yesCallabck);
        Replace(noButton, noCallabck);
        SetCanvas();
    }

    /// <summary>The ok form: yes and no are hidden, ok calls only the given action.</summary>
    public void Init(string? titleText, string? descriptionText, Action? okCallback)
    {
        WriteTexts(titleText, descriptionText);
        Show(yesButton, false);
        Show(noButton, false);
        Replace(okButton, okCallback);
        SetCanvas();
    }

    /// <summary>
    /// The ok form with a watch-video button, shown only while a video is loaded; when the video
    /// closes, the button hides and <paramref name="OnAdClosed"/> follows. Yes and no are left as they are.
    /// </summary>
    public void Init(string? titleText, string? descriptionText, Action? okCallback, Action? OnAdWatched, Action? OnAdClosed)
    {
        WriteTexts(titleText, descriptionText);
        Replace(okButton, okCallback);
        if (AdsButton is not null)
        {
            if (Start_Admob.VideoReady)
            {
                var button = AdsButton;
                Replace(button, () => AdRewarded.ShowRewardedAd(OnAdWatched, () =>
                {
                    if (button.IsAlive()) button.Object.SetOn(false);
                    OnAdClosed?.Invoke();
                }));
            }
            else AdsButton.Object.SetOn(false);
        }
        SetCanvas();
    }

    /// <summary>The rate-us form: slides to the world <paramref name="position"/> in 0.2 s and adds the actions to yes and no.</summary>
    public void InitRateUs(Action? yesCallabck, Action? noCallabck, Vector3 position)
    {
        if (Get<UiRect>() is { } rect && Transform.Parent?.Object.Get<UiRect>() is { } parent)
        {
            // A canvas places its elements from their offsets every frame: the slide moves the offset,
            // to the one that puts the pivot on the point.
            var size = parent.Size;
            var min = -parent.Pivot * size;
            var anchorsFrom = min + rect.AnchorMin * size;
            var anchorsTo = min + rect.AnchorMax * size;
            var anchorPoint = anchorsFrom + (anchorsTo - anchorsFrom) * rect.Pivot;
            var to = Flat(parent.Transform.PointToLocal(position)) - anchorPoint;
            Tween.Value(rect.Offset, to, RateUsSlideSeconds, v => rect.Offset = v).Eased(Ease.OutCirc).OwnedBy(this);
        }
        else Transform.MoveTo(position, RateUsSlideSeconds).Eased(Ease.OutCirc).OwnedBy(this);
        if (yesCallabck is not null) yesButton?.Clicked.Add(yesCallabck);
        if (noCallabck is not null) noButton?.Clicked.Add(noCallabck);
    }

    /// <summary>A pop-up with a canvas of its own sorts above every screen.</summary>
    public void SetCanvas()
    {
        if (Get<UiCanvas>() is not { } canvas) return;
        canvas.OverrideSort = true;
        canvas.Order = SortingOrder;
    }

    public PopupMenu SetTitle(string? title)
    {
        if (titleText is not null) titleText.Text = title ?? "";
        return this;
    }

    public PopupMenu SetDescription(string? descriprion)
    {
        if (descriptionText is not null) descriptionText.Text = descriprion ?? "";
        return this;
    }

    public PopupMenu SetYesAction(Action? action) => SetAction(yesButton, action);

    public PopupMenu SetNoAction(Action? action) => SetAction(noButton, action);

    public PopupMenu SetOkAction(Action? action) => SetAction(okButton, action);

    /// <summary>Exchanges the world positions of the yes and no buttons.</summary>
    public void SwapButtonsYesNoPositions()
    {
        if (yesButton is null || noButton is null) return;
        var yes = yesButton.Transform.Position;
        yesButton.Transform.Position = noButton.Transform.Position;
        noButton.Transform.Position = yes;
    }

    PopupMenu SetAction(UiButton? button, Action? action)
    {
        Replace(button, action);
        return this;
    }

    void WriteTexts(string? title, string? description)
    {
        if (titleText is not null) titleText.Text = title ?? "";
        if (descriptionText is not null) descriptionText.Text = description ?? "";
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static void Replace(UiButton? button, Action? action)
    {
        if (button is null) return;
        button.Clicked.RemoveAll();
        if (action is not null) button.Clicked.Add(action);
    }

    static void Show(UiButton? button, bool on)
    {
        if (button is not null) button.Object.SetOn(on);
    }
}
