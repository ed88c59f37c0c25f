/*
 * Runs the effects in a real runtime with the loaded art and watches them from launch until they
 * are put away. The constructor starts collecting log entries and builds the runtime, the test
 * lays the effects out in a grid before one camera and steps frames by hand, and Dispose fails the
 * test if anything above Info was logged meanwhile. Time moves only through Seconds, so the checks
 * fall on chosen moments of the effects' lives.
 */
using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Brinehold.Engine.Tests.Ui;
using Logic;

namespace Brinehold.Content.Tests.Effects;

/// <summary>
/// Plays every effect with the repository's art: each emitter draws its sprite, and each effect goes
/// home when it is done. Set BRINEHOLD_EFFECT_SHEETS to a folder to also get pictures of them all in
/// mid-flight, to look at.
/// </summary>
public sealed class EffectLookTests : IDisposable
{
    /// <summary>
    /// Static and lazy, so the art is loaded once, on first use, and shared by every instance of
    /// the class.
    /// </summary>
    static readonly Lazy<ArtLibrary> art = new(() => ArtLibrary.Load(new ArtOptions { Cache = Path.Combine(AppContext.BaseDirectory, "art-cache") }));

    readonly List<string> problems = [];
    readonly Action<LogEntry> onLog;
    readonly Runtime runtime;

    public EffectLookTests()
    {
        // The handler is kept in a field because Dispose must remove this same delegate from the
        // static event. It is attached before the runtime is built, so that problems during
        // start-up count too.
        onLog = e => { if (e.Level != LogLevel.Info) problems.Add($"{e.Level}: {e.Message}"); };
        Log.Written += onLog;
        runtime = new Runtime(new RuntimeOptions { Seed = 3, Art = art.Value });
    }

    public void Dispose()
    {
        // Quitting comes before the handler is removed, so its warnings are still collected. The
        // assertion comes last, because a failure there would otherwise skip the clean-up.
        runtime.Quit();
        Log.Written -= onLog;
        runtime.Dispose();
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_effect_throws_its_own_sprites_and_is_put_away_when_it_is_done()
    {
        var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.HalfHeight = 10f; c.Background = Palette.Sky; });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var manager = HitParticles.AddManager(new SceneObject("particles"));
        var shown = new List<SceneObject>();
        var types = Enum.GetValues<ParticleType>();
        for (var i = 0; i < types.Length; i++)
        {
            var hit = manager.ShowParticleGO(types[i], Place(i), Quaternion.Identity, null)!;
            // This effect gets its burst and its delayed callback by hand; the closing wait is
            // long enough for the 2 passed here to run out.
            if (types[i] == ParticleType.WaterEffect)
            {
                hit.Get<ParticleEmitter>()!.Emit(25);
                hit.Get<ParticleCallback>()!.OnParticleCallbackDelayed(2f);
            }
            shown.Add(hit);
        }
        Template<AEffect>[] pooled = [PooledEffects.Smoke, PooledEffects.Splash, PooledEffects.Sparks];
        for (var i = 0; i < pooled.Length; i++)
        {
            var effect = pooled[i].Specimen.GetOrCreateFromPool(true);
            // Numbering carries on after the particle types, so the pooled effects take the next
            // free cells of the grid.
            effect.Transform.Position = Place(types.Length + i);
            shown.Add(effect.Object);
        }

        foreach (var at in (float[])[0.05f, 0.3f])
        {
            // The marks are times on the clock, not waits: from zero, 0.05 takes 3 frames, and
            // going on to 0.3 takes 15 more.
            Seconds(at - runtime.Clock.Time);
            foreach (var o in shown)
                foreach (var emitter in o.GetAllInChildren<ParticleEmitter>())
                {
                    Assert.NotNull(emitter.Sprite);
                    // Only the early mark demands live particles, since a short effect may have
                    // burnt out by the later one.
                    if (at < 0.1f) Assert.True(emitter.ParticleCount > 0, $"{o.Name}/{emitter.Object.Name} shows nothing");
                }
            if (Environment.GetEnvironmentVariable("BRINEHOLD_EFFECT_SHEETS") is { Length: > 0 } folder)
                DrawListPicture.Save(camera.View.List, camera, Path.Combine(folder, $"effects-{at * 1000:0}ms.png"), Palette.Sky);
        }

        Seconds(2.5f);
        foreach (var o in shown) Assert.False(o.IsOn, $"{o.Name} is still out");
        Assert.Equal(0, manager.particlesOnScreen);
        camera.Object.DestroyNow();
    }

    /// <summary>Five to a row, six and a half units apart, across the middle of the view.</summary>
    static Vector3 Place(int index) => new(-13f + 6.5f * (index % 5), 5f - 6.5f * (index / 5), 0f);

    void Seconds(float seconds)
    {
        // Rounding matters because a float product such as 14.9999 would otherwise be cut to 14
        // frames; a zero or negative span runs none.
        for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++) runtime.Frame();
    }
}
