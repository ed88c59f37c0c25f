using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The bobbing: a physics body, or a tween loop built from the collider's size.
public partial class MapFloatingObject
{
    /// <summary>
    /// Without the tween loop the body turns dynamic (on) or static (off). With it, off pauses the loop
    /// and on plays it, building it on first use: the smaller the object, the deeper it dips and the more
    /// it tilts, and it starts at a random point of its loop.
    /// </summary>
    public void ToggleRigidbody(bool isOn)
    {
        if (!_useTweenAnimation)
        {
            if (rb.IsAlive()) rb.Type = isOn ? BodyType.Dynamic : BodyType.Static;
            return;
        }
        if (!isOn)
        {
            if (_animationTween is { IsActive: true } loop) loop.Pause();
            return;
        }
        if (_animationTween is { IsActive: true } existing)
        {
            existing.Play();
            return;
        }
        _animationTween = BuildBobbing();
    }

    Tween BuildBobbing()
    {
        var size = _collider.IsAlive() ? _collider.Bounds.Size : Vector2.One;
        var area = MathF.Max(size.X * size.Y, 0.0001f);
        var r = Rand.Range(7f, 13f);
        var tilt = MathF.Min(10f * r / area, 5f);
        Transform.LocalAngle += tilt / 2f;
        var d = Rand.Range(1.2f, 1.3f);
        var dip = MathF.Min(42f / area, 0.3f);
        var sink = Transform.MoveYTo(Transform.Position.Y - dip, d).Eased(Ease.InOutSine).Repeat(6, LoopKind.PingPong);
        var turn = Transform.RotateTo(Transform.Angle - tilt, 0.75f * d).Eased(Ease.InOutSine).Repeat(8, LoopKind.PingPong);
        var loop = Tween.Sequence().Then(sink).With(turn).Repeat(-1, LoopKind.PingPong).OwnedBy(Transform);
        return loop.JumpTo(d * Rand.Range(0f, 2f), play: true);
    }
}
