namespace Logic;

/// <summary>
/// A short animation a component plays on its object, which a panel can start and wait for whatever
/// kind it is. With endless loops an animation never completes, and its callback never runs.
/// </summary>
public interface IDOAnimation
{
    /// <summary>The default length in seconds.</summary>
    float Duration { get; set; }

    void DOAnimation();

    void DOAnimation(Action? onAnimationCompleted);

    /// <summary>Builds and starts the animation; the callback, when given, runs once when the whole of it completes.</summary>
    void DOAnimation(float duration, Action? onAnimationCompleted);

    /// <summary>Ends the running animation where it is, without its completion.</summary>
    void StopAnimation();

    /// <summary>Jumps the running animation to its end, completion callbacks included, and ends it.</summary>
    void CompleteAnimation();
}
