using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A short line on screen, over everything, in any scene: it stays <see cref="StaySeconds"/> of real
/// time and fades, unless the screen it tells of goes first and takes it along (<see cref="Dismiss"/>).
/// A newer notice replaces the one shown. Without a template it is only logged. Its band stands at the
/// first of its <see cref="places"/> where it covers no button and no words of what it shows over (a
/// window's title on its ribbon, a caption), found once the band is first placed and before it is first
/// seen.
/// </summary>
public sealed class Notice : Component
{
    public const float StaySeconds = 3.5f;
    const float FadeSeconds = 0.4f;

    /// <summary>What a notice looks like; the game's content sets it.</summary>
    public static Template<Notice>? Template { get; set; }

    static Notice? shown;

    public UiText? text;
    public UiGroup? group;
    /// <summary>The band the words stand on, and where its middle may stand below the screen's top, in reference pixels, first choice first.</summary>
    public UiRect? band;
    public float[] places = [];

    /// <summary>The notice on screen now; null when none is.</summary>
    public static Notice? Shown => shown.IsAlive() ? shown : null;

    public string Message => text?.Text ?? "";

    /// <summary>Shows <paramref name="message"/> in place of the notice shown; the notice, for its teller to take away, or null when it is only logged.</summary>
    public static Notice? Show(string message)
    {
        Log.Info("Notice: " + message);
        if (Template is null || Runtime.Current is null) return null;
        if (shown.IsAlive()) shown!.Object.DestroyNow();
        shown = Template.Spawn();
        if (shown.text is not null) shown.text.Text = message;
        // Unseen until its band has found its place.
        if (shown.group is not null) shown.group.Alpha = 0f;
        return shown;
    }

    /// <summary>
    /// Takes <paramref name="notice"/> off the screen at once, for a screen that goes while it still
    /// tells of it, so that it does not stay over the next; a notice shown since in its place stays.
    /// </summary>
    public static void Dismiss(Notice? notice)
    {
        if (notice is not null && notice == Shown) notice.Object.DestroyNow();
    }

    protected override void OnBegin() => StartRoutine(StayAndFade());

    IEnumerator<Wait?> StayAndFade()
    {
        // A frame's end places the band at its first choice; it moves, if it must, before it shows.
        yield return null;
        Settle();
        if (group is not null) group.Alpha = 1f;
        yield return Wait.RealSeconds(StaySeconds);
        var faded = 0f;
        while (faded < FadeSeconds)
        {
            faded += Runtime.Require.Clock.UnscaledDelta;
            if (group is not null) group.Alpha = 1f - faded / FadeSeconds;
            yield return null;
        }
        Object.Destroy();
    }

    // Moves the band from its first place to the first of its places clear of every control and words
    // shown under it; where none is clear, it stays at the first.
    void Settle()
    {
        if (band is null || places.Length < 2) return;
        var first = band.WorldBounds;
        // World units a reference pixel, down the screen.
        var pixel = first.Size.Y / band.Size.Y;
        var taken = new List<Bounds>();
        foreach (var rect in Runtime.Require.Scenes.Active.FindAll<UiRect>())
            if (rect.GetInParent<Notice>() != this && (rect.Get<UiSelectable>() is not null || rect.Get<UiText>() is not null) && UiGroup.AlphaOf(rect.Object) > 0f)
                taken.Add(rect.WorldBounds);
        foreach (var place in places)
        {
            var down = new Vector2(0f, (place - places[0]) * pixel);
            var there = new Bounds(first.Min - down, first.Max - down);
            if (taken.Exists(b => b.Intersects(there))) continue;
            band.Offset = band.Offset with { Y = -place };
            return;
        }
    }

    protected override void OnRemove()
    {
        if (shown == this) shown = null;
    }
}
