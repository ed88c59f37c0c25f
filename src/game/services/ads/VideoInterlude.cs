using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The screen the local video service shows in place of a video: it counts down in real time, so it
/// runs while the game is held, and ends as watched when the count reaches zero, or as closed early
/// when its close button (or the back key bound to it) is used. Either way it ends once.
/// </summary>
public sealed class VideoInterlude : Component
{
    /// <summary>The whole seconds left, shown while counting; set by content.</summary>
    public UiText? countdownText;

    /// <summary>The ring that sweeps away as the seconds run out: full at the start, empty at the end.</summary>
    public UiImage? ring;

    public UiButton? closeButton;

    Action? watched;
    Action? closed;
    float remaining;
    float duration;
    int shownSeconds = -1;

    public bool IsPlaying { get; private set; }

    /// <summary>Starts the count: <paramref name="onWatched"/> and then <paramref name="onClosed"/> at its end, or <paramref name="onClosed"/> alone when closed before.</summary>
    public void Play(float seconds, Action onWatched, Action onClosed)
    {
        watched = onWatched;
        closed = onClosed;
        remaining = Math.Max(0f, seconds);
        duration = remaining;
        IsPlaying = true;
        ShowCount();
    }

    /// <summary>Ends the interlude before its count is over: no reward.</summary>
    public void Close()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        closed?.Invoke();
    }

    protected override void OnWake() => closeButton?.Clicked.Add(Close);

    protected override void OnTick()
    {
        if (!IsPlaying) return;
        // The back key reaches the close button through the key listeners, which all stand still while
        // the screen below holds the interface's input off (the end screen does during its video); the
        // interlude lies above that hold, so it answers the key itself then.
        if (!UiInteractions.IsSystemEnabled && Input.KeyDown(Key.Escape))
        {
            Close();
            return;
        }
        remaining -= Runtime.Require.Clock.UnscaledDelta;
        if (remaining > 0f)
        {
            ShowCount();
            return;
        }
        remaining = 0f;
        IsPlaying = false;
        watched?.Invoke();
        closed?.Invoke();
    }

    void ShowCount()
    {
        if (ring is not null) ring.FillAmount = duration > 0f ? remaining / duration : 0f;
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownSeconds || countdownText is null) return;
        shownSeconds = seconds;
        countdownText.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
