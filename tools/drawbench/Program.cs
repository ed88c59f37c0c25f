using System.Diagnostics;
using Brinehold.Desktop;

namespace Brinehold.DrawBench;

/// <summary>
/// dotnet run --project tools/drawbench -- sampler [mirrored] [cutout [close]] [capture FILE]
/// dotnet run --project tools/drawbench -- sprites [COUNT] [SECONDS] [SAMPLES]
/// dotnet run --project tools/drawbench -- trials [PREFIX] [COUNT]   (pictures of the ship trials)
/// dotnet run --project tools/drawbench -- scene [SECONDS]   (times the battle)
/// dotnet run --project tools/drawbench -- battle [TOWER 0-5] [CATAPULT 0-2] [capture PREFIX [EVERY [COUNT]]]
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "sampler";
        return mode switch
        {
            "trials" => Trials(args.Length > 1 ? args[1] : "trials", args.Length > 2 ? int.Parse(args[2]) : 8),
            "battle" => BattleBench.Run(BenchData, Number(args, 1, 0), Number(args, 2, 0), After(args, "capture"),
                Number(args, Array.IndexOf(args, "capture") + 2, 60), Number(args, Array.IndexOf(args, "capture") + 3, 10)),
            "scene" => Scene(args.Length > 1 ? double.Parse(args[1]) : 10),
            "sprites" => Sprites(args.Length > 1 ? int.Parse(args[1]) : 1000, args.Length > 2 ? double.Parse(args[2]) : 10,
                args.Length > 3 ? int.Parse(args[3]) : null),
            _ => Sampler(args.Contains("mirrored"), args.Contains("cutout"), args.Contains("close"), After(args, "capture")),
        };
    }

    // The bench keeps its art cache and store apart from the player's own data folder.
    static readonly string BenchData = Path.Combine(Path.GetTempPath(), "brinehold-bench");

    // The trials keep a folder of their own, so they can run while the bench runs.
    static readonly string TrialsData = Path.Combine(Path.GetTempPath(), "brinehold-trials");

    static int Number(string[] args, int at, int fallback) =>
        at > 0 && at < args.Length && int.TryParse(args[at], out var n) ? n : fallback;

    static string? After(string[] args, string word)
    {
        var i = Array.IndexOf(args, word);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    static int Sampler(bool mirrored, bool cutout, bool close, string? capture) =>
        Desktop.Program.Run(new HostOptions { DataDir = BenchData }, host =>
        {
            host.Runtime.Scenes.Register("Sampler", () => SamplerScene.Build(mirrored, cutout, close));
            host.Runtime.Scenes.Load("Sampler");
            var marker = new Brinehold.Engine.SceneObject("marker");
            marker.Add<Brinehold.Engine.SpriteVisual>(v => { v.Sprite = Pictures.Coin; v.Order = 1000; });
            marker.Transform.Position = new System.Numerics.Vector3(0, -100, 0);
            marker.Add<PointerMarker>();
            if (capture is null) return;
            var pictures = 0;
            host.Drawn += h =>
            {
                if (++pictures == 120) h.Runtime.Graphics.RequestCapture(capture);
                if (pictures == 122) h.Exit();
            };
        });

    /// <summary>Saves a picture of the ship trials every two seconds of game, <paramref name="count"/> of them, as PREFIX-NN.png.</summary>
    static int Trials(string prefix, int count) =>
        Desktop.Program.Run(new HostOptions { DataDir = TrialsData }, host =>
        {
            Content.ContentScenes.Register(host.Runtime.Scenes);
            host.Runtime.Scenes.Load(Content.Ships.ShipTrials.Name);
            var pictures = 0;
            host.Drawn += h =>
            {
                pictures++;
                if (pictures % 120 == 0 && pictures / 120 <= count) h.Runtime.Graphics.RequestCapture($"{prefix}-{pictures / 120:00}.png");
                if (pictures == 120 * count + 2) h.Exit();
            };
        });

    static int Scene(double seconds) =>
        Desktop.Program.Run(new HostOptions { VerticalSync = false, DataDir = BenchData }, host =>
        {
            Content.ContentScenes.Register(host.Runtime.Scenes);
            host.Runtime.Scenes.Load(Content.Battle.BattleScene.Name);
            Measure(host, Content.Battle.BattleScene.Name, seconds);
        });

    static int Sprites(int count, double seconds, int? samples) =>
        Desktop.Program.Run(new HostOptions { VerticalSync = false, Multisampling = samples, DataDir = BenchData }, host =>
        {
            host.Runtime.Scenes.Register("Sprites", () => SpriteField.Build(count));
            host.Runtime.Scenes.Load("Sprites");
            Measure(host, $"{count} sprites", seconds);
        });

    /// <summary>Reports pictures and game frames a second, and bytes allocated per picture, every two seconds after two of warm-up.</summary>
    static void Measure(GameHost host, string what, double seconds)
    {
        var clock = Stopwatch.StartNew();
        long pictures = 0, allocated = 0, lastBytes = 0, firstFrame = 0;
        var warm = false;
        var lastReport = 0.0;
        host.Drawn += h =>
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var now = clock.Elapsed.TotalSeconds;
            if (!warm && now > 2)
            {
                warm = true;
                clock.Restart();
                now = 0;
                lastReport = 0;
                pictures = 0;
                allocated = 0;
                firstFrame = h.Runtime.Clock.Frame;
            }
            else if (warm)
            {
                pictures++;
                allocated += bytes - lastBytes;
            }
            lastBytes = bytes;
            if (warm && now - lastReport >= 2)
            {
                Console.WriteLine($"{what}: {pictures / now:F1} pictures/s, {(h.Runtime.Clock.Frame - firstFrame) / now:F1} game frames/s, {allocated / Math.Max(1, pictures)} bytes allocated per picture");
                lastReport = now;
            }
            if (warm && now >= seconds) h.Exit();
        };
    }
}
