namespace Brinehold.Engine;

/// <summary>
/// Advances every enabled <see cref="StateAnimator"/> once a frame, after the ticks and before the
/// late ticks, in the order they were enabled. An animator enabled during the pass starts next frame.
/// </summary>
public sealed class Animators
{
    readonly Clock clock;
    readonly Roster<StateAnimator> roster = new();

    internal Animators(Clock clock) => this.clock = clock;

    public int Count => roster.Count;

    internal void Add(StateAnimator animator) => roster.Add(animator);

    internal void Remove(StateAnimator animator) => roster.Remove(animator);

    internal void Advance()
    {
        var count = roster.PassLength;
        for (var i = 0; i < count; i++)
        {
            var a = roster[i];
            if (a is null || !a.IsEnabledAndOn) continue;
            a.Advance(a.Unscaled ? clock.UnscaledDelta : Clock.FrameLength * clock.Scale);
        }
        roster.EndPass();
    }
}
