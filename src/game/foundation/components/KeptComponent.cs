using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A component of which one copy serves the whole run. Every scene that can come first places its
/// own copy: the first to wake becomes <see cref="Kept"/> and keeps its object across scene loads;
/// a copy that wakes while the kept one lives is spare and removes its whole object (only itself where
/// <see cref="SpareRemovesObject"/> says so). Only the kept copy runs <see cref="OnKeptWake"/> and
/// <see cref="OnKeptRemove"/>.
/// </summary>
public abstract class KeptComponent<T> : Component where T : KeptComponent<T>
{
    /// <summary>The kept copy while it lives; null once it is removed.</summary>
    protected static T? Kept { get; private set; }

    /// <summary>False where the object carries other things: a spare copy then removes only itself.</summary>
    protected virtual bool SpareRemovesObject => true;

    /// <summary>Forgets the kept copy, so an ended game's copy is never taken for the next game's.</summary>
    protected static void ForgetKept() => Kept = null;

    protected sealed override void OnWake()
    {
        if (Kept.IsAlive() && Kept != this)
        {
            if (SpareRemovesObject) Object.Destroy();
            else Destroy();
            return;
        }
        Kept = (T)this;
        Object.KeepAcrossScenes();
        OnKeptWake();
    }

    protected sealed override void OnRemove()
    {
        if (Kept != this) return;
        OnKeptRemove();
        Kept = null;
    }

    /// <summary>The kept copy's wake, once it is <see cref="Kept"/> and kept across scenes.</summary>
    protected virtual void OnKeptWake()
    {
    }

    /// <summary>The kept copy's removal, while it is still <see cref="Kept"/>.</summary>
    protected virtual void OnKeptRemove()
    {
    }
}
