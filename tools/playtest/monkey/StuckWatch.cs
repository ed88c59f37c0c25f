using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Tells when the game offers no way on while the monkey keeps acting. Two ways to be stuck, both
/// measured in frames (1/60 s each, so they count while the game's time is stopped):
/// <list type="bullet">
/// <item>input blocked: for <see cref="InputSeconds"/> no scene changed or began loading and no button
/// answered a click, though the monkey pressed at least <see cref="PressesNeeded"/> times on buttons it
/// could reach (on, interactable, topmost at their centre); throws and taps elsewhere do not count;</item>
/// <item>time stopped: for <see cref="TimeSeconds"/> the game's clock did not advance and no scene changed
/// or began loading (buttons that answer but lead nowhere do not count as a way on).</item>
/// </list>
/// After a stuck is told the watch starts afresh, so one blocked screen is told once per span.
/// </summary>
sealed class StuckWatch
{
    public const float InputSeconds = 30f;
    public const float TimeSeconds = 120f;
    public const int PressesNeeded = 5;

    readonly Action heard;
    float sinceAnswer;
    float sinceTime;
    int pressesSinceAnswer;
    float lastGameTime = float.NaN;
    string lastScene = "";
    bool wasLoading;
    int answers;
    int frames;

    public StuckWatch() => heard = () => answers++;

    /// <summary>The monkey pressed on a button it could reach.</summary>
    public void Pressed() => pressesSinceAnswer++;

    /// <summary>Called after each frame; returns what kind of stuck began, or null.</summary>
    public string? AfterFrame(Runtime runtime)
    {
        Listen(runtime);
        var scene = runtime.Scenes.Active.Name;
        var loading = runtime.Scenes.IsLoading || View.LoadingScreen.Instance is { IsLoading: true };
        var moved = scene != lastScene || (loading && !wasLoading);
        lastScene = scene;
        wasLoading = loading;
        var time = runtime.Clock.Time;
        var advanced = time != lastGameTime;
        lastGameTime = time;
        const float frame = 1f / 60f;

        if (moved || answers > 0)
        {
            sinceAnswer = 0f;
            pressesSinceAnswer = 0;
        }
        else sinceAnswer += frame;
        sinceTime = moved || advanced ? 0f : sinceTime + frame;
        answers = 0;

        if (sinceAnswer >= InputSeconds && pressesSinceAnswer >= PressesNeeded)
        {
            Reset();
            return $"input blocked: no button answered and no scene changed for {InputSeconds} s";
        }
        if (sinceTime >= TimeSeconds)
        {
            Reset();
            return $"time stopped: the clock stood and no scene changed for {TimeSeconds} s";
        }
        return null;
    }

    void Reset()
    {
        sinceAnswer = 0f;
        sinceTime = 0f;
        pressesSinceAnswer = 0;
    }

    // Every button is heard: its click is an answer. The listener is put on again every few frames, as
    // a screen may clear a button's listeners when it fills it anew.
    void Listen(Runtime runtime)
    {
        if (frames++ % 10 != 0) return;
        var all = runtime.Scenes.Active.FindAll<UiButton>(includeInactive: true);
        runtime.Scenes.Kept.FindAll(includeInactive: true, into: all);
        foreach (var button in all)
        {
            button.Clicked.Remove(heard);
            button.Clicked.Add(heard);
        }
    }
}
