using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The countdown shown before a revived battle runs again: each number for one second of real time,
/// growing as it stands, then the callback. With the end message, the last number gives way to it and
/// it fades out.
/// </summary>
public sealed class CountdownText : Component
{
    const float EndMessageShrink = 50f;
    const float EndFadeDelay = 1f;
    const float EndFadeSeconds = 1.25f;

    public int startFrom = 3;
    /// <summary>Font pixels a number grows by each frame of its second.</summary>
    public int sizeSpeed = 10;
    public string endMessage = "Start";
    public bool useEndMessage;
    public Action? action;
    public UiText? text;
    public int startFontSize = 1;
    public bool timerRunning;
    public float currentSize;
    int cachedStartFrom;

    protected override void OnWake()
    {
        text ??= Get<UiText>();
        Show(startFrom, startFontSize);
        currentSize = 1f;
        cachedStartFrom = startFrom;
    }

    /// <summary>Shows the countdown and calls <paramref name="callback"/> at its end.</summary>
    public void StartCountdownTimer(Action? callback)
    {
        Object.SetOn(true);
        action = callback;
        timerRunning = true;
    }

    protected override void OnTick()
    {
        if (!timerRunning) return;
        currentSize += Runtime.Require.Clock.UnscaledDelta;
        if (text.IsAlive()) text.Size += sizeSpeed * (int)currentSize;
        if (currentSize < 2f) return;
        if (useEndMessage && startFrom == 1)
        {
            End();
            return;
        }
        currentSize = 1f;
        startFrom--;
        if (!useEndMessage && startFrom == 0)
        {
            End();
            return;
        }
        Show(startFrom, startFontSize);
    }

    void End()
    {
        timerRunning = false;
        action?.Invoke();
        if (!useEndMessage || !text.IsAlive())
        {
            Restore();
            return;
        }
        text.Text = endMessage;
        text.Size -= EndMessageShrink;
        text.FadeTo(0f, EndFadeSeconds).Delayed(EndFadeDelay).Unscaled().OwnedBy(this).OnDone(() =>
        {
            text.Color = text.Color.WithAlpha(1f);
            Restore();
        });
    }

    void Restore()
    {
        currentSize = 1f;
        startFrom = cachedStartFrom;
        Show(startFrom, startFontSize);
        Object.SetOn(false);
    }

    void Show(int number, float size)
    {
        if (!text.IsAlive()) return;
        text.Text = number.ToString(CultureInfo.InvariantCulture);
        text.Size = size;
    }
}
