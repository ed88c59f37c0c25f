using System.Reflection;
using Brinehold.Content.Config;

namespace Brinehold.Game.Tests.Foundation;

/// <summary>
/// The tests load the game into unloadable load contexts, many side by side and one after another
/// (<see cref="Sandbox"/>). The runtime keeps a thread-static field of such a context badly: after
/// other contexts have come and gone, its value has come back as another object, and the collector
/// has crashed the test process on it. So no assembly that a sandbox loads afresh keeps one; state
/// that one call builds up goes in an object of that call's own.
/// </summary>
public sealed class ThreadStaticTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void No_assembly_a_sandbox_loads_afresh_keeps_a_thread_static_field()
    {
        Assembly[] fresh =
        [
            typeof(Runtime).Assembly, typeof(Logic.ShipMain).Assembly, typeof(ShippedData).Assembly,
            typeof(Sandbox).Assembly, typeof(ThreadStaticTests).Assembly,
        ];
        Assert.All(fresh, static a => Assert.StartsWith("Brinehold.", a.GetName().Name));
        var found =
            from assembly in fresh
            from type in assembly.GetTypes()
            from field in type.GetFields(Statics)
            where field.IsDefined(typeof(ThreadStaticAttribute))
            select $"{type.FullName}.{field.Name}";
        Assert.Empty(found);
    }
}
