using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A pause held by an object while it lives, such as a pop-up over the game: pushed when it is put on,
/// popped exactly once when the object goes, however it is closed or destroyed.
/// </summary>
public sealed class PauseHold : Component
{
    bool _held;

    /// <summary>Pushes a pause that the object's removal pops.</summary>
    public static PauseHold On(SceneObject holder)
    {
        var hold = holder.Add<PauseHold>();
        hold._held = true;
        PauseStack.Push();
        return hold;
    }

    protected override void OnRemove()
    {
        if (!_held) return;
        _held = false;
        PauseStack.Pop();
    }
}
