using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>The level map's camera, which moves along the map: jumps to a point, above all to the current level when the map opens.</summary>
public class MapScroller : Component
{
    /// <summary>Seconds an animated jump takes.</summary>
    public const float JumpTime = 0.25f;

    public static MapScroller? Instance { get; private set; }

    /// <summary>Scrolling and the per-frame work are on.</summary>
    public bool canScroll;

    protected override void OnWake() => Instance = this;

    protected override void OnRemove()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Moves the camera to <paramref name="position"/>, at once or linearly over <see cref="JumpTime"/>,
    /// then runs <paramref name="callback"/>; entering the map switches scrolling on.
    /// </summary>
    public void ScrollToPosition(Vector3 position, bool enterMap, bool clamped, Action? callback, bool immediate)
    {
        Transform.StopTweens();
        if (immediate)
        {
            Transform.Position = position;
            Arrived(enterMap, callback);
            return;
        }
        Transform.MoveTo(position, JumpTime).Eased(Ease.Linear).OnDone(() => Arrived(enterMap, callback));
    }

    void Arrived(bool enterMap, Action? callback)
    {
        if (enterMap) canScroll = true;
        callback?.Invoke();
    }
}
