using System.Reflection;
using System.Runtime.Loader;

namespace Brinehold.Testing;

/// <summary>
/// A collectible load context with fresh copies of every Brinehold assembly and of the test assembly,
/// so their statics start from their initialisers. Everything else (the runtime library, xunit, other
/// packages) resolves to the one copy in the default context and is shared.
/// </summary>
sealed class SandboxContext : AssemblyLoadContext
{
    static int count;

    readonly string testAssembly;
    readonly string folder;
    readonly AssemblyDependencyResolver resolver;

    public SandboxContext(Assembly test)
        : base($"sandbox {Interlocked.Increment(ref count)}", isCollectible: true)
    {
        testAssembly = test.GetName().Name!;
        folder = Path.GetDirectoryName(test.Location)!;
        resolver = new AssemblyDependencyResolver(test.Location);
    }

    /// <summary>True for assemblies loaded afresh into each sandbox.</summary>
    public bool IsFresh(Assembly assembly) => IsFresh(assembly.GetName().Name);

    bool IsFresh(string? name) =>
        name is not null && (name.StartsWith("Brinehold.", StringComparison.Ordinal) || name == testAssembly);

    protected override Assembly? Load(AssemblyName name)
    {
        if (!IsFresh(name.Name)) return null;
        var path = resolver.ResolveAssemblyToPath(name) ?? Path.Combine(folder, name.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }

    /// <summary>This context's copy of an assembly that the default context has loaded too.</summary>
    public Assembly Fresh(Assembly outer) => LoadFromAssemblyName(outer.GetName());

    /// <summary>This context's copy of a type from a fresh assembly.</summary>
    public Type Fresh(Type outer) =>
        Fresh(outer.Assembly).ManifestModule.ResolveType(outer.MetadataToken);
}
