using Brinehold.Engine;

namespace Logic;

public sealed partial class CharacterLogic
{
    /// <summary>The crew's aiming states by <see cref="animatorType"/> 1, 2 and 3.</summary>
    public const string AimingState = "Stickman_aiming";
    public const string TwistState = "Stickman_twist5";
    public const string TwistWideState = "Stickman_twist";

    // The pulling pose walks 0.02 a frame, within 0.1..0.9.
    const float PoseStep = 0.02f;
    const float PoseMin = 0.1f, PoseMax = 0.9f;
    const float ThrowSpeed = 1.5f;

    void TickAiming()
    {
        if (Runtime.Require.Clock.Scale <= 0f || _catapult is null || isWinning || isKilled) return;
        if (MathF.Abs(timeToTick - animationTime) > 0.01f) AnimatorControl(timeToTick > animationTime ? 2 : 1);
    }

    /// <summary>
    /// Moves the pulling pose one step: direction 1 towards the relaxed end, any other towards the hauled
    /// one. The animator stands still (speed 0) at the pose, so only the catapult's power moves the crew.
    /// </summary>
    public void AnimatorControl(int direction)
    {
        if (_catapult is null || animator is null || isKilled || isWinning) return;
        animator.PutBool("space_pressed", false);
        if (direction == 1)
        {
            if (animationTime > PoseMin) animationTime -= PoseStep;
        }
        else if (animationTime < PoseMax)
        {
            animationTime += PoseStep;
        }
        animator.PutFloat("time", animationTime);
        var state = animatorType switch
        {
            1 => AimingState,
            2 => TwistState,
            3 => TwistWideState,
            _ => null,
        };
        if (state is not null) animator.Play(state, animationTime);
        animator.Speed = 0f;
    }

    public void StartAiming() => AnimatorControl(1);

    public void NextTime(float newTime) => timeToTick = newTime;

    public void StopAnimation() => timeToTick = animationTime;

    /// <summary>The throw: the crew lets go of the rope.</summary>
    public void Shoot()
    {
        if (animator is null || isKilled) return;
        animator.PutBool("space_pressed", true);
        animator.Speed = ThrowSpeed * Rand.Range(0.8f, 1.2f);
    }

    /// <summary>A press: the crew takes hold of the rope.</summary>
    public void Prepare()
    {
        if (animator is null) return;
        animator.PutBool("space_pressed", false);
        animator.Speed = ThrowSpeed * Rand.Range(0.8f, 1.2f);
    }

    public void SetWinAnimation()
    {
        isWinning = true;
        if (animator is null) return;
        animator.Speed = 1f;
        animator.PutInt("Win", Rand.Range(1, 3));
    }
}
