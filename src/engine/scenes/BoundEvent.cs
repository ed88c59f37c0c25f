namespace Brinehold.Engine;

/// <summary>
/// An event a designer binds in content. Authored listeners are bound when a template is built and
/// survive <see cref="RemoveAll"/>; listeners added at run time do not. Raising calls the listeners
/// as they stood when the raise began, authored first, so a listener may remove itself (or add
/// another) mid-raise. An exception in one listener is logged and the rest still run.
/// </summary>
public sealed class BoundEvent
{
    ListenerSet<Action> listeners;

    public void AddAuthored(Action listener) => listeners.AddAuthored(listener);

    public void Add(Action listener) => listeners.Add(listener);

    /// <summary>Removes one run-time binding of <paramref name="listener"/>; authored bindings stay.</summary>
    public void Remove(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every run-time listener; authored ones stay.</summary>
    public void RemoveAll() => listeners.RemoveAll();

    public int Count => listeners.Count;

    public void Raise()
    {
        foreach (var l in listeners.Authored) Call(l);
        foreach (var l in listeners.Runtime) Call(l);
    }

    static void Call(Action listener)
    {
        try { listener(); }
        catch (Exception e) { Log.Exception(e, "event listener"); }
    }
}

/// <summary>
/// A designer-bound event with an argument; see <see cref="BoundEvent"/>. Open to derivation so that
/// game code can give an event of one argument kind a name of its own; a derived kind adds nothing.
/// </summary>
public class BoundEvent<T>
{
    ListenerSet<Action<T>> listeners;

    public void AddAuthored(Action<T> listener) => listeners.AddAuthored(listener);

    public void Add(Action<T> listener) => listeners.Add(listener);

    public void Remove(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAll() => listeners.RemoveAll();

    public int Count => listeners.Count;

    public void Raise(T value)
    {
        foreach (var l in listeners.Authored) Call(l, value);
        foreach (var l in listeners.Runtime) Call(l, value);
    }

    static void Call(Action<T> listener, T value)
    {
        try { listener(value); }
        catch (Exception e) { Log.Exception(e, "event listener"); }
    }
}

/// <summary>
/// Listener arrays replaced on every change, never edited in place: a raise walks the array it
/// started with, and raising allocates nothing.
/// </summary>
struct ListenerSet<T> where T : Delegate
{
    T[]? authored;
    T[]? runtime;

    public readonly T[] Authored => authored ?? [];

    public readonly T[] Runtime => runtime ?? [];

    public readonly int Count => Authored.Length + Runtime.Length;

    public void AddAuthored(T listener) => authored = [.. Authored, listener];

    public void Add(T listener) => runtime = [.. Runtime, listener];

    public void Remove(T listener)
    {
        var current = Runtime;
        var at = Array.LastIndexOf(current, listener);
        if (at < 0) return;
        var next = new T[current.Length - 1];
        Array.Copy(current, 0, next, 0, at);
        Array.Copy(current, at + 1, next, at, next.Length - at);
        runtime = next;
    }

    public void RemoveAll() => runtime = null;
}
