using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Loader;
using Xunit;

namespace Brinehold.Testing;

/// <summary>
/// Makes the libraries that sandboxes share forget what they cached about an ended sandbox's types.
/// A shared library with a static cache keyed by type or member keeps every sandbox whose types it
/// saw reachable, so none of them unloads and a test process grows by each game it ran.
/// </summary>
/// <remarks>
/// Two such caches are known. The JSON serializer keeps the accessors it emits for every record read
/// or written by reflection; it drops its caches when code is edited while running, through handlers
/// its assembly declares, and those handlers are called here. The other libraries' such handlers are
/// left alone: the runtime's own clear reflection caches under threads still using them, and crashed
/// the test process now and then.
/// The assertion library keeps, by type, how it walks the collections it compares and offers no way
/// to clear that; its type-keyed static dictionaries lose the ended sandbox's keys instead. Some of
/// them are statics of a generic class, one set per type argument: its equality comparer keeps, for
/// each type it compared values as, which equality interfaces the values' own types implement. A list
/// of strings compared as <c>IReadOnlyList&lt;string&gt;</c> is a shared type argument whose cache then
/// holds the sandbox's list type. The runtime lists no instances of a generic class, but the comparer
/// registers each type argument in its library's default comparers as its statics start, and those
/// shared keys name the instances to clear.
/// </remarks>
static class SharedCaches
{
    const string ClearCache = "ClearCache";

    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Lazy<IDictionary[]> AssertionCaches = new(TypeKeyedStatics);

    /// <summary>The assertion library's generic classes of one type parameter with type-keyed statics, and the names of those fields.</summary>
    static readonly Lazy<(Type Definition, string[] Fields)[]> GenericAssertionCaches = new(static () =>
        (from type in Types(typeof(Assert).Assembly)
         where type.IsGenericTypeDefinition && type.GetGenericArguments().Length == 1
         let fields = type.GetFields(Statics).Where(IsTypeKeyed).Select(static field => field.Name).ToArray()
         where fields.Length > 0
         select (type, fields)).ToArray());

    /// <summary>Forgets the types of <paramref name="context"/>'s assemblies; called as the sandbox ends.</summary>
    public static void Forget(AssemblyLoadContext context)
    {
        var assemblies = context.Assemblies.ToHashSet();
        var types = assemblies.SelectMany(Types).ToArray();
        foreach (var clear in Handlers()) clear.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [types], culture: null);
        foreach (var cache in AssertionCaches.Value.Concat(GenericInstanceCaches()).ToArray())
            foreach (var key in cache.Keys.Cast<Type>().Where(key => Mentions(key, assemblies)).ToArray())
                cache.Remove(key);
    }

    /// <summary>The one library whose edit handlers are called: the runtime's own handlers drop reflection caches that other threads may be reading.</summary>
    const string Serializer = "System.Text.Json";

    // Looked up each time: the serializer is first loaded for a sandbox.
    static IEnumerable<MethodInfo> Handlers() =>
        from assembly in AssemblyLoadContext.Default.Assemblies
        where assembly.GetName().Name == Serializer
        from handler in assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>()
        let clear = handler.HandlerType.GetMethod(ClearCache, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, [typeof(Type[])])
        where clear is not null
        select clear;

    /// <summary>The assertion library's static <c>ConcurrentDictionary&lt;Type, …&gt;</c> fields, which are safe to change while read.</summary>
    static IDictionary[] TypeKeyedStatics() =>
        (from type in Types(typeof(Assert).Assembly)
         where !type.ContainsGenericParameters
         from field in type.GetFields(Statics)
         where IsTypeKeyed(field)
         select field.GetValue(null) as IDictionary).OfType<IDictionary>().ToArray();

    static bool IsTypeKeyed(FieldInfo field) =>
        field.FieldType.IsConstructedGenericType
        && field.FieldType.GetGenericTypeDefinition() == typeof(ConcurrentDictionary<,>)
        && field.FieldType.GenericTypeArguments[0] == typeof(Type);

    /// <summary>
    /// The type-keyed statics of each instance of the generic classes over a shared type the library's
    /// own caches hold as a key: a type argument of the sandbox's types goes with the sandbox.
    /// </summary>
    static IEnumerable<IDictionary> GenericInstanceCaches()
    {
        var arguments = AssertionCaches.Value
            .SelectMany(static cache => cache.Keys.Cast<Type>().ToArray())
            .Where(static key => !key.IsCollectible && !key.ContainsGenericParameters && !key.IsByRef && !key.IsPointer)
            .Distinct()
            .ToArray();
        foreach (var (definition, fields) in GenericAssertionCaches.Value)
            foreach (var argument in arguments)
            {
                var instance = Instance(definition, argument);
                if (instance is null) continue;
                foreach (var field in fields)
                    if (Read(instance, field) is IDictionary cache)
                        yield return cache;
            }
    }

    static Type? Instance(Type definition, Type argument)
    {
        try
        {
            return definition.MakeGenericType(argument);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException)
        {
            // The argument breaks the class's constraints: no such instance exists.
            return null;
        }
    }

    static object? Read(Type instance, string field)
    {
        try
        {
            return instance.GetField(field, Statics)?.GetValue(null);
        }
        catch (TypeInitializationException)
        {
            // An instance whose statics cannot start never cached anything.
            return null;
        }
    }

    // A type of the sandbox, or one built from such types (arrays, generic instances).
    static bool Mentions(Type type, HashSet<Assembly> assemblies)
    {
        if (!type.IsCollectible) return false;
        if (type.HasElementType) return Mentions(type.GetElementType()!, assemblies);
        return assemblies.Contains(type.Assembly) || type.GenericTypeArguments.Any(argument => Mentions(argument, assemblies));
    }

    /// <summary>Every type the assembly defines, as far as they load.</summary>
    static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // A type that cannot load was never cached either; the others still count.
            return e.Types.OfType<Type>().ToArray();
        }
    }
}
