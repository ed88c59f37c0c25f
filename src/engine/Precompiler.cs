using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brinehold.Engine;

/// <summary>
/// Compiles the game's code ahead of its first call, on a low-priority thread of its own. Without it
/// the first ship of a kind, the first blast and the first hat each stop their frame for the
/// milliseconds the runtime takes to compile what they run (a first arrival took 40 ms, a later one of
/// the same kind 3). It changes nothing the game does, only when the compiling happens.
/// </summary>
public static class Precompiler
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Starts compiling every method of <paramref name="assemblies"/>, the engine and its physics library
    /// always among them; the task ends with how many methods were compiled and how many were left to
    /// their first call.
    /// </summary>
    public static Task<(int Compiled, int Left)> Start(IEnumerable<Assembly> assemblies)
    {
        var all = new List<Assembly> { typeof(Runtime).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly };
        foreach (var a in assemblies)
            if (!all.Contains(a)) all.Add(a);
        var done = new TaskCompletionSource<(int, int)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            // An exception escaping this thread would end the whole process: the task carries it instead.
            try
            {
                done.SetResult(CompileAll(all));
            }
            catch (Exception e)
            {
                Log.Exception(e, "precompiler");
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "precompiler",
        };
        thread.Start();
        return done.Task;
    }

    static (int Compiled, int Left) CompileAll(List<Assembly> assemblies)
    {
        int count = 0, left = 0;
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
            {
                // Open generic code is compiled for each set of arguments as it is first met; a
                // delegate's calls are the runtime's own.
                if (type.ContainsGenericParameters || type.IsSubclassOf(typeof(Delegate))) continue;
                foreach (var method in type.GetMethods(Declared))
                    if (!method.IsAbstract && !method.ContainsGenericParameters)
                        if (Compile(method.MethodHandle)) count++; else left++;
                foreach (var constructor in type.GetConstructors(Declared))
                    if (Compile(constructor.MethodHandle)) count++; else left++;
            }
        return (count, left);
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // A type whose dependency is missing (a platform's) is skipped; the rest are compiled.
            return [.. e.Types.OfType<Type>()];
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            // The assembly, or one it is made of, cannot be read: its code waits for its first calls.
            Log.Warning($"Precompiler: {assembly.GetName().Name} cannot be read ({e.Message}); its methods are compiled as they are first called.");
            return [];
        }
    }

    static bool Compile(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
            return true;
        }
        catch (Exception)
        {
            // Code the runtime cannot compile ahead is compiled as it is first called, as before; an
            // escaped exception would end the whole process from this thread.
            return false;
        }
    }
}
