namespace Brinehold.Engine;

/// <summary>
/// Simulates every enabled <see cref="ParticleEmitter"/> once a frame, after the late ticks and
/// late tweens, so that emitters follow where this frame's motion left them.
/// </summary>
public sealed class Particles
{
    readonly Clock clock;
    readonly Roster<ParticleEmitter> roster = new();

    internal Particles(Clock clock) => this.clock = clock;

    public int Count => roster.Count;

    internal void Add(ParticleEmitter emitter) => roster.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => roster.Remove(emitter);

    internal void Advance()
    {
        var count = roster.PassLength;
        for (var i = 0; i < count; i++)
        {
            var e = roster[i];
            if (e is null || !e.IsEnabledAndOn) continue;
            e.Advance(e.Unscaled ? clock.UnscaledDelta : Clock.FrameLength * clock.Scale);
        }
        roster.EndPass();
    }
}
