using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>Plays a battle with no window: the runtime steps as fast as the CPU allows, on an in-memory store.</summary>
static class Headless
{
    static ArtLibrary? art;

    /// <summary>The art as a headless run needs it, loaded once per process.</summary>
    public static ArtLibrary Art(string? cache) => art ??= ArtLibrary.Load(new ArtOptions { Pixels = false, Cache = cache });

    public static BattleReport Play(BattleSetup setup, string? artCache, string? soundCache)
    {
        using var errors = new ErrorWatch();
        using var runtime = new Runtime(new RuntimeOptions { Seed = setup.Seed, Art = Art(artCache) });
        var run = new BattleRun(runtime, setup, errors);
        run.Begin(soundCache);
        while (run.Step()) { }
        var report = run.Report([]);
        runtime.Quit();
        // Errors of the closing count too.
        return report with { Errors = errors.Count, FirstErrors = [.. errors.Errors.Take(10)] };
    }
}
