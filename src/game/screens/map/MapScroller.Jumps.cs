using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Jumps along the map, and the pointer over the current level.
public partial class MapScroller
{
    /// <summary>Seconds an animated jump takes.</summary>
    public const float JumpTime = 0.25f;

    /// <summary>Seconds of scaled time after a jump into the map before the edge buttons are managed.</summary>
    public const float ButtonsCheckDelay = 0.45f;

    /// <summary>World units the pointer floats above the top of its node's pictures, and the most it may stand above the node.</summary>
    public const float PointerLift = 4.5f;
    public const float PointerMaxLocalY = 7.5f;

    /// <summary>The width of a page of the map, a view wide, and where the first page begins; a map without pages leaves the width 0.</summary>
    public float pageWidth;

    public float pageLeft;

    /// <summary>The camera x that shows the page holding <paramref name="x"/> whole; x itself on a map without pages.</summary>
    public float PageCentre(float x) => pageWidth <= 0f ? x : pageLeft + (MathF.Floor((x - pageLeft) / pageWidth) + 0.5f) * pageWidth;

    /// <summary>
    /// Moves the camera to <paramref name="position"/> (kept within the ends when clamped), at once or
    /// linearly over <see cref="JumpTime"/>; on arrival the motion stops, entering the map switches
    /// scrolling on (and the button checks a little later), then <paramref name="callback"/> runs.
    /// </summary>
    public void ScrollToPosition(Vector3 position, bool enterMap, bool clamped, Action? callback, bool immediate)
    {
        if (clamped) position = ClampScrollPosition(position);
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
        _velocity = Vector3.Zero;
        Transform.StopTweens();
        if (enterMap)
        {
            canScroll = true;
            Utilities.InvokeDelayed(this, () => canCheckButtons = true, ButtonsCheckDelay);
        }
        callback?.Invoke();
    }

    /// <summary>Replaces the pointer over the current level: above the top of every picture under <paramref name="parent"/>, at most <see cref="PointerMaxLocalY"/> above it.</summary>
    public void CreateMapLevelPointer(Transform parent)
    {
        // Gone at once, so its pictures do not count towards the new pointer's height.
        particlePointer?.DestroyNow();
        particlePointer = null;
        if (levelPointerPrefab is null) return;
        var visuals = parent.Object.GetAllInChildren<Visual>();
        var top = ((Visual?[])[.. visuals]).GetBounds().Max.Y;
        var pointer = levelPointerPrefab.SpawnComponent(parent).Transform;
        pointer.SetPose(new Vector3(parent.Position.X, top + PointerLift, 0f), 0f);
        if (pointer.LocalPosition.Y > PointerMaxLocalY) pointer.LocalPosition = pointer.LocalPosition with { Y = PointerMaxLocalY };
        particlePointer = pointer.Object;
    }
}
