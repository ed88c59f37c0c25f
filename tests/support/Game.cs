using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Brinehold.Engine;
using Microsoft.Extensions.Time.Testing;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Brinehold.Testing;

/// <summary>
/// Drives one headless game inside a sandbox: boots a <see cref="Engine.Runtime"/>, advances it frame by
/// frame, feeds it pointer and key input, and fails the test on any error logged that the test did not
/// declare. The store's clock follows the frames, so its write delay passes in game seconds.
/// </summary>
public sealed partial class Game
{
    const double FrameTicks = TimeSpan.TicksPerSecond / 60.0;

    readonly LogWatch log;
    DateTimeOffset start;
    bool closed;

    internal Game(int seed, string dataFolder, ITestOutputHelper? output, bool art)
    {
        Seed = seed;
        DataFolder = dataFolder;
        log = new LogWatch(output);
        start = Time.GetUtcNow();
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, DataFolder = dataFolder, Time = Time, Art = art ? Drawings() : null });
    }

    // The drawings' outlines and sizes, read through a cache beside the test assembly that later runs reuse.
    static ArtLibrary Drawings() => ArtLibrary.Load(new ArtOptions { Pixels = false, Cache = Path.Combine(AppContext.BaseDirectory, "art-cache") });

    internal void LoadStartScene(string? scene)
    {
        if (scene is null) return;
        if (!Runtime.Scenes.Exists(scene)) throw new GameFailure($"No scene named '{scene}' is registered.{Context()}");
        Runtime.Scenes.Load(scene);
        Check();
    }

    public Runtime Runtime { get; }

    public KeyValueStore Store => Runtime.Store;

    public Clock Clock => Runtime.Clock;

    public int Seed { get; }

    public string DataFolder { get; }

    /// <summary>The wall clock the store sees: it advances 1/60 s after each frame.</summary>
    public FakeTimeProvider Time { get; } = new();

    /// <summary>Every line logged so far, of any level.</summary>
    public IReadOnlyList<LogEntry> Logged => log.Entries;

    /// <summary>Allows errors whose message contains <paramref name="fragment"/>; the test fails if none comes.</summary>
    public void ExpectError(string fragment) => log.Expect(fragment);

    /// <summary>Registers a scene and loads it now.</summary>
    public void Load(string scene, Action build)
    {
        Runtime.Scenes.Register(scene, build);
        Runtime.Scenes.Load(scene);
        Check();
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs the frames that cover <paramref name="seconds"/> of real game time.</summary>
    public void Seconds(float seconds) => Frames(FramesIn(seconds));

    static int FramesIn(float seconds) => Math.Max(0, (int)Math.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Runs frames until the condition holds; fails with the condition's text after the timeout.</summary>
    public void WaitUntil(Func<bool> condition, float timeoutSeconds = 10f,
        [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        var limit = FramesIn(timeoutSeconds);
        for (var i = 0; !condition(); i++)
        {
            if (i == limit)
                throw new GameFailure($"Waited {timeoutSeconds} s ({limit} frames) for `{what}`, and it never held.{Context()}");
            Frame();
        }
    }

    void Frame()
    {
        FeedInput();
        Runtime.Frame();
        var due = start + TimeSpan.FromTicks((long)Math.Round(Clock.Frame * FrameTicks));
        Time.Advance(due - Time.GetUtcNow());
        Check();
    }

    /// <summary>
    /// The wall clock jumps ahead, as when the player comes back hours later; game time stands. It
    /// cannot go back: a clock set back is shown by storing a claim time later than now.
    /// </summary>
    public void PassWallTime(TimeSpan span)
    {
        if (span < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(span), "The wall clock cannot go back.");
        start += span;
        Time.Advance(span);
    }

    /// <summary>The wall clock jumps ahead to a local date-time (the fake clock's zone is universal time).</summary>
    public void SetWallClock(DateTime local) => PassWallTime(new DateTimeOffset(local, Time.LocalTimeZone.GetUtcOffset(local)) - Time.GetUtcNow());

    /// <summary>The window lost or regained focus.</summary>
    public void Focus(bool focused)
    {
        Runtime.SetFocus(focused);
        Check();
    }

    /// <summary>Closes the game as a window close does: focus lost, quit, destroy hooks, then the store is written.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        Runtime.Quit();
        Check();
    }

    void Check()
    {
        var unexpected = log.Unexpected();
        if (unexpected is not null) throw new GameFailure(unexpected + Context());
    }

    string Context() => $"\n(game with seed {Seed}, at frame {Clock.Frame}, data folder {DataFolder})";

    /// <summary>Ends the sandboxed run: closes a game that passed, and reports what went wrong otherwise.</summary>
    internal void End(Exception? failure)
    {
        if (failure is null)
        {
            try
            {
                Close();
            }
            catch (Exception e)
            {
                failure = e;
            }
        }
        Runtime.Dispose();
        log.Dispose();
        if (failure is GameFailure) ExceptionDispatchInfo.Throw(failure);

        var problems = string.Join("\n", new[] { log.Unexpected(), failure is null ? log.Missing() : null }.OfType<string>());
        if (failure is not null)
            throw new GameFailure($"The test failed{(problems.Length > 0 ? ", and " + problems : "")}{Context()}", failure);
        if (problems.Length > 0) throw new GameFailure(problems + Context());
    }
}

/// <summary>A failure the driver found, already telling the seed and frame.</summary>
sealed class GameFailure(string message, Exception? inner = null) : XunitException(message, inner);
