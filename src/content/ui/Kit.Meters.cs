using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>
    /// The loading bar: an oak case round a tar groove with the moss fill in it. The fill is returned;
    /// its <see cref="UiImage.FillAmount"/> (0..1) is the share done.
    /// </summary>
    public static UiImage Bar(Transform parent, Vector2? size = null, float filled = 0f)
    {
        var track = Plate(parent, BarTrack, size ?? Theme.Size.Bar, "bar");
        track.HitTarget = false;
        var fill = Element("fill", track.Transform).Add<UiImage>(i =>
        {
            i.Sprite = Widget(BarFill);
            i.Kind = ImageKind.Filled;
            i.Fill = FillKind.Horizontal;
            i.FillAmount = filled;
            i.HitTarget = false;
        });
        // The groove lies inside the case's rim; its height follows the case's.
        var rim = track.Rect.Size.Y * BarRim;
        fill.Rect.Fill(BarEnds, rim, BarEnds, rim);
        return fill;
    }

    /// <summary>The loading bar's case and fill, parts of the widgets' drawing.</summary>
    public const string BarTrack = "bar-track", BarFill = "bar-fill";

    /// <summary>How far the loading bar's fill stands in from the case's ends, in reference pixels, and from its top and bottom, in shares of its height.</summary>
    public const float BarEnds = 16f, BarRim = 0.32f;

    /// <summary>
    /// The battle's progress: an oak case round a tar groove with the gold fill in it, the ship riding
    /// on the fill's end and the wine disc with the skull at the track's right end. The fill is returned;
    /// its <see cref="UiImage.FillAmount"/> (0..1) is the share done.
    /// </summary>
    public static UiImage ProgressTrack(Transform parent, Vector2 size)
    {
        var art = Runtime.Require.Art;
        var track = Element("progress", parent).Add<UiImage>(i => { i.Sprite = art.Sprite("hud/progress-track"); i.Kind = ImageKind.Framed; i.HitTarget = false; });
        track.Rect.Size = size;
        var fill = Element("fill", track.Transform).Add<UiImage>(i =>
        {
            i.Sprite = art.Sprite("hud/progress-fill");
            i.Kind = ImageKind.Filled;
            i.Fill = FillKind.Horizontal;
            i.FillAmount = 0f;
            i.HitTarget = false;
        });
        // The groove lies inside the case: its rim is thinner above than the lip below.
        fill.Rect.Fill(13f, 20f, size.Y * 0.5f, 14f);
        var ship = Picture(fill.Transform, "hud/progress-ship", new Vector2(size.Y * 1.1f), "ship");
        ship.Rect.Place(Anchor.Left, ship.Rect.Size, new Vector2(0f, size.Y * 0.22f), Anchor.Center);
        // The day's ribbon lies over the track's left end; the ship starts clear of it.
        track.Object.Add<FillMarker>(m => { m.Fill = fill; m.Marker = ship.Rect; m.Lead = ship.Rect.Size.X * 0.5f + 10f; });
        var end = Picture(track.Transform, "hud/progress-end", new Vector2(size.Y * 1.15f), "last ship");
        end.Rect.Place(Anchor.Right, end.Rect.Size, new Vector2(size.Y * 0.3f, 2f), Anchor.Center);
        return fill;
    }

    /// <summary>The coins' pill with its coin at the left and the count in the groove; the count is returned.</summary>
    public static UiText CoinCounter(Transform parent, int coins = 0, Vector2? size = null) =>
        Counter(parent, "coin-counter", coins, size);

    static UiText Counter(Transform parent, string part, int count, Vector2? size)
    {
        var pill = Plate(parent, part, size ?? Theme.Size.CoinCounter, part);
        pill.HitTarget = false;
        var text = Words(pill.Transform, count.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Text.Count.Sized(Theme.Type.Heading), HorizontalAlign.Center);
        text.Rect.Inside(Theme.Insets.CoinCounter);
        return text;
    }

    /// <summary>The ink tag with the hourglass that hangs under a timed button; the time's words are returned.</summary>
    public static UiText TimerTag(Transform parent, string time = "00:00:00")
    {
        var tag = Plate(parent, "timer-tag", Theme.Size.TimerTag, "timer");
        tag.HitTarget = false;
        var text = Words(tag.Transform, time, Theme.Text.Count.Sized(Theme.Type.Small).Colored(Palette.Gold), HorizontalAlign.Center);
        text.Rect.Inside(Theme.Insets.TimerTag);
        return text;
    }

    /// <summary>The cream scroll between two rollers, with a line of words on it: what a toast shows.</summary>
    public static UiText Toast(Transform parent, string text, Vector2? size = null)
    {
        var scroll = Plate(parent, "toast", size ?? Theme.Size.Toast, "toast");
        scroll.HitTarget = false;
        var words = Words(scroll.Transform, text, Theme.Text.OnParchment.Sized(Theme.Type.Heading), HorizontalAlign.Center);
        words.Rect.Inside(Theme.Insets.Toast);
        return words;
    }

    /// <summary>The red seal with a short word on it: "×2", news.</summary>
    public static UiText AlertBadge(Transform parent, string text, float size = 64f) =>
        Seal(parent, "badge-alert", text, size, Theme.Text.Count);

    static UiText Seal(Transform parent, string part, string text, float size, TextLook look)
    {
        var seal = Picture(parent, Theme.Art.Widgets + part, new Vector2(size), part);
        var words = Words(seal.Transform, text, look.Sized(size * 0.5f), HorizontalAlign.Center);
        words.Rect.Fill(size * 0.16f, size * 0.2f, size * 0.16f, size * 0.2f);
        return words;
    }

    /// <summary>A star, gold when earned, an empty socket when not.</summary>
    public static UiImage Star(Transform parent, bool earned, float size = 72f) =>
        Picture(parent, Theme.Art.Widgets + (earned ? "star" : "star-empty"), new Vector2(size));
}
