namespace Brinehold.Engine;

/// <summary>
/// Code that runs with a state: when the animator enters it, on every animator update while it plays
/// (also while it blends in or out), and when it is left. Each animator gets its own instances, so a
/// behaviour may keep per-animator fields.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(StateAnimator animator) { }

    public virtual void OnUpdate(StateAnimator animator) { }

    public virtual void OnExit(StateAnimator animator) { }
}
