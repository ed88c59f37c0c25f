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
/// or written by reflection; it, like the runtime's other libraries, drops its caches when code is
/// edited while running, through handlers its assembly declares, and those handlers are called here.
/// The assertion library keeps, by type, how it walks the collections it compares and offers no way
/// to clear that; its type-keyed static dictionaries lose the ended sandbox's keys instead.
/// </remarks>
static class SharedCaches
{
    const string ClearCache = "ClearCache";

    static readonly Lazy<IDictionary[]> AssertionCaches = new(TypeKeyedStatics);

    /// <summary>Forgets the types of <paramref name="context"/>'s assemblies; called as the sandbox ends.</summary>
    public static void Forget(AssemblyLoadContext context)
    {
        var assemblies = context.Assemblies.ToHashSet();
        var types = assemblies.SelectMany(Types).ToArray();
        foreach (var clear in Handlers()) clear.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [types], culture: null);
        foreach (var cache in AssertionCaches.Value)
            foreach (var key in cache.Keys.Cast<Type>().Where(key => Mentions(key, assemblies)).ToArray())
                cache.Remove(key);
    }

    // Looked up each time: a library first loaded for a sandbox (the serializer is) counts too.
    static IEnumerable<MethodInfo> Handlers() =>
        from assembly in AssemblyLoadContext.Default.Assemblies
        from handler in assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>()
        let clear = handler.HandlerType.GetMethod(ClearCache, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, [typeof(Type[])])
        where clear is not null
        select clear;

    /// <summary>The assertion library's static <c>ConcurrentDictionary&lt;Type, …&gt;</c> fields, which are safe to change while read.</summary>
    static IDictionary[] TypeKeyedStatics() =>
        (from type in Types(typeof(Assert).Assembly)
         where !type.ContainsGenericParameters
         from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
         where field.FieldType.IsConstructedGenericType
               && field.FieldType.GetGenericTypeDefinition() == typeof(ConcurrentDictionary<,>)
               && field.FieldType.GenericTypeArguments[0] == typeof(Type)
         select field.GetValue(null) as IDictionary).OfType<IDictionary>().ToArray();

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
