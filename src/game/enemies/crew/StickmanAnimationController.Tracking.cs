/*
 * Holds an animated object still: CachePose stores its transform and local pose, and HoldPose
 * writes that pose back while TrackChanges is set.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class StickmanAnimationController
{
    Transform? _trackedTransform;
    Vector3 _trackedPosition;
    Quaternion _trackedRotation;

    /// <summary>While set, the animated object is held where its state began.</summary>
    public bool TrackChanges { get; set; }

    internal void CachePose(Transform transform)
    {
        _trackedTransform = transform;
        // With tracking off only the transform is replaced; position and rotation keep the values
        // of the last tracked call.
        if (!TrackChanges) return;
        _trackedPosition = transform.LocalPosition;
        _trackedRotation = transform.LocalRotation;
    }

    internal void HoldPose()
    {
        if (!TrackChanges || _trackedTransform is not { } t) return;
        t.LocalPosition = _trackedPosition;
        t.LocalRotation = _trackedRotation;
    }
}
