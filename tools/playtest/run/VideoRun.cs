using System.Text.Json;
using System.Text.Json.Serialization;
using Brinehold.Desktop;
using Brinehold.Engine;
using Logic;
using ZEM.AdThreadSafe;

namespace Brinehold.Playtest;

/// <summary>What the video verb prints as its last line.</summary>
public sealed record VideoReport : IReport
{
    public bool Shown { get; init; }
    public bool Rewarded { get; init; }
    public bool Closed { get; init; }

    /// <summary>The game's time scale while the video showed: 0 when it held the game.</summary>
    public float HeldTimeScale { get; init; } = -1f;

    public IReadOnlyList<string> Pictures { get; init; } = [];
    public string? Failure { get; init; }
    public int Errors { get; init; }
    public IReadOnlyList<string> FirstErrors { get; init; } = [];

    [JsonIgnore]
    public int ExitCode => Failure is not null ? 2 : Errors > 0 ? 1 : 0;
}

/// <summary>
/// Watches a rewarded video over a battle in the real window: the battle opens, the bot waits for the
/// video to load, asks for it, saves pictures while the interlude runs, and either watches to the end
/// or presses the back key, which the close button answers, after the given seconds.
/// </summary>
static class VideoRun
{
    static readonly float[] PictureAt = [0.3f, 2.5f, 4.6f];

    public static VideoReport Play(string folder, Hand hand, float closeAfter)
    {
        Directory.CreateDirectory(folder);
        var data = ToolFolders.FreshData();
        using var errors = new ErrorWatch(echo: false);
        VideoReport? report = null;
        try
        {
            var code = Desktop.Program.Run(new HostOptions { DataDir = data, VerticalSync = false, WindowSize = (1920, 1080), Title = "Brinehold playtest", WindowPosition = ToolFolders.AsideOfScreen, Seed = 1 }, host =>
            {
                var run = new BattleRun(host.Runtime, new BattleSetup { Player = PlayerKind.Idle, Hand = hand }, errors);
                run.Begin(ToolFolders.Sounds);
                var pictures = new List<string>();
                bool rewarded = false, closed = false, asked = false, pressedEscape = false;
                var escape = 0;
                float shownAt = -1f, held = -1f, endedAt = -1f;
                var next = 0;
                host.Driver = h =>
                {
                    // The last picture is drawn after the frame that asked for it.
                    if (report is not null)
                    {
                        h.Exit();
                        return;
                    }
                    var clock = h.Runtime.Clock;
                    if (!asked)
                    {
                        while (run.Step() && !(run.GameSeconds > 2f && Start_Admob.Instance is { } ads && ads.RewardVideoIsLoaded()))
                            if (run.GameSeconds > 30f) break;
                        asked = true;
                        Start_Admob.RewardedAdOpened += () => shownAt = clock.RealTime;
                        AdRewarded.ShowRewardedAd(() => rewarded = true, () => closed = true);
                        return;
                    }
                    if (escape == 1) h.Runtime.Input.Submit(new InputSnapshot().ReleaseKey(Key.Escape));
                    if (escape > 0) escape--;
                    h.Runtime.Frame();
                    var since = shownAt < 0f ? -1f : clock.RealTime - shownAt;
                    if (since >= 1f && held < 0f) held = clock.Scale;
                    // Closing early is the back key, as a player presses it; the close button answers it.
                    if (closeAfter >= 0f && since >= closeAfter && !pressedEscape)
                    {
                        pressedEscape = true;
                        h.Runtime.Input.Submit(new InputSnapshot().PressKey(Key.Escape));
                        escape = 2;
                    }
                    if (next < PictureAt.Length && since >= PictureAt[next])
                    {
                        var path = Path.Combine(folder, $"video-{Name(hand)}-{PictureAt[next]:0.0}s.png");
                        h.Runtime.Graphics.RequestCapture(path);
                        pictures.Add(path);
                        next++;
                    }
                    // The after picture waits half a second, so it shows the game the interlude gave back.
                    if (endedAt < 0f && (closed && (rewarded || since > 6.5f) || clock.RealTime > 60f)) endedAt = clock.RealTime;
                    if (endedAt >= 0f && clock.RealTime - endedAt >= 0.5f)
                    {
                        var after = Path.Combine(folder, $"video-{Name(hand)}-after.png");
                        h.Runtime.Graphics.RequestCapture(after);
                        pictures.Add(after);
                        report = new VideoReport
                        {
                            Shown = shownAt >= 0f,
                            Rewarded = rewarded,
                            Closed = closed,
                            HeldTimeScale = held,
                            Pictures = pictures,
                            Failure = closed ? null : "the video never ended",
                            Errors = errors.Count,
                            FirstErrors = [.. errors.Errors.Take(10)],
                        };
                    }
                };
            });
            return report ?? new VideoReport { Failure = $"the window could not be opened (exit code {code}); pictures need a display, such as xvfb-run", Errors = errors.Count };
        }
        finally
        {
            ToolFolders.Remove(data);
        }
    }

    static string Name(Hand hand) => hand == Hand.Right ? "right" : "left";
}
