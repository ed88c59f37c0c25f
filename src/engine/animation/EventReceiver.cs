/*
 * Binds one component method to a delegate that fits its parameter, so that firing a clip event
 * needs no reflection. Make fills one of the four delegate fields and leaves the others null;
 * Invoke tests which one is set to decide what part of the event to pass.
 */
using System.Reflection;

namespace Brinehold.Engine;

/// <summary>A method on a component that hears a clip event, as a typed delegate made when the animator binds.</summary>
readonly struct EventReceiver
{
    readonly Component owner;
    readonly Action? plain;
    readonly Action<int>? withInt;
    readonly Action<float>? withFloat;
    readonly Action<string>? withText;

    EventReceiver(Component owner, Action? plain, Action<int>? withInt, Action<float>? withFloat, Action<string>? withText)
    {
        this.owner = owner;
        this.plain = plain;
        this.withInt = withInt;
        this.withFloat = withFloat;
        this.withText = withText;
    }

    /// <summary>
    /// Looks at the first parameter alone and binds anything but int and float as string;
    /// CreateDelegate throws when the signature does not fit.
    /// </summary>
    public static EventReceiver Make(Component owner, MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0) return new(owner, method.CreateDelegate<Action>(owner), null, null, null);
        var type = parameters[0].ParameterType;
        if (type == typeof(int)) return new(owner, null, method.CreateDelegate<Action<int>>(owner), null, null);
        if (type == typeof(float)) return new(owner, null, null, method.CreateDelegate<Action<float>>(owner), null);
        return new(owner, null, null, null, method.CreateDelegate<Action<string>>(owner));
    }

    public void Invoke(in ClipEvent e)
    {
        // The delegate holds on to its target, so it could still be called after the component is
        // destroyed.
        if (owner.IsDestroyed) return;
        try
        {
            if (plain is not null) plain();
            else if (withInt is not null) withInt(e.Int);
            else if (withFloat is not null) withFloat(e.Float);
            else withText?.Invoke(e.Text ?? "");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{owner} clip event {e.Method}");
        }
    }
}
