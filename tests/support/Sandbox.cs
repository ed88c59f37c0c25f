using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brinehold.Testing;

/// <summary>
/// Runs a test body with fresh statics: inside its own collectible load context holding new copies of
/// every Brinehold assembly and of the test assembly. The body is the same method, found again by
/// metadata token in the fresh copy, so it must capture nothing: write <c>static game => …</c> and pass
/// what it needs as an argument. Sandboxes share nothing of the game, so tests may run in parallel.
/// </summary>
public static class Sandbox
{
    /// <summary>Boots a game with default options, runs the body, then closes the game as a window close does.</summary>
    public static void Run(Action<Game> body) => Start(new GameOptions(), body, []);

    public static void Run(GameOptions options, Action<Game> body) => Start(options, body, []);

    /// <summary>As <see cref="Run(Action{Game})"/>, passing a plain value (number, string, enum, shared BCL or xunit object).</summary>
    public static void Run<TArg>(TArg arg, Action<Game, TArg> body) => Start(new GameOptions(), body, [arg]);

    public static void Run<TArg>(GameOptions options, TArg arg, Action<Game, TArg> body) => Start(options, body, [arg]);

    /// <summary>Runs code with fresh statics and no game.</summary>
    public static void Run(Action body) => Start(new GameOptions(), body, []);

    /// <summary>
    /// As <see cref="Run(Action)"/>, passing a plain value; a shared mutable one (an array of strings)
    /// carries results back out.
    /// </summary>
    public static void Run<TArg>(TArg arg, Action<TArg> body) => Start(new GameOptions(), body, [arg]);

    static void Start(GameOptions options, Delegate body, object?[] args)
    {
        Check(body);
        var folder = options.DataFolder;
        var madeFolder = folder is null && body.Method.GetParameters().Length > 0 && body.Method.GetParameters()[0].ParameterType == typeof(Game);
        if (madeFolder) folder = Directory.CreateTempSubdirectory("brinehold-test-").FullName;
        try
        {
            Enter(body, args, options.Pack(folder ?? ""));
        }
        finally
        {
            if (madeFolder) Directory.Delete(folder!, recursive: true);
        }
    }

    static void Enter(Delegate body, object?[] args, object?[] packedOptions)
    {
        var context = new SandboxContext(body.Method.Module.Assembly);
        try
        {
            var method = (MethodInfo)context.Fresh(body.Method.Module.Assembly).ManifestModule.ResolveMethod(body.Method.MetadataToken)!;
            var target = body.Target is null ? null : FreshTarget(context, body.Target.GetType());
            var fresh = new object?[args.Length];
            for (var i = 0; i < args.Length; i++) fresh[i] = Carry(context, args[i]);
            var entry = context.Fresh(typeof(SandboxEntry)).GetMethod(SandboxEntry.Name, BindingFlags.Public | BindingFlags.Static)!;
            entry.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [method, target, fresh, packedOptions], culture: null);
        }
        finally
        {
            SharedCaches.Forget(context);
            context.Unload();
        }
    }

    /// <summary>Refuses bodies that could not mean the same in a fresh copy of their assembly.</summary>
    static void Check(Delegate body)
    {
        if (body.GetInvocationList().Length != 1) throw new ArgumentException("Sandbox.Run takes a single method, not a combined delegate.", nameof(body));
        var method = body.Method;
        if (method.IsGenericMethod || method.DeclaringType is { IsGenericType: true })
            throw new ArgumentException($"Sandbox.Run cannot carry {method.Name}: it is generic or declared in a generic type.", nameof(body));
        if (body.Target is null || CapturesNothing(body.Target.GetType())) return;
        throw new ArgumentException(
            $"Sandbox.Run needs a lambda that captures nothing (write it `static`) or a static method, but {method.Name} " +
            $"holds a {body.Target.GetType().Name}. The body runs in a fresh copy of the test assembly where captured " +
            "variables and `this` do not exist; pass values through Sandbox.Run(arg, static (game, arg) => …).", nameof(body));
    }

    // A lambda that captures nothing still gets a target: the compiler's cached singleton of a
    // generated class with no instance fields.
    static bool CapturesNothing(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) &&
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0;

    static object FreshTarget(SandboxContext context, Type outer)
    {
        var type = context.Fresh(outer);
        var singleton = type.GetField("<>9", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        return singleton?.GetValue(null) ?? RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>Shared values pass as they are; enums of fresh assemblies are re-made there; other fresh types are refused.</summary>
    static object? Carry(SandboxContext context, object? value)
    {
        if (value is null || !Mentions(context, value.GetType())) return value;
        var type = value.GetType();
        if (type.IsEnum && context.IsFresh(type.Assembly))
            return Enum.ToObject(context.Fresh(type), Convert.ChangeType(value, Enum.GetUnderlyingType(type), null)!);
        throw new ArgumentException(
            $"Sandbox.Run cannot pass a {type.Name}: it comes from an assembly that is loaded afresh in the " +
            "sandbox, so the body would see a different type. Pass plain values and build the object inside the body.");
    }

    // A type from a fresh assembly, or one built from such types (arrays, generics such as tuples).
    static bool Mentions(SandboxContext context, Type type)
    {
        if (type.HasElementType) return Mentions(context, type.GetElementType()!);
        if (context.IsFresh(type.Assembly)) return true;
        foreach (var argument in type.GenericTypeArguments)
            if (Mentions(context, argument)) return true;
        return false;
    }
}
