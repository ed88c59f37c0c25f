using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Held by the animator's jump and swim states: while its stickman tracks changes, the animated
/// object keeps the pose it had when the state began, so the body animates while the physics
/// ragdoll stays frozen. The tracking flag and the pose live with the stickman, which all the
/// states' copies of this behaviour share.
/// </summary>
public sealed class StickmanAnimatorBehaviour : StateBehaviour
{
    public override void OnEnter(StateAnimator animator)
    {
        if (Owner(animator) is { } stickman) stickman.CachePose(animator.Transform);
    }

    public override void OnUpdate(StateAnimator animator)
    {
        if (Owner(animator) is { } stickman) stickman.HoldPose();
    }

    static StickmanAnimationController? Owner(StateAnimator animator) => animator.GetInParent<StickmanAnimationController>(true);
}
