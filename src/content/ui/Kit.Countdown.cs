using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>A countdown as the kit made it: the dial, the gold ring that sweeps away, and the seconds in the middle.</summary>
public sealed record KitCountdown(UiImage Dial, UiImage Ring, UiText Seconds)
{
    public UiRect Rect => Dial.Rect;
}

public static partial class Kit
{
    /// <summary>
    /// The oak dial with a gold ring round its cream face and the seconds on it. The ring is a sweep
    /// (<see cref="UiImage.FillAmount"/> 1 full, 0 gone) for whoever runs the count to empty.
    /// </summary>
    public static KitCountdown Countdown(Transform parent, int seconds, float size = 140f)
    {
        var dial = Picture(parent, "dialogs/countdown-dial", new Vector2(size), "countdown");
        var ring = Element("ring", dial.Transform).Add<UiImage>(i =>
        {
            i.Sprite = Runtime.Require.Art.Sprite("dialogs/countdown-ring");
            i.Kind = ImageKind.Filled;
            i.Fill = FillKind.Radial;
            i.FillAmount = 1f;
            i.PreserveAspect = true;
            i.HitTarget = false;
        });
        // The ring's drawing is 116 of the dial's 140 across, about the same centre.
        ring.Rect.Place(Anchor.Center, new Vector2(size * 116f / 140f));
        var words = Words(dial.Transform, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Text.OnParchment.Sized(size * 0.34f), HorizontalAlign.Center);
        words.Rect.Place(Anchor.Center, new Vector2(size * 0.5f));
        return new KitCountdown(dial, ring, words);
    }
}
