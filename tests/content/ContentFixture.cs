using Brinehold.Engine;

namespace Brinehold.Content.Tests;

/// <summary>
/// A headless runtime with the repository's art (sizes, outlines and mounts, no pixels) and a store in
/// memory; logged warnings and errors fail the test.
/// </summary>
public abstract class ContentFixture : IDisposable
{
    static readonly Lazy<ArtLibrary> art = new(() => ArtLibrary.Load(new ArtOptions
    {
        Pixels = false,
        Cache = Path.Combine(AppContext.BaseDirectory, "art-cache"),
    }));

    protected readonly Runtime Runtime;
    protected readonly List<string> Problems = [];
    readonly List<string> tolerated = [];
    readonly Action<LogEntry> onLog;

    protected ContentFixture()
    {
        onLog = e => { if (e.Level != LogLevel.Info) Problems.Add($"{e.Level}: {e.Message}"); };
        Log.Written += onLog;
        Runtime = new Runtime(new RuntimeOptions { Seed = 7, Art = art.Value });
    }

    /// <summary>Registers the game's scenes, loads one and runs its first frame.</summary>
    protected void Load(string scene)
    {
        ContentScenes.Register(Runtime.Scenes);
        Runtime.Scenes.Load(scene);
        Frames(1);
    }

    /// <summary>
    /// Stores a player who has played the whole tutorial, so that no lesson holds the battle still while
    /// a test watches ships fight; call it before the scene loads.
    /// </summary>
    protected void PastTheTutorial()
    {
        Runtime.Store.SetInt("Tutorial_Main", 1);
        foreach (var step in Enum.GetNames<Logic.TutorialManager.TutorialSteps>())
            Runtime.Store.SetInt("Is_Tutorial_State_Passed_" + step, 1);
    }

    /// <summary>A water ship at <paramref name="x"/>, its root as high above the waterline as its mover stands below it, so it floats on its waterline.</summary>
    protected static Logic.ShipMain AtWaterline(Template<Logic.ShipMain> template, float x)
    {
        var rise = -template.Specimen.GetInChildren<Logic.ShipMovementController>(true)!.Transform.LocalPosition.Y;
        return template.Spawn(new System.Numerics.Vector3(x, Water.WaterTuning.Shipped.level + rise, 0f));
    }

    /// <summary>Has a ship's launcher fire first after <paramref name="first"/> seconds and then every <paramref name="repeat"/>, with no random spread.</summary>
    protected static void FireAt(Logic.AProjectileLauncher launcher, float first, float repeat) =>
        launcher.Settings = new Logic.ShipPropertiesTemplate.CannonData
        {
            CannonType = launcher.Type,
            MinStartShootDelay = first,
            MaxStartShootDelay = first,
            MinRepeatShootDelay = repeat,
            MaxRepeatShootDelay = repeat,
        };

    protected T Find<T>() where T : class => Runtime.Scenes.Active.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Frame();
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Warnings containing <paramref name="fragment"/> are expected whenever they come; other problems still fail.</summary>
    protected void Tolerate(string fragment) => tolerated.Add(fragment);

    /// <summary>
    /// Ends the game as a window close does, so every component gets its removal and lets go of the
    /// game's static events before the next test's game starts; what the quit logs counts too.
    /// </summary>
    public void Dispose()
    {
        Runtime.Quit();
        Log.Written -= onLog;
        Runtime.Dispose();
        Problems.RemoveAll(p => tolerated.Exists(t => p.Contains(t, StringComparison.Ordinal)));
        // Every problem in full: a collection's display would cut the longer ones short.
        Assert.True(Problems.Count == 0, $"the game logged:{Environment.NewLine}{string.Join(Environment.NewLine, Problems)}");
        GC.SuppressFinalize(this);
    }
}
