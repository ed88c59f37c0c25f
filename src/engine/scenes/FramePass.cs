namespace Brinehold.Engine;

/// <summary>A component that a <see cref="FramePass{T}"/> moves on by each frame's time.</summary>
interface IFramePassed : IRostered
{
    /// <summary>Moves on by real time, which the time scale does not touch.</summary>
    bool Unscaled { get; }

    void Advance(float dt);
}

/// <summary>
/// Advances every enabled member once a frame, in the order they were enabled, by the frame's
/// scaled time or, for those that ask, its real time. A member enabled during the pass starts next
/// frame. The animators run after the ticks and before the late ticks; the particle emitters after
/// the late ticks and late tweens, so that they follow where this frame's motion left them.
/// </summary>
sealed class FramePass<T> where T : Component, IFramePassed
{
    readonly Clock clock;
    readonly Roster<T> roster = new();

    internal FramePass(Clock clock) => this.clock = clock;

    public int Count => roster.Count;

    internal void Add(T member) => roster.Add(member);

    internal void Remove(T member) => roster.Remove(member);

    internal void Advance()
    {
        var count = roster.PassLength;
        for (var i = 0; i < count; i++)
        {
            var m = roster[i];
            if (m is null || !m.IsEnabledAndOn) continue;
            m.Advance(m.Unscaled ? clock.UnscaledDelta : Clock.FrameLength * clock.Scale);
        }
        roster.EndPass();
    }
}
