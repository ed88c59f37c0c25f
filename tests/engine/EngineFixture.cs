using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

/// <summary>A fresh runtime with an empty scene for each test; logged errors fail the test.</summary>
public abstract class EngineFixture : IDisposable
{
    protected readonly Runtime Runtime;
    protected readonly List<LogEntry> Errors = [];
    readonly Action<LogEntry> onLog;

    protected EngineFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        Runtime.Scenes.Register("Test", () => { });
        Runtime.Scenes.Load("Test");
        onLog = e => { if (e.Level == LogLevel.Error) Errors.Add(e); };
        Log.Written += onLog;
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Frame();
    }

    /// <summary>Runs the frames and then the next, which fills the views with what the last of them saw.</summary>
    protected void Drawn(int frames = 1) => Frames(frames + 1);

    protected bool ExpectErrors { get; set; }

    public void Dispose()
    {
        Log.Written -= onLog;
        Runtime.Dispose();
        if (!ExpectErrors) Assert.Empty(Errors);
        GC.SuppressFinalize(this);
    }
}
