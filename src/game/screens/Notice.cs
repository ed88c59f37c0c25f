using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A short line on screen, over everything, in any scene: it stays <see cref="StaySeconds"/> of real
/// time and fades. A newer notice replaces the one shown. Without a template it is only logged.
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

    /// <summary>The notice on screen now; null when none is.</summary>
    public static Notice? Shown => shown.IsAlive() ? shown : null;

    public string Message => text?.Text ?? "";

    public static void Show(string message)
    {
        Log.Info("Notice: " + message);
        if (Template is null || Runtime.Current is null) return;
        if (shown.IsAlive()) shown!.Object.DestroyNow();
        shown = Template.Spawn();
        if (shown.text is not null) shown.text.Text = message;
    }

    protected override void OnBegin() => StartRoutine(StayAndFade());

    IEnumerator<Wait?> StayAndFade()
    {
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

    protected override void OnRemove()
    {
        if (shown == this) shown = null;
    }
}
