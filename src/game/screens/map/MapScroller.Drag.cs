using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The drag, the glide after it, and the water that scrolls with the camera.
public partial class MapScroller
{
    void ProcessUserInput()
    {
        if (_input is null || !_input.Proceed()) return;
        var state = _input.State;
        if ((state & InputState.SWIPE) != 0)
        {
            var d = _input.SwipeDelta.X;
            if (!isFingerScrolling)
            {
                // The drag starts once past the threshold, without moving in that frame.
                if (MathF.Abs(d) < _swipeTresholdWorld) return;
                isFingerScrolling = true;
                _underInertia = false;
                return;
            }
            var t = d >= 0f ? _swipeTresholdWorld : -_swipeTresholdWorld;
            _velocity = _velocity with { X = d - t, Y = 0f };
            Transform.Position -= _velocity;
            ClampPosition();
            WaterEffect(_velocity.X);
            IsScroling = true;
        }
        else if ((state & InputState.RELEACED) != 0)
        {
            isFingerScrolling = false;
            _velocity = _velocity with { X = _velocity.X * reduceInertia };
            _underInertia = true;
            IsScroling = false;
        }
    }

    void HandleInertia()
    {
        if (_underInertia && _time <= smoothTime)
        {
            Transform.Position -= _velocity;
            _velocity *= 1f - Math.Clamp(_time, 0f, 1f);
            _time += Runtime.Require.Clock.Delta;
            ClampPosition();
            WaterEffect(_velocity.X);
            return;
        }
        if (_time > smoothTime) _velocity = Vector3.Zero;
        _underInertia = false;
        _time = 0f;
    }

    /// <summary>Scrolls the camera's water by a step of speed <paramref name="v"/>, except against a map end it stands at.</summary>
    void WaterEffect(float v)
    {
        if (!water.IsAlive()) return;
        if ((v > 0.05f && !isOnMaxLeft) || (v < -0.05f && !isOnMaxRight))
        {
            water.OffsetMaterialOnCameraWater(Math.Clamp(-v, -0.025f, 0.035f));
            water.OffsetWaveOnCameraWater(Math.Clamp(v, -3f, 3f));
        }
    }

    /// <summary>x kept within the end markers less half the view's width, y 0; the left limit wins when the range is empty.</summary>
    public Vector3 ClampScrollPosition(Vector3 position)
    {
        var h = _camera is not null ? _camera.HalfWidth : 0f;
        var min = maxLeftPoint is not null ? maxLeftPoint.Position.X + h : float.NegativeInfinity;
        var max = maxRightPoint is not null ? maxRightPoint.Position.X - h : float.PositiveInfinity;
        var x = MathF.Max(MathF.Min(position.X, max), min);
        return new Vector3(x, 0f, position.Z);
    }

    /// <summary>True when clamping leaves x as it is.</summary>
    public bool CanScrollToPosition(Vector3 position) => ClampScrollPosition(position).X == position.X;

    void ClampPosition()
    {
        Transform.Position = ClampScrollPosition(Transform.Position);
        var x = Transform.Position.X;
        if (MathF.Abs(x - maxLeft) < 0.1f)
        {
            isOnMaxLeft = true;
            isOnMaxRight = false;
        }
        else isOnMaxLeft = false;
        if (MathF.Abs(x - maxRight) < 0.1f)
        {
            isOnMaxRight = true;
            isOnMaxLeft = false;
        }
        else isOnMaxRight = false;
    }
}
