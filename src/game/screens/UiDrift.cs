using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Keeps an interface element moving on its own, in real time, so it moves while the game is paused:
/// it slides between two offsets (there and back, or round again from the start) and rocks about its
/// pivot. Content sets the path, the times and the phase a copy starts at, so copies need not move in step.
/// </summary>
public sealed class UiDrift : Component
{
    public Vector2 from;
    public Vector2 to;

    /// <summary>Seconds from one end to the other; 0 leaves the element where it stands.</summary>
    public float slideSeconds;

    /// <summary>Slide back from the far end rather than start again at the near one.</summary>
    public bool thereAndBack;

    public Ease slideEase = Ease.Linear;

    /// <summary>Degrees to either side the element rocks; 0 keeps it upright.</summary>
    public float rockDegrees;

    /// <summary>Seconds of one rock from one side to the other.</summary>
    public float rockSeconds = 1f;

    /// <summary>Where in its slide (0..1) the element starts.</summary>
    public float phase;

    protected override void OnEnable()
    {
        var rect = Get<UiRect>();
        if (rect is not null && slideSeconds > 0f)
        {
            Tween.Value(from, to, slideSeconds, v => rect.Offset = v)
                .Eased(slideEase).Repeat(-1, thereAndBack ? LoopKind.PingPong : LoopKind.Restart)
                .Unscaled().OwnedBy(this).JumpTo(Math.Clamp(phase, 0f, 1f) * slideSeconds, play: true);
        }
        if (rockDegrees > 0f)
        {
            Transform.LocalAngle = -rockDegrees;
            Transform.RotateLocalTo(rockDegrees, rockSeconds).Eased(Ease.InOutSine).Repeat(-1, LoopKind.PingPong)
                .Unscaled().OwnedBy(this).JumpTo(Math.Clamp(phase, 0f, 1f) * rockSeconds, play: true);
        }
    }

    protected override void OnDisable() => Tween.StopAllOf(this);
}
